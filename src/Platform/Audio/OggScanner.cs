using System.Buffers.Binary;

namespace Playroom.Platform.Audio;

/// <summary>
/// Finds an Ogg Vorbis file's length without decoding it: the identification header gives the
/// channels and rate, and the granule position of the stream's last page is its length in samples.
/// </summary>
public static class OggScanner
{
    public static bool LooksLikeOgg(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    public static bool TryScan(ReadOnlySpan<byte> data, out AudioStreamInfo info, out string error)
    {
        info = default;
        if (!TryReadPage(data, 0, out var first))
        {
            error = "not an Ogg file";
            return false;
        }
        var packet = data.Slice(first.BodyStart, first.BodyLength);
        if (packet.Length < 16 || packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            error = packet.Length >= 8 && packet[..8].SequenceEqual("OpusHead"u8)
                ? "Ogg Opus is not supported (only Ogg Vorbis)"
                : "the Ogg file holds no Vorbis stream";
            return false;
        }
        var channels = packet[11];
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(packet.Slice(12, 4));
        if (channels == 0 || rate == 0 || rate > int.MaxValue)
        {
            error = "the Vorbis header has no channels or rate";
            return false;
        }

        long granule = 0;
        var pos = 0;
        while (TryReadPage(data, pos, out var page))
        {
            // -1 marks a page on which no packet ends; other streams in the file are not ours.
            if (!page.Whole) break;
            if (page.Serial == first.Serial && page.Granule >= 0) granule = page.Granule;
            pos = page.End;
        }
        info = new AudioStreamInfo(channels, (int)rate, granule);
        error = "";
        return true;
    }

    readonly record struct Page(long Granule, uint Serial, int BodyStart, int BodyLength, bool Whole)
    {
        public int End => BodyStart + BodyLength;
    }

    static bool TryReadPage(ReadOnlySpan<byte> data, int pos, out Page page)
    {
        page = default;
        if (pos < 0 || pos + 27 > data.Length || !data.Slice(pos, 4).SequenceEqual("OggS"u8) || data[pos + 4] != 0) return false;
        var segments = data[pos + 26];
        if (pos + 27 + segments > data.Length) return false;
        var body = 0;
        for (var i = 0; i < segments; i++) body += data[pos + 27 + i];
        var start = pos + 27 + segments;
        // A page cut off by the end of the file (a download cut short) ends the walk; its granule
        // would promise samples that are not there.
        var length = Math.Min(body, data.Length - start);
        page = new Page(
            BinaryPrimitives.ReadInt64LittleEndian(data.Slice(pos + 6, 8)),
            BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 14, 4)),
            start,
            length,
            length == body);
        return true;
    }
}
