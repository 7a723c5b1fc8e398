namespace Playroom.Platform.Audio;

/// <summary>
/// Writes a clip's samples as an 8-bit unsigned PCM WAV file, the form the voice service takes a
/// question in. Samples outside -1..1 are clamped, so a loud peak saturates instead of wrapping
/// round to the other end of the range.
/// </summary>
public static class Wav8Encoder
{
    public static byte[] Encode(PcmAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        var count = audio.Frames * audio.Channels;
        var bytes = new byte[44 + count];
        WavEncoder.WriteHeader(bytes, audio.Channels, audio.SampleRate, 8, count);
        for (var i = 0; i < count; i++) bytes[44 + i] = Quantize(audio.Samples[i]);
        return bytes;
    }

    /// <summary>trunc((s + 1) x 127.5) for s clamped to -1..1; a missing value (NaN) is silence.</summary>
    public static byte Quantize(float sample)
    {
        if (float.IsNaN(sample)) sample = 0f;
        return (byte)Math.Clamp((int)((Math.Clamp(sample, -1f, 1f) + 1f) * 127.5f), 0, 255);
    }
}
