using Playroom.Platform.Audio;

namespace Playroom.Scenes.Room;

/// <summary>The menu's button click, made in code: a short bright tick with a soft wooden knock under it.</summary>
public static class ClickSound
{
    public const int SampleRate = 44100;
    public const float Seconds = 0.06f;

    public static AudioClip Generate()
    {
        var frames = (int)(SampleRate * Seconds);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)SampleRate;
            var tick = MathF.Sin(2 * MathF.PI * 2400f * t) * MathF.Exp(-t * 160f);
            var knock = MathF.Sin(2 * MathF.PI * 520f * t) * MathF.Exp(-t * 60f);
            // A few samples of rise keep the start from popping.
            var attack = Math.Min(1f, i / 40f);
            samples[i] = 0.45f * attack * (0.6f * tick + 0.4f * knock);
        }
        return AudioClip.Create("Button Click", samples, 1, SampleRate);
    }
}
