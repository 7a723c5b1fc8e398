namespace Playroom.Platform.Ui;

/// <summary>A text broken into lines and runs; reused between layouts so a label allocates only while its text grows.</summary>
public sealed class TextLayoutResult
{
    public string Plain { get; internal set; } = "";
    public List<TextLine> Lines { get; } = new();
    public List<PlacedRun> Runs { get; } = new();
    /// <summary>The widest line, trailing blanks left out.</summary>
    public float Width { get; internal set; }
    /// <summary>All lines together.</summary>
    public float Height { get; internal set; }
    /// <summary>The base size the text was laid out at (after auto-size).</summary>
    public float FontSize { get; internal set; }
    public float PixelsPerUnit { get; internal set; } = 1f;
    /// <summary>True when the text needs more room than the rectangle gives.</summary>
    public bool Overflows { get; internal set; }
    /// <summary>A word was too long for a line and was split inside; auto-size would rather shrink.</summary>
    public bool BreaksWords { get; internal set; }

    internal void Clear()
    {
        Lines.Clear();
        Runs.Clear();
        Width = Height = 0;
        Overflows = false;
        BreaksWords = false;
    }

    internal void CopyFrom(TextLayoutResult other)
    {
        Clear();
        Plain = other.Plain;
        Lines.AddRange(other.Lines);
        Runs.AddRange(other.Runs);
        Width = other.Width;
        Height = other.Height;
        FontSize = other.FontSize;
        PixelsPerUnit = other.PixelsPerUnit;
        Overflows = other.Overflows;
        BreaksWords = other.BreaksWords;
    }
}
