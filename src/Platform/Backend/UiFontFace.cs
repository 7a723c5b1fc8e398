using Playroom.Platform.Ui;
using Raylib_cs;

namespace Playroom.Platform.Backend;

/// <summary>One rasterised font with a code point to glyph table, so drawing and measuring never search the glyph list.</summary>
internal sealed unsafe class UiFontFace
{
    readonly Dictionary<int, int> index = new();
    readonly int fallback;

    public UiFontFace(Font font, UiFontMetrics metrics, bool builtIn)
    {
        Font = font;
        Metrics = metrics;
        BuiltIn = builtIn;
        for (var i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue('?', out var q) ? q : 0;
        if (!builtIn && index.TryGetValue(UiFonts.SolidSquare, out var block))
        {
            var r = font.Recs[block];
            SolidTexel = new System.Numerics.Vector2((r.X + r.Width / 2) / font.Texture.Width, (r.Y + r.Height / 2) / font.Texture.Height);
        }
    }

    /// <summary>Where in the atlas a solid colour can be drawn from, if anywhere.</summary>
    public System.Numerics.Vector2? SolidTexel { get; }

    public Font Font { get; }
    public UiFontMetrics Metrics { get; }
    public bool BuiltIn { get; }
    public int BaseSize => Font.BaseSize;

    public int GlyphIndex(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : fallback;

    public GlyphInfo Glyph(int i) => Font.Glyphs[i];
    public Rectangle Rec(int i) => Font.Recs[i];

    /// <summary>The advance of one glyph at the face's own size.</summary>
    public float Advance(int i)
    {
        var g = Font.Glyphs[i];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width;
    }

    /// <summary>The advance of a text drawn <paramref name="height"/> pixels tall; a tab is four blanks.</summary>
    public float Measure(ReadOnlySpan<char> text, float height)
    {
        float width = 0;
        var space = GlyphIndex(' ');
        for (var k = 0; k < text.Length; k++)
        {
            int cp = text[k];
            if (char.IsHighSurrogate(text[k]) && k + 1 < text.Length && char.IsLowSurrogate(text[k + 1]))
            {
                cp = char.ConvertToUtf32(text[k], text[k + 1]);
                k++;
            }
            width += cp == '\t' ? 4 * Advance(space) : Advance(GlyphIndex(cp));
        }
        return width * height / BaseSize;
    }
}
