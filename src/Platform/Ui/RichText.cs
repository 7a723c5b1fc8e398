namespace Playroom.Platform.Ui;

/// <summary>A text with its tags taken out: the plain characters and the styled runs that cover them in order.</summary>
public sealed class RichText
{
    public RichText(string plain, IReadOnlyList<RichTextRun> runs)
    {
        Plain = plain;
        Runs = runs;
    }

    public string Plain { get; }
    public IReadOnlyList<RichTextRun> Runs { get; }
}
