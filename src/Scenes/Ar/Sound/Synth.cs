using Playroom.Platform.Audio;

namespace Playroom.Scenes.Ar.Sound;

/// <summary>
/// A very small synthesiser: voices calls and noises as mono samples, so the scene's sounds are made
/// by our own code at pack build and need no recordings. The same input always gives the same samples.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static PcmAudio Voice(Call call, int seed = 1)
    {
        var frames = (int)(call.Duration * SampleRate);
        var samples = new float[frames];
        var random = new Random(seed);
        var noteFrames = (int)(call.Length * SampleRate);
        var stride = (int)((call.Length + call.Gap) * SampleRate);
        var phase = 0.0;
        var low = new LowPass(call.Cutoff);
        for (var i = 0; i < frames; i++)
        {
            var inNote = i % stride;
            if (inNote >= noteFrames) { samples[i] = low.Next(0f); continue; }
            var t = (float)inNote / noteFrames;
            var seconds = (float)i / SampleRate;
            var hz = call.From + (call.To - call.From) * t;
            hz *= 1f + call.VibratoDepth * MathF.Sin(MathF.Tau * call.VibratoRate * seconds);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            var tone = Tone(call.Wave, (float)phase);
            var breath = (float)(random.NextDouble() * 2 - 1);
            var s = tone * (1f - call.Noise) + breath * call.Noise;
            samples[i] = low.Next(s * Envelope(inNote, noteFrames) * 0.8f);
        }
        return new PcmAudio(samples, 1, SampleRate);
    }

    static float Tone(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Saw => 2f * phase - 1f,
        _ => phase < 0.5f ? 0.7f : -0.7f,
    };

    /// <summary>A quick rise and a softer fall, so no note clicks.</summary>
    static float Envelope(int frame, int frames)
    {
        var attack = Math.Min(frames / 4, SampleRate / 40);
        var release = Math.Min(frames / 3, SampleRate / 10);
        if (frame < attack) return (float)frame / attack;
        if (frame > frames - release) return Math.Max(0f, (float)(frames - frame) / release);
        return 1f;
    }

    /// <summary>A one-pole low-pass filter.</summary>
    public sealed class LowPass
    {
        readonly float a;
        float last;

        public LowPass(float cutoff) => a = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);

        public float Next(float x) => last += a * (x - last);
    }
}
