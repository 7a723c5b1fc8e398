using System.Numerics;
using System.Runtime.CompilerServices;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// The pop-in and pop-out of a popup over a dim background. Every animation starts from the
/// popup's home, taken the first time, so closing it halfway through opening (or opening it
/// while it closes) never leaves it displaced, shrunk or switched off.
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
        var size = rect.Size;
        rect.SetSize(new Vector2(size.X, size.Y / 2f));
        home.Track(RectSizeTween.To(rect, size, 0.2f).SetEase(Ease.OutQuad));
        popUp.SceneObject.SetActive(true);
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
        home.StopAnimation();
        return home;
    }
}
