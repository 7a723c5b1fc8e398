/*
 * Turns the bytes of a font file into a character map, advances and flattened outlines. Parse
 * reads the table directory, line metrics and character map at once; glyph shapes are read from
 * the kept bytes when Outline first asks for them, then cached. A caller goes from code point to
 * glyph with GlyphOf, and from glyph to Advance and Outline. Inside, AddGlyph hands a glyph to
 * AddSimple or, when it is built of other glyphs, to AddComposite, which calls AddGlyph again for
 * each component. Running off the end of the bytes in Parse or Outline surfaces as
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>
/// The outlines and advances of a TrueType face (glyf outlines, as DejaVu ships them), read in C#
/// so that tools can draw text into pictures without a window or a GPU. Outlines come back as
/// closed contours in em units (1 = one em), y up from the baseline, with curves flattened into
/// short lines. Kerning and hinting are left out: at the sizes pictures are drawn at, neither shows.
/// </summary>
public sealed class TrueTypeFace
{
    /// <summary>
    /// The caller's array itself, not a copy: Outline and Advance read from it long after Parse
    /// returns, so it must not be altered while the face is in use.
    /// </summary>
    readonly byte[] data;
    readonly int glyf, loca, hmtx;
    /// <summary>
    /// Chooses the width of the loca entries: 32-bit byte offsets when true, otherwise 16-bit
    /// values that hold half the offset.
    /// </summary>
    readonly bool longLoca;
    readonly int glyphCount, metricCount;
    /// <summary>
    /// Holds no entry that maps to glyph 0, so a lookup that finds nothing and a character the font
    /// lacks look the same.
    /// </summary>
    readonly Dictionary<int, int> glyphOfCodePoint = new();
    readonly Dictionary<int, IReadOnlyList<Vector2[]>> outlines = new();

    /// <summary>Font units per em.</summary>
    public float UnitsPerEm { get; }
    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }
    /// <summary>Below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public static TrueTypeFace Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads a face; a file that is not a TrueType face with outlines is an <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFace Parse(byte[] data)
    {
        try
        {
            return new TrueTypeFace(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("the font file is cut short", e);
        }
    }

    TrueTypeFace(byte[] data)
    {
        this.data = data;
        var tables = new Dictionary<string, int>();
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header in records of 16 bytes: the tag comes first
            // and the table's offset from the start of the file sits 8 bytes in.
            var rec = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(data, rec, 4)] = (int)U32(rec + 8);
        }
        foreach (var need in new[] { "head", "hhea", "maxp", "hmtx", "loca", "glyf", "cmap" })
            if (!tables.ContainsKey(need)) throw new InvalidDataException($"the font has no {need} table");
        var head = tables["head"];
        // Must be read before the ascent, descent, advances and outlines, which are all divided by
        // it; hence the check for zero straight after.
        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm <= 0) throw new InvalidDataException("the font has no em size");
        longLoca = I16(head + 50) != 0;
        var hhea = tables["hhea"];
        Ascent = I16(hhea + 4) / UnitsPerEm;
        // The font stores the descent as a negative number below the baseline, so the sign is
        // turned: -483 at 2048 units per em gives about 0.236.
        Descent = -I16(hhea + 6) / UnitsPerEm;
        metricCount = U16(hhea + 34);
        glyphCount = U16(tables["maxp"] + 4);
        hmtx = tables["hmtx"];
        loca = tables["loca"];
        glyf = tables["glyf"];
        ReadCharacterMap(tables["cmap"]);
    }

    /// <summary>The glyph of a code point; 0 (the face's "missing" box) when it has none.</summary>
    public int GlyphOf(int codePoint) => glyphOfCodePoint.GetValueOrDefault(codePoint);

    public bool Has(int codePoint) => glyphOfCodePoint.ContainsKey(codePoint);

    /// <summary>How far the pen moves after the glyph, in ems.</summary>
    public float Advance(int glyph)
    {
        if (metricCount == 0) return 0f;
        // Only the first metricCount glyphs have a 4-byte record of their own; later ones share
        // the last record's advance. With 3 records, glyph 10 uses record 2.
        var i = Math.Min(Math.Clamp(glyph, 0, glyphCount - 1), metricCount - 1);
        return U16(hmtx + 4 * i) / UnitsPerEm;
    }

    /// <summary>The width of a line of text, in ems.</summary>
    public float Measure(string text)
    {
        var w = 0f;
        // Goes by runes, so a surrogate pair counts as one character. TextPainter moves its pen by
        // the same advances, which keeps measured and drawn widths equal.
        foreach (var rune in text.EnumerateRunes()) w += Advance(GlyphOf(rune.Value));
        return w;
    }

    /// <summary>The glyph's contours in ems, y up; empty for a blank glyph (the space).</summary>
    public IReadOnlyList<Vector2[]> Outline(int glyph)
    {
        if (outlines.TryGetValue(glyph, out var known)) return known;
        var contours = new List<Vector2[]>();
        try
        {
            // The scale to ems is the outermost transform, so everything below works in font
            // units, component offsets included.
            AddGlyph(glyph, Matrix3x2.CreateScale(1f / UnitsPerEm), contours, 0);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"glyph {glyph} of the font is cut short", e);
        }
        // Stored only after a complete read, so a glyph that throws is tried again on the next
        // call. Later callers get this same list and must not change it.
        outlines[glyph] = contours;
        return contours;
    }

    void AddGlyph(int glyph, Matrix3x2 transform, List<Vector2[]> into, int depth)
    {
        // The depth limit ends composites that refer to themselves, directly or in a ring. A glyph
        // out of range or nested too deep adds nothing rather than failing.
        if (depth > 8 || glyph < 0 || glyph >= glyphCount) return;
        int start, end;
        if (longLoca) { start = (int)U32(loca + 4 * glyph); end = (int)U32(loca + 4 * glyph + 4); }
        else { start = U16(loca + 2 * glyph) * 2; end = U16(loca + 2 * glyph + 2) * 2; }
        // A glyph's length is the gap to the next loca entry; equal entries mean a blank glyph
        // such as the space.
        if (end <= start) return;
        var at = glyf + start;
        var contourCount = I16(at);
        if (contourCount >= 0) AddSimple(at, contourCount, transform, into);
        else AddComposite(at + 10, transform, into, depth);
    }

    void AddSimple(int at, int contourCount, Matrix3x2 transform, List<Vector2[]> into)
    {
        var ends = new int[contourCount];
        for (var i = 0; i < contourCount; i++) ends[i] = U16(at + 10 + 2 * i);
        // The ends are the index of each contour's last point, so ends of 3 and 7 mean 8 points in
        // two contours of 4.
        var pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        var p = at + 10 + 2 * contourCount;
        p += 2 + U16(p); // skip the hinting instructions
        var flags = new byte[pointCount];
        for (var i = 0; i < pointCount;)
        {
            var f = data[p++];
            flags[i++] = f;
            // Bit 8 says the next byte counts further copies of this flag: a count of 3 fills four
            // entries in all.
            if ((f & 8) != 0)
                for (int r = data[p++]; r > 0 && i < pointCount; r--) flags[i++] = f;
        }
        var xs = new int[pointCount];
        var ys = new int[pointCount];
        p = ReadCoordinates(p, flags, xs, 2, 16);
        // The y values begin where the x values stop, and that place is known only once the x
        // values have been read.
        ReadCoordinates(p, flags, ys, 4, 32);
        var first = 0;
        foreach (var last in ends)
        {
            var n = last - first + 1;
            // Flatten reads the first two points of a contour with no on-curve point, so shorter
            // contours, which enclose nothing, are left out.
            if (n >= 2)
            {
                var pts = new Vector2[n];
                var on = new bool[n];
                for (var i = 0; i < n; i++)
                {
                    pts[i] = Vector2.Transform(new Vector2(xs[first + i], ys[first + i]), transform);
                    on[i] = (flags[first + i] & 1) != 0;
                }
                into.Add(Flatten(pts, on));
            }
            first = last + 1;
        }
    }

    /// <summary>
    /// Each coordinate is a step from the one before. With shortBit the step is one byte and
    /// sameBit gives its sign, so a byte of 5 means +5 or -5; without shortBit, sameBit means no
    /// step and no bytes, and otherwise a signed 16-bit step follows.
    /// </summary>
    int ReadCoordinates(int p, byte[] flags, int[] into, int shortBit, int sameBit)
    {
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            if ((f & shortBit) != 0)
            {
                var d = data[p++];
                value += (f & sameBit) != 0 ? d : -d;
            }
            else if ((f & sameBit) == 0)
            {
                value += I16(p);
                p += 2;
            }
            into[i] = value;
        }
        return p;
    }

    void AddComposite(int p, Matrix3x2 transform, List<Vector2[]> into, int depth)
    {
        const int Words = 1, XyValues = 2, Scale = 8, More = 32, XyScale = 64, TwoByTwo = 128;
        int flags;
        do
        {
            flags = U16(p);
            var glyph = U16(p + 2);
            p += 4;
            float dx, dy;
            if ((flags & Words) != 0) { dx = I16(p); dy = I16(p + 2); p += 4; }
            else { dx = (sbyte)data[p]; dy = (sbyte)data[p + 1]; p += 2; }
            // Components placed by matching points (not offsets) are rare in text faces; they are put at the origin.
            if ((flags & XyValues) == 0) dx = dy = 0;
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & Scale) != 0) { a = d = F2Dot14(p); p += 2; }
            else if ((flags & XyScale) != 0) { a = F2Dot14(p); d = F2Dot14(p + 2); p += 4; }
            else if ((flags & TwoByTwo) != 0) { a = F2Dot14(p); b = F2Dot14(p + 2); c = F2Dot14(p + 4); d = F2Dot14(p + 6); p += 8; }
            var local = new Matrix3x2(a, b, c, d, dx, dy);
            // With row vectors the left matrix acts first: points take the component's own scale
            // and offset, then the parent's transform.
            AddGlyph(glyph, local * transform, into, depth + 1);
        } while ((flags & More) != 0);
    }

    /// <summary>
    /// One contour of on- and off-curve points as a polyline: two off-curve points in a row have an
    /// implied on-curve point halfway between them, and each curve is cut into a few straight pieces.
    /// </summary>
    static Vector2[] Flatten(Vector2[] pts, bool[] on)
    {
        var n = pts.Length;
        var startIndex = Array.IndexOf(on, true);
        Vector2 start;
        // With no on-curve point at all, the contour starts at the implied midpoint of points 0
        // and 1. The loop then runs from point 1 round to point 0, which becomes the control of
        // the closing curve.
        if (startIndex < 0) { start = (pts[0] + pts[1]) / 2f; startIndex = 0; }
        else start = pts[startIndex];
        var result = new List<Vector2>(n * 3) { start };
        var current = start;
        Vector2? control = null;
        // Runs to n inclusive so that the last step comes back to the start and closes the
        // contour; the first point appears again at the end.
        for (var k = 1; k <= n; k++)
        {
            var i = (startIndex + k) % n;
            var pt = k == n && on[startIndex] ? start : pts[i];
            var isOn = k == n && on[startIndex] || on[i];
            if (isOn)
            {
                if (control is { } c) AddCurve(result, current, c, pt);
                else result.Add(pt);
                current = pt;
                control = null;
            }
            else
            {
                if (control is { } c)
                {
                    var mid = (c + pt) / 2f;
                    AddCurve(result, current, c, mid);
                    current = mid;
                }
                control = pt;
            }
        }
        if (control is { } last) AddCurve(result, current, last, start);
        return result.ToArray();
    }

    static void AddCurve(List<Vector2> into, Vector2 from, Vector2 control, Vector2 to)
    {
        const int Steps = 6;
        // Begins at 1 because the caller has already added the curve's first point. At the last
        // step u is 0, so the curve ends exactly on its end point.
        for (var s = 1; s <= Steps; s++)
        {
            var t = s / (float)Steps;
            var u = 1 - t;
            into.Add(u * u * from + 2 * u * t * control + t * t * to);
        }
    }

    void ReadCharacterMap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + 8 * i;
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var offset = cmap + (int)U32(rec + 4);
            var format = U16(offset);
            // Full Unicode tables first, then the basic plane.
            var rank = format == 12 && (platform == 3 && encoding == 10 || platform == 0) ? 3
                : format == 4 && (platform == 3 && encoding == 1 || platform == 0) ? 2 : 0;
            // Strictly greater, so the first of equally ranked tables wins; rank 0 tables are
            // never chosen.
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        if (bestRank == 3) ReadFormat12(best);
        else ReadFormat4(best);
    }

    void ReadFormat4(int t)
    {
        var segments = U16(t + 6) / 2;
        var endCodes = t + 14;
        // The extra 2 bytes step over a padding word between the end codes and the start codes.
        var startCodes = endCodes + 2 * segments + 2;
        var deltas = startCodes + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(startCodes + 2 * s), end = U16(endCodes + 2 * s);
            var delta = U16(deltas + 2 * s);
            var rangeAt = rangeOffsets + 2 * s;
            var range = U16(rangeAt);
            // The segment starting at 0xFFFF only closes the list and maps no character.
            if (start == 0xFFFF) continue;
            for (var c = start; c <= end; c++)
            {
                int g;
                // The delta is read unsigned and the mask makes it wrap, so it can also subtract:
                // 65 + 65507 = 65572, which wraps to glyph 36.
                if (range == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position in the table, not from
                    // the table's start, hence rangeAt. A 0 found there means no glyph and must
                    // stay 0, so the delta is not added.
                    g = U16(rangeAt + range + 2 * (c - start));
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) glyphOfCodePoint[c] = g;
            }
        }
    }

    void ReadFormat12(int t)
    {
        var groups = (int)U32(t + 12);
        for (var i = 0; i < groups; i++)
        {
            var g = t + 16 + 12 * i;
            // Held as long so that 32-bit values from the file neither turn negative nor overflow;
            // the loop also stops at 0x10FFFF, the last Unicode code point.
            long start = U32(g), end = U32(g + 4), glyph = U32(g + 8);
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0) glyphOfCodePoint[(int)c] = (int)(glyph + (c - start));
        }
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));
    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
    /// <summary>
    /// A signed fixed-point number with 14 fraction bits: 16384 is 1, 8192 is 0.5, and the range
    /// runs from -2 to just under 2.
    /// </summary>
    float F2Dot14(int at) => I16(at) / 16384f;
}
