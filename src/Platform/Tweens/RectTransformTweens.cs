/*
 * Builds value tweens that read and write a UI element's layout through closures, with the element
 * as tween target, so kill-by-target finds them.
 */
using System.Numerics;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tweens;

/// <summary>Tweens of a UI element's anchored position and size.</summary>
public static class RectTransformTweens
{
    public static ValueTween<Vector2> MoveAnchored(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        new(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchoredPosition, duration, Lerps.Vector2, rect);

    /// <summary>
    /// Lerps.Vector2 does not clamp, so an overshooting ease can carry the size past the end value.
    /// </summary>
    public static ValueTween<Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        new(() => rect.SizeDelta, v => rect.SizeDelta = v, sizeDelta, duration, Lerps.Vector2, rect);
}
