using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Presses a button in: it shrinks while held and springs back with a little overshoot when let go.</summary>
public sealed class ButtonClickAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float scaleTime = 0.2f;
    const float PressedFactor = 0.9f;

    RectTransform? rect;
    Vector2 normalSize;

    protected override void Awake()
    {
        rect = Transform as RectTransform;
        if (rect is not null) normalSize = rect.Size;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (rect is not null) RectSizeTween.To(rect, PressedFactor * normalSize, scaleTime);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (rect is not null) RectSizeTween.To(rect, normalSize, scaleTime).SetEase(Ease.OutBack);
    }
}
