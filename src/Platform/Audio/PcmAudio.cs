/*
 * Carries decoded sound between decoders, encoders and the device output as one interleaved array,
 * with the channel count and rate checked once at construction.
 */
namespace Playroom.Platform.Audio;

/// <summary>Decoded sound: interleaved float samples in -1..1.</summary>
public sealed class PcmAudio
{
    public PcmAudio(float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "at least one channel");
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate above zero");
        // The array is kept by reference, so a later write to it by the caller changes this sound
        // too.
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// The length need not divide evenly: 7 samples in stereo count as 3 frames, with one sample
    /// left over.
    /// </summary>
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;
}
