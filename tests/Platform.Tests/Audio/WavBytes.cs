using System.Buffers.Binary;

namespace Playroom.Platform.Tests.Audio;

/// <summary>Builds WAV files byte by byte, the way an encoder lays them out, for the decoder to read.</summary>
internal static class WavBytes
{
    public const ushort Pcm = 1;
    public const ushort Float = 3;

    /// <summary>A WAV file of the given sample bytes, optionally with the extensible header and chunks before the data.</summary>
    public static byte[] Make(ushort format, int bits, int channels, int rate, byte[] sampleBytes,
        bool extensible = false, int container = 0, byte[]? extraChunkBeforeData = null, int? declaredDataSize = null)
    {
        var bytesPerSample = container > 0 ? container : (bits + 7) / 8;
        var fmtSize = extensible ? 40 : 16;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(0u);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write((uint)fmtSize);
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write((uint)rate);
        w.Write((uint)(rate * channels * bytesPerSample));
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)(extensible ? bytesPerSample * 8 : bits));
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(channels == 1 ? 4u : 3u);
            w.Write(format);
            w.Write(new byte[] { 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 });
        }
        if (extraChunkBeforeData is not null)
        {
            w.Write("LIST"u8);
            w.Write((uint)extraChunkBeforeData.Length);
            w.Write(extraChunkBeforeData);
            if (extraChunkBeforeData.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write((uint)(declaredDataSize ?? sampleBytes.Length));
        w.Write(sampleBytes);
        w.Flush();
        var bytes = ms.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    /// <summary>A mono 16-bit file of <paramref name="seconds"/> of silence.</summary>
    public static byte[] Silence(double seconds, int rate = 8000, int channels = 1)
    {
        var frames = (int)Math.Round(seconds * rate);
        return Make(Pcm, 16, channels, rate, new byte[frames * channels * 2]);
    }
}
