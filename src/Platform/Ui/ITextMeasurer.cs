namespace Playroom.Platform.Ui;

/// <summary>
/// Text metrics in window pixels for a font size given as the em size in pixels. The window back end
/// measures with the real font; without a window an approximation keeps layouts testable.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance of the text, in pixels.</summary>
    float Measure(ReadOnlySpan<char> text, float pixelSize, TextStyle style);

    /// <summary>The distance from one baseline to the next.</summary>
    float LineHeight(float pixelSize);

    /// <summary>The distance from a line's top to its baseline.</summary>
    float Ascent(float pixelSize);
}
