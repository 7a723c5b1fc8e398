using System.Buffers.Binary;

namespace Playroom.Platform.Ui;

/// <summary>
/// The vertical metrics of a TrueType face, as ratios: how tall a face rasterised "at N pixels" is per em
/// (the rasteriser makes ascent minus descent N pixels), where its baseline sits in that height, and how
/// far apart its lines are. Read from the file's head and hhea tables.
/// </summary>
public readonly record struct UiFontMetrics(float HeightPerEm, float AscentRatio, float LineRatio)
{
    /// <summary>What the built-in font looks like: no tables to read, so plain proportions.</summary>
    public static readonly UiFontMetrics BuiltIn = new(1f, 0.8f, 1.2f);

    public static UiFontMetrics Read(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
            int head = -1, hhea = -1;
            for (var i = 0; i < tables; i++)
            {
                var rec = data.AsSpan(12 + 16 * i);
                var tag = System.Text.Encoding.ASCII.GetString(rec[..4]);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                if (tag == "head") head = offset;
                else if (tag == "hhea") hhea = offset;
            }
            if (head < 0 || hhea < 0) return BuiltIn;
            float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
            float ascent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
            float descent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
            float gap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
            var height = ascent - descent;
            if (unitsPerEm <= 0 || height <= 0) return BuiltIn;
            return new UiFontMetrics(height / unitsPerEm, ascent / height, (height + gap) / height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return BuiltIn;
        }
    }
}
