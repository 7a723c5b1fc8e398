using Raylib_cs;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Backend;

/// <summary>
/// DejaVu Sans rasterised at each pixel size the UI asks for, so text is never scaled blurry, with the
/// code points of every app language (Latin with its extensions, Greek, Cyrillic). Falls back to the
/// built-in font, with one log line, where the system has no DejaVu.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    };

    readonly Dictionary<(int size, bool bold), Font> fonts = new();
    readonly string? regularPath;
    readonly string? boldPath;
    static int[]? codepoints;

    public FontCache()
    {
        regularPath = Candidates.FirstOrDefault(File.Exists);
        boldPath = regularPath?.Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf");
        if (boldPath is not null && !File.Exists(boldPath)) boldPath = null;
        if (regularPath is null)
            EngineLog.LogError("font DejaVu Sans not found (install fonts-dejavu-core); using the built-in font, which lacks Greek and Cyrillic");
    }

    public static int[] Codepoints => codepoints ??= Build();

    static int[] Build()
    {
        var list = new List<int>();
        void Range(int a, int b) { for (var c = a; c <= b; c++) list.Add(c); }
        Range(0x20, 0x7E);    // ASCII
        Range(0xA0, 0x24F);   // Latin-1, Latin Extended-A and -B
        Range(0x370, 0x3FF);  // Greek
        Range(0x400, 0x482);  // Cyrillic (without the combining marks, which DejaVu draws wider than a cell)
        Range(0x48A, 0x4FF);
        Range(0x2010, 0x2027); // dashes, quotes, ellipsis
        Range(0x2030, 0x203A);
        list.AddRange(new[] { 0x20AC, 0x2116, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x25B6, 0x25C0 });
        return list.ToArray();
    }

    public Font Get(float pixelSize, bool bold = false)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), 6, 256);
        if (fonts.TryGetValue((size, bold), out var f)) return f;
        var path = bold && boldPath is not null ? boldPath : regularPath;
        if (path is null)
        {
            f = Raylib.GetFontDefault();
        }
        else
        {
            f = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        }
        fonts[(size, bold)] = f;
        return f;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var f in fonts.Values)
            if (f.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
