using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// Tabs of the settings window slide by a screen's height: a tab further down the sibling order
/// comes in from below, one further up from above. Switching again before a slide ends stops the
/// tab's running tweens first, so a stale completion never puts away a tab that is being shown.
/// </summary>
internal static class SettingsTabTransition
{
    const float Distance = 1000f;

    public static void Forward(CanvasGroup? hide, CanvasGroup? show)
    {
        var time = NavigationHistory.settingsTabFadeTime;
        if (hide.Exists()) SlideOut(hide!, Distance, time);
        if (show.Exists()) SlideIn(show!, -Distance, time);
    }

    public static void Back(CanvasGroup? hide, CanvasGroup? show)
    {
        var time = NavigationHistory.settingsTabFadeTime;
        if (hide.Exists()) SlideOut(hide!, -Distance, 0.75f * time);
        if (show.Exists()) SlideIn(show!, Distance, time);
    }

    static void SlideOut(CanvasGroup tab, float rise, float moveTime)
    {
        var home = NavigationHistory.settingsTabs[tab.Transform];
        StopRunning(tab.Transform);
        var move = tab.Transform.MoveTo(home + rise * Vector3.UnitY, moveTime).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            tab.SceneObject.SetActive(false);
            tab.Transform.Position = home;
            tab.Alpha = 1f;
        });
        var fade = tab.FadeTo(0f, 0.5f * NavigationHistory.settingsTabFadeTime);
        NavigationHistory.settingsTabTweens[tab.Transform] = (move, fade);
    }

    static void SlideIn(CanvasGroup tab, float startRise, float moveTime)
    {
        var home = NavigationHistory.settingsTabs[tab.Transform];
        StopRunning(tab.Transform);
        tab.Transform.Position = home + startRise * Vector3.UnitY;
        tab.Alpha = 0f;
        tab.SceneObject.SetActive(true);
        var move = tab.Transform.MoveTo(home, moveTime).SetEase(Ease.OutQuint);
        var fade = tab.FadeTo(1f, 0.75f * NavigationHistory.settingsTabFadeTime);
        NavigationHistory.settingsTabTweens[tab.Transform] = (move, fade);
    }

    static void StopRunning(Transform tab)
    {
        if (!NavigationHistory.settingsTabTweens.TryGetValue(tab, out var running)) return;
        running.Move.Kill();
        running.Fade.Kill();
    }
}
