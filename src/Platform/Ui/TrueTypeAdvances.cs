/*
 * Loads a whole font file and fills two lookups: code point to glyph index, and glyph index to
 * advance. Advance then joins the two without touching the file again. Read takes hhea before
 * hmtx, because hhea says how many advances are stored. A missing table, or a cmap with no usable
 * Unicode subtable, ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Playroom.Platform.Ui;

/// <summary>
/// The horizontal advances of a TrueType file's glyphs by code point (its cmap and hmtx tables), in
/// font units, and the units of ascent minus descent a rasteriser scales to the pixel height.
/// </summary>
public sealed class TrueTypeAdvances
{
    readonly Dictionary<int, int> glyphs = new();
    readonly ushort[] advances;

    TrueTypeAdvances(ushort[] advances, int height)
    {
        this.advances = advances;
        Height = height;
    }

    /// <summary>hhea ascent minus descent, in font units.</summary>
    public int Height { get; }

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>The advance of the code point's glyph in font units; the missing-glyph box for one the file lacks.</summary>
    public int Advance(int codepoint)
    {
        // A code point without a glyph falls to index 0. Glyphs past the last stored advance share
        // it: with 3 advances, glyph 7 takes advances[2].
        var g = glyphs.TryGetValue(codepoint, out var i) ? i : 0;
        return advances[Math.Min(g, advances.Length - 1)];
    }

    public static TrueTypeAdvances Read(string path)
    {
        var data = File.ReadAllBytes(path);
        int Table(string name)
        {
            var count = U16(data, 4);
            for (var i = 0; i < count; i++)
            {
                var rec = 12 + 16 * i;
                if (System.Text.Encoding.ASCII.GetString(data, rec, 4) == name) return (int)U32(data, rec + 8);
            }
            throw new InvalidDataException($"{Path.GetFileName(path)} has no {name} table");
        }
        var hhea = Table("hhea");
        // Both values are signed and descent is normally negative, so subtracting adds: 1900 and
        // -500 give 2400.
        var height = (short)U16(data, hhea + 4) - (short)U16(data, hhea + 6);
        var metricCount = U16(data, hhea + 34);
        var hmtx = Table("hmtx");
        // At least one slot, so the clamp in Advance still has a valid index when the count is 0.
        var advances = new ushort[Math.Max(1, (int)metricCount)];
        for (var i = 0; i < metricCount; i++) advances[i] = U16(data, hmtx + 4 * i);
        var font = new TrueTypeAdvances(advances, height);
        font.ReadCmap(data, Table("cmap"));
        return font;
    }

    void ReadCmap(byte[] data, int cmap)
    {
        // The richest Unicode subtable: format 12 (all planes) over format 4 (the basic plane).
        int best = -1, bestFormat = 0;
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + 8 * i;
            var platform = U16(data, rec);
            var encoding = U16(data, rec + 2);
            var offset = cmap + (int)U32(data, rec + 4);
            var format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 replaces an earlier format 4 and is not displaced by a later one, so their
            // order in the file doesn't matter.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) throw new InvalidDataException("no Unicode cmap");
        if (bestFormat == 12) ReadFormat12(data, best);
        else ReadFormat4(data, best);
    }

    void ReadFormat4(byte[] data, int at)
    {
        var segments = U16(data, at + 6) / 2;
        var ends = at + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            var delta = (short)U16(data, deltas + 2 * s);
            var rangeAt = ranges + 2 * s;
            var range = U16(data, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int g;
                if (range == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts from the position of its own entry, not from the
                    // subtable's start. The glyph found there still needs the delta, unless it is
                    // 0.
                    g = U16(data, rangeAt + range + 2 * (c - start));
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                // Glyph 0 means missing; leaving it out keeps Has false for that code point.
                if (g != 0) glyphs[c] = g;
            }
        }
    }

    void ReadFormat12(byte[] data, int at)
    {
        var groups = U32(data, at + 12);
        for (var i = 0; i < groups; i++)
        {
            var rec = at + 16 + 12 * i;
            uint start = U32(data, rec), end = U32(data, rec + 4), glyph = U32(data, rec + 8);
            // Glyphs run on in step with the code points: a group from 100 with glyph 40 maps 102
            // to 42.
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) glyphs[(int)c] = (int)(glyph + (c - start));
        }
    }

    static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
    static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
