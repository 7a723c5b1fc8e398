using System.Collections;
using Playroom.App.Broker;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// Windows over the settings window or the menu: the window below fades out with the menu's
/// background, and the new one settles from large a moment later; going back, the top window
/// grows away and the one below fades in again with the background.
/// </summary>
internal static class SettingsWindowTransition
{
    public const string MenuBackgroundName = RoomElements.CanvasGroups.MenuBackground;
    const float GrownScale = 1.25f;

    /// <summary>A quarter of the fade, in whole milliseconds as the original timing had it.</summary>
    public static readonly float StepDelay = (int)(0.25f * NavigationHistory.settingsWindowFadeTime * 1000f) / 1000f;

    public static IEnumerator Forward(CanvasGroup? hide, CanvasGroup? show)
    {
        var time = NavigationHistory.settingsWindowFadeTime;
        if (hide.Exists())
        {
            if (MessageBroker.GetCanvasGroup(MenuBackgroundName) is { IsActiveAndEnabled: true } background) background.FadeTo(0f, time);
            // The window below stays active under the new one; it only fades.
            hide!.FadeTo(0f, time);
            yield return Wait.Seconds(StepDelay);
        }
        if (show.Exists()) PanelTweens.ScaleIn(show!, GrownScale, time);
        yield return Wait.Seconds(time);
    }

    public static IEnumerator Back(CanvasGroup? hide, CanvasGroup? show)
    {
        var time = NavigationHistory.settingsWindowFadeTime;
        if (hide.Exists()) PanelTweens.ScaleOut(hide!, GrownScale, time);
        if (show.Exists())
        {
            yield return Wait.Seconds(StepDelay);
            if (MessageBroker.GetCanvasGroup(MenuBackgroundName) is { } background && background.Exists()) PanelTweens.FadeIn(background, time);
            if (show.Exists()) PanelTweens.FadeIn(show!, time);
        }
        yield return Wait.Seconds(time);
    }
}
