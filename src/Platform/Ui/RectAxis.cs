/*
 * Selects width or height; RectTransform casts it to a vector index, so Horizontal must stay 0 and
 * Vertical 1.
 */
namespace Playroom.Platform.Ui;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
