namespace Playroom.Platform.Ui;

/// <summary>
/// A fixed-pitch stand-in for a font: every character half an em wide (bold a tenth wider), lines 1.2 em
/// apart. Close enough to a proportional sans for layouts to behave, and exact enough for tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.5f;
    public const float BoldFactor = 1.1f;
    public const float LineFactor = 1.2f;
    public const float AscentFactor = 0.95f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public float Measure(ReadOnlySpan<char> text, float pixelSize, TextStyle style)
    {
        var count = 0;
        foreach (var c in text)
            if (!char.IsLowSurrogate(c)) count++;
        return count * pixelSize * CharWidth * ((style & TextStyle.Bold) != 0 ? BoldFactor : 1f);
    }

    public float LineHeight(float pixelSize) => pixelSize * LineFactor;
    public float Ascent(float pixelSize) => pixelSize * AscentFactor;
}
