using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Backend;

/// <summary>
/// DejaVu Sans (regular, bold, oblique) rasterised at the pixel sizes the UI draws at, so small text is
/// never scaled blurry, with the code points of every app language (Latin with its extensions, Greek,
/// Cyrillic). Up to 64 pixels every size is its own raster; larger ones share rasters a few pixels apart
/// and are drawn slightly smaller. Falls back to the built-in font, with one log line, where the system
/// has no DejaVu; a missing bold or oblique file falls back to the regular face (italic is then slanted
/// when drawn).
/// </summary>
internal sealed class FontCache : IDisposable
{
    public static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    };

    const int ExactUpTo = 64;

    readonly Dictionary<(int size, TextStyle style), UiFontFace> faces = new();
    readonly string?[] paths = new string?[4];
    readonly UiFontMetrics[] metrics = new UiFontMetrics[4];
    static int[]? codepoints;

    public FontCache()
    {
        var regular = Candidates.FirstOrDefault(File.Exists);
        if (regular is null)
        {
            EngineLog.LogError("font DejaVu Sans not found (install fonts-dejavu-core); using the built-in font, which lacks Greek and Cyrillic");
            for (var i = 0; i < 4; i++) metrics[i] = UiFontMetrics.BuiltIn;
            return;
        }
        string? Sibling(string file)
        {
            var p = Path.Combine(Path.GetDirectoryName(regular)!, file);
            return File.Exists(p) ? p : null;
        }
        paths[(int)TextStyle.Normal] = regular;
        paths[(int)TextStyle.Bold] = Sibling("DejaVuSans-Bold.ttf");
        paths[(int)TextStyle.Italic] = Sibling("DejaVuSans-Oblique.ttf");
        paths[(int)(TextStyle.Bold | TextStyle.Italic)] = Sibling("DejaVuSans-BoldOblique.ttf");
        if (paths[(int)TextStyle.Bold] is null) EngineLog.LogWarning("font DejaVu Sans Bold not found; bold text uses the regular face");
        for (var i = 0; i < 4; i++)
        {
            var p = paths[i] ?? paths[i & 1] ?? regular;
            metrics[i] = UiFontMetrics.Read(p);
        }
    }

    public static int[] Codepoints => codepoints ??= Build();

    static int[] Build()
    {
        var list = new List<int>();
        void Range(int a, int b) { for (var c = a; c <= b; c++) list.Add(c); }
        Range(0x20, 0x7E);    // ASCII
        Range(0xA0, 0x24F);   // Latin-1, Latin Extended-A and -B
        Range(0x370, 0x3FF);  // Greek
        // Cyrillic, without the combining marks and the two archaic letters (Ѯ, Ҋ) taller than a line
        Range(0x400, 0x46D);
        Range(0x46F, 0x482);
        Range(0x48B, 0x4FF);
        Range(0x2010, 0x2027); // dashes, quotes, ellipsis
        Range(0x2030, 0x203A);
        list.AddRange(new[] { 0x20AC, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x25B6, 0x25C0, UiFontFace.SolidSquare });
        return list.ToArray();
    }

    /// <summary>Italic text with no oblique face: drawn upright glyphs slanted.</summary>
    public bool SlantsByHand(TextStyle style) => (style & TextStyle.Italic) != 0 && (StyleSlot(style) & (int)TextStyle.Italic) == 0;

    /// <summary>
    /// The height in pixels (ascent to descent) text of this em size is drawn at. Measuring and drawing
    /// both use it, so lines break where they are drawn.
    /// </summary>
    public float DrawHeight(float emPixels, TextStyle style)
    {
        var h = Math.Max(1f, emPixels * metrics[StyleSlot(style)].HeightPerEm);
        var r = MathF.Round(h);
        return r <= ExactUpTo ? Math.Max(1, r) : h;
    }

    public UiFontMetrics Metrics(TextStyle style) => metrics[StyleSlot(style)];

    /// <summary>The face to draw this em size with, and the height to draw it at.</summary>
    public UiFontFace Face(float emPixels, TextStyle style, out float drawHeight)
    {
        drawHeight = DrawHeight(emPixels, style);
        var slot = StyleSlot(style);
        var raster = RasterSize(drawHeight);
        var key = (raster, (TextStyle)slot);
        if (faces.TryGetValue(key, out var face)) return face;
        var path = paths[slot] ?? paths[slot & 1] ?? paths[0];
        if (path is null)
        {
            face = new UiFontFace(Raylib.GetFontDefault(), UiFontMetrics.BuiltIn, true);
        }
        else
        {
            var f = Raylib.LoadFontEx(path, raster, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            face = new UiFontFace(f, metrics[slot], false);
        }
        faces[key] = face;
        return face;
    }

    /// <summary>The regular or bold face rasterised near this pixel height, for code that draws plain text.</summary>
    public Font Get(float pixelSize, bool bold = false) =>
        Face(pixelSize / metrics[bold ? 1 : 0].HeightPerEm, bold ? TextStyle.Bold : TextStyle.Normal, out _).Font;

    /// <summary>Styles without a face of their own share the nearest one that exists.</summary>
    int StyleSlot(TextStyle style)
    {
        var s = (int)(style & (TextStyle.Bold | TextStyle.Italic));
        if (paths[s] is not null) return s;
        if (paths[s & 1] is not null) return s & 1;
        return 0;
    }

    static int RasterSize(float height)
    {
        var r = (int)MathF.Round(height);
        if (r <= ExactUpTo) return Math.Clamp(r, 4, ExactUpTo);
        var step = r <= 128 ? 4 : 8;
        return Math.Min(320, (int)MathF.Ceiling(height / step) * step);
    }

    public void Dispose()
    {
        foreach (var f in faces.Values)
            if (!f.BuiltIn) Raylib.UnloadFont(f.Font);
        faces.Clear();
    }
}
