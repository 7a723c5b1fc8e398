using System.Numerics;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Tweens a UI rectangle's on-screen size, whatever its anchors (the size delta alone is the size only for point anchors).</summary>
internal static class RectSizeTween
{
    public static ValueTween<Vector2> To(RectTransform rect, Vector2 size, float duration) =>
        Tweens.To(() => rect.Size, rect.SetSize, size, duration).SetTarget(rect);
}
