using System.Buffers.Binary;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Reads the colour pictures of a bitmap emoji font (an OpenType font whose glyphs are PNG images
/// in its CBDT table, indexed by CBLC, as the Noto colour emoji font ships them): the PNG of the
/// glyph a single code point maps to, at the font's largest size. The font is read whole; an
/// unreadable or foreign font gives no pictures instead of an error on every look-up.
/// </summary>
public sealed class ColorEmojiFont
{
    /// <summary>Where Debian's fonts-noto-color-emoji puts it.</summary>
    public const string SystemPath = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf";

    readonly byte[] data;
    readonly Dictionary<int, int> glyphOfCodePoint = new();
    readonly Dictionary<int, (int Offset, int Length, int Format)> imageOfGlyph = new();

    ColorEmojiFont(byte[] data) => this.data = data;

    /// <summary>How many glyphs have a picture.</summary>
    public int PictureCount => imageOfGlyph.Count;

    /// <summary>The font at <paramref name="path"/>, or none when it is missing or not such a font.</summary>
    public static ColorEmojiFont? TryLoad(string path = SystemPath)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"emoji font {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The font in <paramref name="bytes"/>, or none when its tables are missing or broken.</summary>
    public static ColorEmojiFont? Parse(byte[] bytes)
    {
        var font = new ColorEmojiFont(bytes);
        try
        {
            var tables = font.Tables();
            if (!tables.TryGetValue("cmap", out var cmap) || !tables.TryGetValue("CBLC", out var cblc) || !tables.TryGetValue("CBDT", out var cbdt)) return null;
            font.ReadCmap(cmap);
            font.ReadLocations(cblc, cbdt);
            return font.imageOfGlyph.Count == 0 ? null : font;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            EngineLog.LogWarning($"emoji font is damaged: {e.Message}");
            return null;
        }
    }

    /// <summary>The PNG of the picture for <paramref name="codePoint"/>, or none.</summary>
    public byte[]? Png(int codePoint)
    {
        if (!glyphOfCodePoint.TryGetValue(codePoint, out var glyph) || !imageOfGlyph.TryGetValue(glyph, out var image)) return null;
        // Formats 17 and 18 lead with small (5 bytes) or big (8 bytes) metrics, 19 with none;
        // then comes the PNG's length and the PNG itself.
        var start = image.Offset + image.Format switch { 17 => 5, 18 => 8, _ => 0 };
        if (start + 4 > data.Length) return null;
        var length = (int)U32(start);
        if (length <= 0 || start + 4 + length > data.Length || start + 4 + length > image.Offset + image.Length) return null;
        return data.AsSpan(start + 4, length).ToArray();
    }

    Dictionary<string, int> Tables()
    {
        var count = U16(4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(record + 8);
        }
        return tables;
    }

    /// <summary>The format-12 subtable (the one that reaches past the basic plane) of the character map.</summary>
    void ReadCmap(int cmap)
    {
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var sub = cmap + (int)U32(cmap + 4 + 8 * i + 4);
            if (U16(sub) != 12) continue;
            var groups = (int)U32(sub + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = sub + 16 + 12 * g;
                var (first, last, glyph) = ((int)U32(at), (int)U32(at + 4), (int)U32(at + 8));
                for (var c = first; c <= last && c - first < 0x10000; c++) glyphOfCodePoint[c] = glyph + (c - first);
            }
            return;
        }
    }

    /// <summary>Where each glyph's picture lies in CBDT, taken from the largest strike CBLC lists.</summary>
    void ReadLocations(int cblc, int cbdt)
    {
        var sizes = (int)U32(cblc + 4);
        int best = -1, bestPpem = -1;
        for (var s = 0; s < sizes; s++)
        {
            var ppem = data[cblc + 8 + 48 * s + 44];
            if (ppem > bestPpem) (best, bestPpem) = (s, ppem);
        }
        if (best < 0) return;
        var size = cblc + 8 + 48 * best;
        var array = cblc + (int)U32(size);
        var subTables = (int)U32(size + 8);
        for (var t = 0; t < subTables; t++)
        {
            var entry = array + 8 * t;
            int first = U16(entry), last = U16(entry + 2);
            var sub = array + (int)U32(entry + 4);
            int indexFormat = U16(sub), imageFormat = U16(sub + 2);
            var imageData = cbdt + (int)U32(sub + 4);
            switch (indexFormat)
            {
                case 1:
                case 3:
                    for (var g = first; g <= last; g++)
                    {
                        var k = g - first;
                        long a = indexFormat == 1 ? U32(sub + 8 + 4 * k) : U16(sub + 8 + 2 * k);
                        long b = indexFormat == 1 ? U32(sub + 8 + 4 * (k + 1)) : U16(sub + 8 + 2 * (k + 1));
                        if (b > a) imageOfGlyph[g] = (imageData + (int)a, (int)(b - a), imageFormat);
                    }
                    break;
                case 2:
                    var fixedSize = (int)U32(sub + 8);
                    for (var g = first; g <= last; g++) imageOfGlyph[g] = (imageData + fixedSize * (g - first), fixedSize, imageFormat);
                    break;
                case 4:
                    var glyphs = (int)U32(sub + 8);
                    for (var k = 0; k < glyphs; k++)
                    {
                        var pair = sub + 12 + 4 * k;
                        int glyph = U16(pair), a4 = U16(pair + 2), b4 = U16(pair + 6);
                        if (b4 > a4) imageOfGlyph[glyph] = (imageData + a4, b4 - a4, imageFormat);
                    }
                    break;
                case 5:
                    var each = (int)U32(sub + 8);
                    var listed = (int)U32(sub + 20);
                    for (var k = 0; k < listed; k++) imageOfGlyph[U16(sub + 24 + 2 * k)] = (imageData + each * k, each, imageFormat);
                    break;
            }
        }
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
