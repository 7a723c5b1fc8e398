using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>
/// A piece of one line in one style: characters <see cref="Start"/>..+<see cref="Length"/> of the plain text,
/// or an inline sprite. <see cref="X"/> and <see cref="Baseline"/> are from the rectangle's top-left, x right,
/// y down, in canvas units.
/// </summary>
public readonly record struct PlacedRun(
    int Line,
    int Start,
    int Length,
    float X,
    float Baseline,
    float Width,
    float Size,
    TextStyle Style,
    Color? Color,
    int Sprite,
    bool IsSpace)
{
    public bool IsSprite => Sprite >= 0;
}
