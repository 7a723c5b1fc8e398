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
    readonly Dictionary<(int size, TextStyle style), UiFontFace> faces = new();
    readonly string?[] paths;
    readonly UiFontMetrics[] metrics = new UiFontMetrics[4];

    public FontCache()
    {
        paths = UiFonts.StylePaths();
        var regular = paths[0];
        if (regular is null)
        {
            EngineLog.LogError("font DejaVu Sans not found (install fonts-dejavu-core); using the built-in font, which lacks Greek and Cyrillic");
            for (var i = 0; i < 4; i++) metrics[i] = UiFontMetrics.BuiltIn;
            return;
        }
        if (paths[(int)TextStyle.Bold] is null) EngineLog.LogWarning("font DejaVu Sans Bold not found; bold text uses the regular face");
        for (var i = 0; i < 4; i++)
        {
            var p = paths[i] ?? paths[i & 1] ?? regular;
            metrics[i] = UiFontMetrics.Read(p);
        }
    }

    public static int[] Codepoints => UiFonts.Codepoints;

    /// <summary>Italic text with no oblique face: drawn upright glyphs slanted.</summary>
    public bool SlantsByHand(TextStyle style) => (style & TextStyle.Italic) != 0 && (StyleSlot(style) & (int)TextStyle.Italic) == 0;

    /// <summary>
    /// The height in pixels (ascent to descent) text of this em size is drawn at. Measuring and drawing
    /// both use it, so lines break where they are drawn.
    /// </summary>
    public float DrawHeight(float emPixels, TextStyle style) => UiFonts.DrawHeight(emPixels, metrics[StyleSlot(style)].HeightPerEm);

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

    static int RasterSize(float height) => UiFonts.RasterSize(height);

    public void Dispose()
    {
        foreach (var f in faces.Values)
            if (!f.BuiltIn) Raylib.UnloadFont(f.Font);
        faces.Clear();
    }
}
