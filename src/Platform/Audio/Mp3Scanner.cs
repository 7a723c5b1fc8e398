using System.Buffers.Binary;

namespace Playroom.Platform.Audio;

/// <summary>
/// Finds an MP3 file's length without decoding it: skips the ID3 tags, walks the frame headers and
/// counts their samples. The encoder's information frame is not counted, and the encoder delay and
/// padding it records are taken off, so the length is that of the sound that was encoded.
/// </summary>
public static class Mp3Scanner
{
    static readonly int[] BitratesV1L1 = { 0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448 };
    static readonly int[] BitratesV1L2 = { 0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384 };
    static readonly int[] BitratesV1L3 = { 0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320 };
    static readonly int[] BitratesV2L1 = { 0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256 };
    static readonly int[] BitratesV2L23 = { 0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160 };
    static readonly int[] RatesV1 = { 44100, 48000, 32000 };

    /// <summary>How far into the file the first frame is looked for, past any ID3 tag.</summary>
    const int SyncSearchLimit = 64 * 1024;

    readonly record struct FrameHeader(int Version, int Layer, int SampleRate, int Channels, int Length, int SamplesPerFrame, bool Crc);

    public static bool LooksLikeMp3(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 3 && data[..3].SequenceEqual("ID3"u8)) return true;
        return data.Length >= 4 && TryParseHeader(data, out _);
    }

    public static bool TryScan(ReadOnlySpan<byte> data, out AudioStreamInfo info, out string error)
    {
        info = default;
        var end = data.Length;
        if (end >= 128 && data.Slice(end - 128, 3).SequenceEqual("TAG"u8)) end -= 128;
        var pos = SkipId3(data);
        var first = FindFirstFrame(data[..end], pos);
        if (first < 0)
        {
            error = "no MP3 frame found";
            return false;
        }

        TryParseHeader(data[first..], out var header);
        long frames = 0;
        long trim = 0;
        var p = first;
        if (TryReadInfoFrame(data.Slice(first, Math.Min(header.Length, end - first)), header, out var delayAndPadding))
        {
            trim = delayAndPadding;
            p += header.Length;
        }
        var spf = header.SamplesPerFrame;
        while (p + 4 <= end && TryParseHeader(data[p..end], out var h) && p + h.Length <= end)
        {
            frames++;
            p += h.Length;
        }

        if (frames == 0)
        {
            error = "the MP3 file holds no audio frames";
            return false;
        }
        var samples = Math.Max(0, frames * spf - trim);
        info = new AudioStreamInfo(header.Channels, header.SampleRate, samples);
        error = "";
        return true;
    }

    static int SkipId3(ReadOnlySpan<byte> data)
    {
        var pos = 0;
        // Some files carry more than one ID3v2 tag back to back.
        while (pos + 10 <= data.Length && data.Slice(pos, 3).SequenceEqual("ID3"u8))
        {
            var flags = data[pos + 5];
            var size = (data[pos + 6] & 0x7F) << 21 | (data[pos + 7] & 0x7F) << 14 | (data[pos + 8] & 0x7F) << 7 | (data[pos + 9] & 0x7F);
            pos += 10 + size + ((flags & 0x10) != 0 ? 10 : 0);
        }
        return Math.Min(pos, data.Length);
    }

    static int FindFirstFrame(ReadOnlySpan<byte> data, int from)
    {
        var limit = Math.Min(data.Length - 4, from + SyncSearchLimit);
        for (var i = from; i <= limit; i++)
        {
            if (data[i] != 0xFF || !TryParseHeader(data[i..], out var h)) continue;
            // A lone sync pattern inside a tag or junk is common; a real frame is followed by another
            // (or by the end of the file).
            var next = i + h.Length;
            if (next == data.Length || (next + 4 <= data.Length && TryParseHeader(data[next..], out var h2) && h2.SampleRate == h.SampleRate))
                return i;
        }
        return -1;
    }

    static bool TryParseHeader(ReadOnlySpan<byte> d, out FrameHeader header)
    {
        header = default;
        if (d.Length < 4 || d[0] != 0xFF || (d[1] & 0xE0) != 0xE0) return false;
        var versionBits = (d[1] >> 3) & 3;   // 0: 2.5, 1: reserved, 2: 2, 3: 1
        var layerBits = (d[1] >> 1) & 3;     // 1: III, 2: II, 3: I
        if (versionBits == 1 || layerBits == 0) return false;
        var bitrateIndex = d[2] >> 4;
        var rateIndex = (d[2] >> 2) & 3;
        if (bitrateIndex is 0 or 15 || rateIndex == 3) return false;
        var padding = (d[2] >> 1) & 1;
        var layer = 4 - layerBits;
        var v1 = versionBits == 3;
        var rate = RatesV1[rateIndex] >> (versionBits switch { 3 => 0, 2 => 1, _ => 2 });
        var kbps = (v1, layer) switch
        {
            (true, 1) => BitratesV1L1[bitrateIndex],
            (true, 2) => BitratesV1L2[bitrateIndex],
            (true, _) => BitratesV1L3[bitrateIndex],
            (false, 1) => BitratesV2L1[bitrateIndex],
            _ => BitratesV2L23[bitrateIndex],
        };
        var spf = layer == 1 ? 384 : layer == 2 || v1 ? 1152 : 576;
        var length = layer == 1
            ? (12 * kbps * 1000 / rate + padding) * 4
            : spf / 8 * kbps * 1000 / rate + padding;
        var channels = (d[3] >> 6) == 3 ? 1 : 2;
        header = new FrameHeader(versionBits, layer, rate, channels, length, spf, (d[1] & 1) == 0);
        return length >= 4;
    }

    /// <summary>
    /// An encoder's "Xing" or "Info" frame describes the stream instead of holding sound. Its LAME
    /// extension records the samples of delay added at the start and of padding at the end.
    /// </summary>
    static bool TryReadInfoFrame(ReadOnlySpan<byte> frame, FrameHeader h, out long delayAndPadding)
    {
        delayAndPadding = 0;
        if (h.Layer != 3) return false;
        var sideInfo = h.Version == 3 ? (h.Channels == 1 ? 17 : 32) : (h.Channels == 1 ? 9 : 17);
        var off = 4 + (h.Crc ? 2 : 0) + sideInfo;
        if (frame.Length < off + 8) return false;
        var tag = frame.Slice(off, 4);
        if (!tag.SequenceEqual("Xing"u8) && !tag.SequenceEqual("Info"u8)) return false;
        var flags = BinaryPrimitives.ReadUInt32BigEndian(frame.Slice(off + 4, 4));
        var lame = off + 8;
        if ((flags & 1) != 0) lame += 4;
        if ((flags & 2) != 0) lame += 4;
        if ((flags & 4) != 0) lame += 100;
        if ((flags & 8) != 0) lame += 4;
        if (frame.Length >= lame + 24 && (frame.Slice(lame, 4).SequenceEqual("LAME"u8) || frame.Slice(lame, 4).SequenceEqual("Lavf"u8) || frame.Slice(lame, 4).SequenceEqual("Lavc"u8)))
        {
            var b = frame.Slice(lame + 21, 3);
            var delay = (b[0] << 4) | (b[1] >> 4);
            var pad = ((b[1] & 0x0F) << 8) | b[2];
            delayAndPadding = delay + pad;
        }
        return true;
    }
}
