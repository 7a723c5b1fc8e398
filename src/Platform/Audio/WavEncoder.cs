/*
 * Builds a complete WAV file in memory: a fixed 44-byte header, then little-endian samples. Encode
 * sizes the array, has WriteHeader fill the front and quantizes the samples in behind it.
 * Wav8Encoder puts the same header on its 8-bit files.
 */
using System.Buffers.Binary;

namespace Playroom.Platform.Audio;

/// <summary>Writes samples as a 16-bit PCM WAV file, the form a recording is uploaded in.</summary>
public static class WavEncoder
{
    public static byte[] Encode(PcmAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        var frames = audio.Frames;
        var dataBytes = frames * audio.Channels * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        WriteHeader(s, audio.Channels, audio.SampleRate, 16, dataBytes);
        // Counted from whole frames, not from the array's length, so the samples written match the
        // size in the header.
        var n = frames * audio.Channels;
        for (var i = 0; i < n; i++)
        {
            var v = Math.Clamp(audio.Samples[i], -1f, 1f);
            // Scaling by 32767 keeps both ends in range: 1 gives 32767 and -1 gives -32767.
            var q = (short)Math.Clamp((int)MathF.Round(v * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], q);
        }
        return bytes;
    }

    /// <summary>The 44-byte RIFF header of a PCM file with <paramref name="dataBytes"/> of samples.</summary>
    internal static void WriteHeader(Span<byte> s, int channels, int sampleRate, int bitsPerSample, int dataBytes)
    {
        var blockAlign = channels * bitsPerSample / 8;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own id and size field, 8 of the 44 header bytes, hence 36.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        // Format code 1 is integer PCM.
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)sampleRate);
        // Bytes per second: 44100 Hz in 16-bit stereo has a blockAlign of 4 and gives 176400.
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bitsPerSample);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
    }
}
