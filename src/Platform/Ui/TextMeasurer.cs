namespace Playroom.Platform.Ui;

/// <summary>The measurer labels lay their text out with: the window's fonts when a window is open, else an approximation.</summary>
public static class TextMeasurer
{
    static ITextMeasurer current = ApproximateTextMeasurer.Instance;

    public static ITextMeasurer Current
    {
        get => current;
        set => current = value ?? ApproximateTextMeasurer.Instance;
    }
}
