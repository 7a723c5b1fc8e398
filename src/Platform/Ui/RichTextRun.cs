using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>
/// A stretch of the tag-free text with one style, or (with <see cref="Sprite"/> 0 or more and no length)
/// an inline sprite at <see cref="Start"/>. A null colour means the label's own.
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, TextStyle Style, Color? Color, RunSize Size, int Sprite = -1)
{
    public bool IsSprite => Sprite >= 0;
}
