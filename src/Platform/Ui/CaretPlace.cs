namespace Playroom.Platform.Ui;

/// <summary>Where a caret goes: x and the line's top and height, from the text rectangle's top-left (y down), canvas units.</summary>
public readonly record struct CaretPlace(float X, float Top, float Height);
