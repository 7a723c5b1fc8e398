using Playroom.Platform.Audio;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// The nature scene's ambient loop, made here rather than recorded: a soft breeze (filtered noise
/// that swells and settles) with now and then a bird's two-note call. Deterministic, so every run
/// sounds the same, and it loops without a click because the breeze's swell starts and ends at rest.
/// </summary>
public static class NatureAmbience
{
    public const int SampleRate = 22050;
    public const float Seconds = 12f;

    public static AudioClip Make(string name)
    {
        var n = (int)(SampleRate * Seconds);
        var samples = new float[n];
        var random = new Random(11);
        float low = 0, lower = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            // Two one-pole low-passes over white noise: a breeze, not a hiss.
            var white = (float)random.NextDouble() * 2f - 1f;
            low += (white - low) * 0.06f;
            lower += (low - lower) * 0.08f;
            var swell = 0.55f + 0.45f * MathF.Sin(MathF.Tau * t / Seconds * 2f - MathF.PI / 2f);
            samples[i] = lower * 0.9f * swell;
        }
        foreach (var (at, pitch) in new[] { (1.4f, 2600f), (4.9f, 3100f), (7.3f, 2400f), (10.2f, 2900f) })
            Call(samples, at, pitch);
        return AudioClip.Create(name, samples, 1, SampleRate);
    }

    /// <summary>A bird's call: two short falling chirps, the second a little lower.</summary>
    static void Call(float[] samples, float at, float pitch)
    {
        for (var c = 0; c < 2; c++)
        {
            var start = (int)((at + c * 0.22f) * SampleRate);
            var length = (int)(0.12f * SampleRate);
            double phase = 0;
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var k = (float)i / length;
                var f = pitch * (1f - 0.25f * k) * (c == 0 ? 1f : 0.85f);
                phase += MathF.Tau * f / SampleRate;
                var envelope = MathF.Sin(MathF.PI * k);
                samples[start + i] += (float)Math.Sin(phase) * 0.12f * envelope * envelope;
            }
        }
    }
}
