using System.Numerics;
using System.Runtime.CompilerServices;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// The pop-in and pop-out of a popup over a dim background. Every animation starts from the
/// popup's home, so closing it halfway through opening (or opening it while it closes) never
/// leaves it displaced, shrunk or switched off; the home keeps the size the popup's owner gave it
/// last, so a popup sized anew for other rows opens at its new size.
/// </summary>
internal static class PopUpAnimation
{
    const float DimAlpha = 0.5f;
    const float HideTime = 0.25f;

    static readonly ConditionalWeakTable<CanvasGroup, PopUpHome> homes = new();

    public static void Show(CanvasGroup popUp, Image? background, float fadeTime)
    {
        if (!popUp.Exists() || popUp.Transform is not RectTransform rect) return;
        var home = StartAnimation(popUp, rect);
        home.Restore(rect);

        if (background.Exists())
        {
            background!.Color = background.Color.WithAlpha(0f);
            home.Track(background.FadeTo(DimAlpha, 0.4f));
            background.SceneObject.SetActive(true);
        }

        var position = rect.Position;
        popUp.Alpha = 0f;
        rect.LocalScale *= 1.25f;
        home.Track(rect.ScaleTo(1f, 0.3f).SetEase(Ease.OutCubic));
        rect.Position = position + 450f * Vector3.UnitY;
        home.Track(rect.MoveTo(position, 0.4f).SetEase(Ease.OutCubic));
        home.Track(popUp.FadeTo(1f, fadeTime));
        home.Track(GrowIn(rect, home, rect.Size, 0.2f));
        popUp.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Grows the popup from half its height to <paramref name="size"/>. An owner that resizes it
    /// on the way (a list filled a few frames after the show) wins: the growth stops there and the
    /// new size becomes the home's.
    /// </summary>
    static Tween GrowIn(RectTransform rect, PopUpHome home, Vector2 size, float duration)
    {
        var from = new Vector2(size.X, size.Y / 2f);
        var written = from;
        var resizedByOwner = false;
        rect.SetSize(from);
        return Tweens.To(() => 0f, t =>
        {
            if (resizedByOwner) return;
            if (Vector2.DistanceSquared(rect.Size, written) > 0.01f)
            {
                resizedByOwner = true;
                home.TakeSize(rect);
                return;
            }
            written = Vector2.Lerp(from, size, t);
            rect.SetSize(written);
        }, 1f, duration).SetEase(Ease.OutQuad).SetTarget(rect);
    }

    public static void Hide(CanvasGroup popUp, Image? background)
    {
        if (!popUp.Exists() || popUp.Transform is not RectTransform rect) return;
        var home = StartAnimation(popUp, rect);

        if (background.Exists()) home.Track(background!.FadeTo(0f, HideTime));

        var (position, size) = home.Measure(rect);
        home.Track(RectSizeTween.To(rect, new Vector2(size.X, size.Y / 2f), HideTime));
        home.Track(rect.MoveTo(position + 500f * Vector3.UnitY, HideTime));
        home.Track(rect.ScaleTo(1.075f, HideTime));
        home.Track(popUp.FadeTo(0f, HideTime).OnComplete(() =>
        {
            if (background.Exists()) background!.SceneObject.SetActive(false);
            popUp.SceneObject.SetActive(false);
            home.Restore(rect);
        }));
    }

    static PopUpHome StartAnimation(CanvasGroup popUp, RectTransform rect)
    {
        var home = homes.GetValue(popUp, _ => PopUpHome.Of(rect));
        // At rest, the size it has is the one its owner chose; mid-animation it is the tween's.
        if (!home.IsAnimating) home.TakeSize(rect);
        home.StopAnimation();
        return home;
    }
}
