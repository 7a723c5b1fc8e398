namespace Playroom.Platform.Ui;

/// <summary>
/// Measures text as the window does, without a window: from the same font files, at the same draw
/// heights and raster sizes, with each glyph's advance cut to whole pixels of its raster as the
/// rasteriser stores it. Characters the rasters lack are measured as the "?" they are drawn as. For
/// checks of what the window will show (does a caption fit its button in every language).
/// </summary>
public sealed class FontFileTextMeasurer : ITextMeasurer
{
    readonly TrueTypeAdvances?[] faces = new TrueTypeAdvances?[4];
    readonly UiFontMetrics[] metrics = new UiFontMetrics[4];
    readonly Dictionary<(int raster, int slot, int codepoint), int> pixelAdvances = new();

    FontFileTextMeasurer(string?[] paths)
    {
        for (var i = 0; i < 4; i++)
        {
            var path = paths[i] ?? paths[i & 1] ?? paths[0]!;
            faces[i] = TrueTypeAdvances.Read(path);
            metrics[i] = UiFontMetrics.Read(path);
        }
    }

    /// <summary>The measurer over the system's UI fonts, or null where they are not installed.</summary>
    public static FontFileTextMeasurer? Open()
    {
        var paths = UiFonts.StylePaths();
        return paths[0] is null ? null : new FontFileTextMeasurer(paths);
    }

    /// <summary>Whether the character is drawn with a glyph of its own (in the rasters and in the font).</summary>
    public bool Draws(int codepoint, TextStyle style = TextStyle.Normal) =>
        UiFonts.Rasterised(codepoint) && faces[Slot(style)]!.Has(codepoint);

    public float Measure(ReadOnlySpan<char> text, float pixelSize, TextStyle style)
    {
        if (text.IsEmpty || pixelSize <= 0) return 0;
        var slot = Slot(style);
        var height = UiFonts.DrawHeight(pixelSize, metrics[slot].HeightPerEm);
        var raster = UiFonts.RasterSize(height);
        float width = 0;
        for (var k = 0; k < text.Length; k++)
        {
            int cp = text[k];
            if (char.IsHighSurrogate(text[k]) && k + 1 < text.Length && char.IsLowSurrogate(text[k + 1]))
            {
                cp = char.ConvertToUtf32(text[k], text[k + 1]);
                k++;
            }
            width += cp == '\t' ? 4 * PixelAdvance(raster, slot, ' ') : PixelAdvance(raster, slot, Draws(cp, style) ? cp : '?');
        }
        return width * height / raster;
    }

    public float LineHeight(float pixelSize) => UiFonts.DrawHeight(pixelSize, metrics[0].HeightPerEm) * metrics[0].LineRatio;

    public float Ascent(float pixelSize) => UiFonts.DrawHeight(pixelSize, metrics[0].HeightPerEm) * metrics[0].AscentRatio;

    int PixelAdvance(int raster, int slot, int codepoint)
    {
        var key = (raster, slot, codepoint);
        if (pixelAdvances.TryGetValue(key, out var a)) return a;
        var face = faces[slot]!;
        a = (int)(face.Advance(codepoint) * ((float)raster / face.Height));
        pixelAdvances[key] = a;
        return a;
    }

    // The window has a face per style where the file exists; here every slot holds the file it falls back to.
    static int Slot(TextStyle style) => (int)(style & (TextStyle.Bold | TextStyle.Italic));
}
