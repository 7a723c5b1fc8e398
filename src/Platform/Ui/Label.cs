namespace Playroom.Platform.Ui;

/// <summary>A line or block of text inside its rectangle.</summary>
public sealed class Label : Graphic
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;

    public Label() => RaycastTarget = false;
}
