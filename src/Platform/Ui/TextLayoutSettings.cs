using System.Numerics;

namespace Playroom.Platform.Ui;

/// <summary>
/// How to lay a text out: its base size (em, canvas units), the rectangle it goes in, wrapping,
/// alignment, the window pixels per canvas unit the measurer works at, and a sideways shift of every
/// line (how far a one-line field has scrolled).
/// </summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    Vector2 Size,
    bool Wrap = true,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    TextStyle Style = TextStyle.Normal,
    float PixelsPerUnit = 1f,
    float OffsetX = 0f);
