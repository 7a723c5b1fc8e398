/*
 * Answers the layout's questions about text size from the same FontCache that drawing uses, so
 * measured and drawn widths agree.
 */
using Playroom.Platform.Ui;

namespace Playroom.Platform.Backend;

/// <summary>Measures text with the fonts it will be drawn with.</summary>
internal sealed class UiTextMeasurer : ITextMeasurer
{
    readonly FontCache fonts;

    public UiTextMeasurer(FontCache fonts) => this.fonts = fonts;

    public float Measure(ReadOnlySpan<char> text, float pixelSize, TextStyle style)
    {
        if (text.IsEmpty || pixelSize <= 0) return 0;
        var face = fonts.Face(pixelSize, style, out var height);
        // Scales to the height the cache returned, not to pixelSize, just as DrawRun scales its
        // glyphs.
        return face.Measure(text, height);
    }

    public float LineHeight(float pixelSize) => fonts.DrawHeight(pixelSize, TextStyle.Normal) * fonts.Metrics(TextStyle.Normal).LineRatio;

    public float Ascent(float pixelSize) => fonts.DrawHeight(pixelSize, TextStyle.Normal) * fonts.Metrics(TextStyle.Normal).AscentRatio;
}
