namespace Playroom.Platform.Ui;

/// <summary>
/// The font files UI text is drawn with (DejaVu Sans: regular, bold, oblique, bold oblique), the code
/// points rasterised from them (every app language: Latin with its extensions, Greek, Cyrillic) and
/// the pixel heights text is drawn at. The window's fonts and the headless font measurer both follow
/// these, so text measured without a window breaks where the window draws it.
/// </summary>
public static class UiFonts
{
    public static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    };

    /// <summary>Up to this pixel height every size is its own raster; larger ones share rasters a few pixels apart.</summary>
    public const int ExactUpTo = 64;

    static readonly string[] styleFiles = { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSans-Oblique.ttf", "DejaVuSans-BoldOblique.ttf" };
    static int[]? codepoints;
    static HashSet<int>? codepointSet;

    /// <summary>The regular face's file, or null where the system has no DejaVu.</summary>
    public static string? Regular => Candidates.FirstOrDefault(File.Exists);

    /// <summary>
    /// The file of each style slot (index: <see cref="TextStyle"/> bits), null where it is missing; all
    /// null without the regular face.
    /// </summary>
    public static string?[] StylePaths()
    {
        var paths = new string?[4];
        if (Regular is not { } regular) return paths;
        paths[0] = regular;
        for (var i = 1; i < 4; i++)
        {
            var p = Path.Combine(Path.GetDirectoryName(regular)!, styleFiles[i]);
            paths[i] = File.Exists(p) ? p : null;
        }
        return paths;
    }

    public static int[] Codepoints => codepoints ??= Build();

    /// <summary>Whether the character has a glyph of its own in the rasters; any other is drawn as "?".</summary>
    public static bool Rasterised(int codepoint) => (codepointSet ??= new HashSet<int>(Codepoints)).Contains(codepoint);

    /// <summary>U+25A0, whose glyph is a solid square: its middle is an opaque white texel of the atlas.</summary>
    public const int SolidSquare = 0x25A0;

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
        list.AddRange(new[] { 0x20AC, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x25B6, 0x25C0, SolidSquare });
        return list.ToArray();
    }

    /// <summary>
    /// The height in pixels (ascent to descent) text of this em size is drawn at: whole pixels up to
    /// <see cref="ExactUpTo"/>, so small text lands on the pixel grid unscaled.
    /// </summary>
    public static float DrawHeight(float emPixels, float heightPerEm)
    {
        var h = Math.Max(1f, emPixels * heightPerEm);
        var r = MathF.Round(h);
        return r <= ExactUpTo ? Math.Max(1, r) : h;
    }

    /// <summary>The pixel height of the raster a draw height uses.</summary>
    public static int RasterSize(float height)
    {
        var r = (int)MathF.Round(height);
        if (r <= ExactUpTo) return Math.Clamp(r, 4, ExactUpTo);
        var step = r <= 128 ? 4 : 8;
        return Math.Min(320, (int)MathF.Ceiling(height / step) * step);
    }
}
