using Playroom.Platform.Audio;

namespace Playroom.Scenes.Rooms;

/// <summary>The kids' little idle sounds, made in code: a quick rising giggle and a cheerful two-note hum.</summary>
public static class KidSounds
{
    public const int SampleRate = 44100;

    public static AudioClip Giggle() => Notes("Kid Giggle", new[] { (880f, 0.08f), (990f, 0.08f), (1175f, 0.12f) }, 0.03f);

    public static AudioClip Hum() => Notes("Kid Hum", new[] { (392f, 0.16f), (523f, 0.22f) }, 0.04f);

    static AudioClip Notes(string name, (float Hz, float Seconds)[] notes, float gap)
    {
        var samples = new List<float>();
        foreach (var (hz, seconds) in notes)
        {
            var frames = (int)(SampleRate * seconds);
            for (var i = 0; i < frames; i++)
            {
                var t = i / (float)SampleRate;
                // A soft rise and fall on each note keeps it round instead of clicking.
                var envelope = MathF.Sin(MathF.PI * i / frames);
                samples.Add(0.3f * envelope * (MathF.Sin(MathF.Tau * hz * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * hz * t)));
            }
            samples.AddRange(new float[(int)(SampleRate * gap)]);
        }
        return AudioClip.Create(name, samples.ToArray(), 1, SampleRate);
    }
}
