using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// A main-menu window revealed by a circle growing out of the pressed button, and hidden by the
/// circle shrinking to nothing. While open the window lives inside the circular mask; once
/// closed it goes back under the menu canvas, stretched over it.
/// </summary>
internal static class MainMenuTransition
{
    public const string RoundMaskName = RoomElements.SceneObjects.RoundMask;
    public const string MainMenuCanvasName = "MainMenuCanvas";

    /// <summary>Large enough for the circle to cover the whole canvas from any corner.</summary>
    static readonly Vector2 OpenMaskSize = new(5000f, 5000f);
    const float GrowTimeFactor = 1.75f;

    public static IEnumerator Forward(CanvasGroup? button, CanvasGroup show)
    {
        var time = NavigationHistory.mainMenuTransitionTime;
        if (RoundMask() is not { } mask || show.Transform is not RectTransform window) yield break;

        // A shrink still finishing its last frame would put its window away after this one is set up.
        Tweens.KillAll(mask, complete: true);

        var size = window.Size;
        window.AnchorMin = window.AnchorMax = new Vector2(0.5f, 0.5f);
        if (button.Exists()) mask.Position = button!.Transform.Position;
        window.SetParent(mask, true);
        window.SetSize(size);
        show.SceneObject.SetActive(true);
        RectSizeTween.To(mask, OpenMaskSize, GrowTimeFactor * time).SetEase(Ease.OutQuad);
        // The menu gives the button a fresh group before every call.
        if (button.Exists()) SceneObject.Destroy(button);
        yield return Wait.Seconds(time);
    }

    public static IEnumerator Back(CanvasGroup hide)
    {
        var time = NavigationHistory.mainMenuTransitionTime;
        if (RoundMask() is not { } mask) yield break;
        var canvas = MessageBroker.GetSceneObject(MainMenuCanvasName);

        RectSizeTween.To(mask, Vector2.Zero, time).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!hide.Exists() || hide.Transform is not RectTransform window) return;
            hide.SceneObject.SetActive(false);
            if (canvas.Exists()) window.SetParent(canvas!.Transform, true);
            window.AnchorMin = Vector2.Zero;
            window.AnchorMax = Vector2.One;
            window.SetLeft(0f);
            window.SetRight(0f);
            window.SetTop(0f);
            window.SetBottom(0f);
        });
        yield return Wait.Seconds(time);
    }

    static RectTransform? RoundMask()
    {
        if (MessageBroker.GetSceneObject(RoundMaskName) is { } o && o.Exists() && o.Transform is RectTransform rect) return rect;
        EngineLog.LogError($"navigation: the scene has no \"{RoundMaskName}\" to reveal a window in");
        return null;
    }
}
