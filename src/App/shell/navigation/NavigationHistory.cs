using System.Collections;
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// The run's history of opened and hidden panels, and the transitions that animate each
/// change. A locking transition keeps a second change from starting while it runs; settings tabs
/// neither wait for nor take the lock. Main thread only.
/// </summary>
public static class NavigationHistory
{
    public enum TransitionType
    {
        Open = 0,
        Close = 1,
    }

    public const string SettingsTabShowOnlyMessage = "Settings tab always need to hide and show, not only show";

    public const float setupMenuTransitionTime = 0.35f;
    public const float mainMenuTransitionTime = 0.35f;
    public const float settingsTabFadeTime = 0.5f;
    public const float settingsWindowFadeTime = 0.35f;

    // The history and the lock are the engine's: a lock left by an engine that has been shut down
    // (its routine can never finish) does not block the next one.
    static NavigationSession Session => SessionState.Current.Get<NavigationSession>();

    internal static NavigationStack historyStack => Session.HistoryStack;

    /// <summary>Home world position of each settings tab, taken the first time it joins a tab switch.</summary>
    internal static Dictionary<Transform, Vector3> settingsTabs => Session.SettingsTabs;

    /// <summary>The last move and fade started on each settings tab, so a quick switch back can stop them.</summary>
    internal static Dictionary<Transform, (Tween Move, Tween Fade)> settingsTabTweens => Session.SettingsTabTweens;

    static bool isLocked { get => Session.IsLocked; set => Session.IsLocked = value; }

    /// <summary>True while a locking transition runs; changes asked for meanwhile are dropped.</summary>
    public static bool IsLocked => Engine.IsRunning && isLocked;

    /// <summary>Changes from panel <paramref name="hide"/> to panel <paramref name="show"/> (for a main-menu window, <paramref name="hide"/> is the pressed button).</summary>
    public static void Forward(CanvasGroup hide, CanvasGroup show, TransitionEffect effect)
    {
        if (effect == TransitionEffect.SettingsTab)
        {
            SwitchTab(hide, show);
            return;
        }
        if (IsLocked) return;
        if (effect == TransitionEffect.MainMenu)
        {
            AddNavigationHistory(show, effect);
            RunLocked(MainMenuTransition.Forward(hide, show));
            return;
        }
        AddNavigationHistory(hide, show, effect);
        RunForward(effect, hide, show);
    }

    /// <summary>Opens <paramref name="show"/> with nothing hidden.</summary>
    public static void Forward(CanvasGroup show, TransitionEffect effect)
    {
        if (IsLocked) return;
        if (effect == TransitionEffect.SettingsTab) throw new InvalidOperationException(SettingsTabShowOnlyMessage);
        AddNavigationHistory(show, effect);
        if (effect == TransitionEffect.MainMenu) RunLocked(MainMenuTransition.Forward(null, show));
        else RunForward(effect, null, show);
    }

    /// <summary>Returns to the panel hidden under the top one; with nothing under it, just closes the top one.</summary>
    public static void Back()
    {
        if (IsLocked) return;
        if (historyStack.TakeBack() is { } step) RunBack(step);
    }

    /// <summary>Returns straight to <paramref name="target"/>, a panel hidden earlier, dropping every entry above it.</summary>
    public static void Jump(CanvasGroup target)
    {
        if (IsLocked) return;
        if (historyStack.TakeJump(target) is { } step) RunBack(step);
    }

    /// <summary>Forgets the history; panels, the lock and the tab homes stay as they are.</summary>
    public static void ClearNavigationHistory() => historyStack.Clear();

    /// <summary>
    /// Drops the entries whose panels have gone with their scene, each with the other half of its
    /// pair, so a menu built again does not go back into panels of the one before.
    /// </summary>
    public static void ForgetDestroyedPanels()
    {
        var oldestFirst = historyStack.Entries.Reverse().ToArray();
        historyStack.Clear();
        for (var i = 0; i < oldestFirst.Length; i++)
        {
            var entry = oldestFirst[i];
            var paired = entry.Type == TransitionType.Close && i + 1 < oldestFirst.Length;
            var live = entry.Panel.Exists() && (!paired || oldestFirst[i + 1].Panel.Exists());
            if (live) historyStack.Push(entry);
            if (!paired) continue;
            if (live) historyStack.Push(oldestFirst[i + 1]);
            i++;
        }
    }

    internal static void AddNavigationHistory(CanvasGroup hide, CanvasGroup show, TransitionEffect effect) => historyStack.PushPair(hide, show, effect);

    internal static void AddNavigationHistory(CanvasGroup show, TransitionEffect effect) => historyStack.PushOpen(show, effect);

    static void SwitchTab(CanvasGroup hide, CanvasGroup show)
    {
        RecordTabHome(hide.Transform);
        RecordTabHome(show.Transform);
        if (hide.Transform.GetSiblingIndex() < show.Transform.GetSiblingIndex()) SettingsTabTransition.Forward(hide, show);
        else SettingsTabTransition.Back(hide, show);
    }

    static void RecordTabHome(Transform tab)
    {
        if (settingsTabs.ContainsKey(tab)) return;
        // The map lives for the process while the menu scene is rebuilt after every experience.
        foreach (var gone in settingsTabs.Keys.Where(t => t.IsDestroyed).ToArray())
        {
            settingsTabs.Remove(gone);
            settingsTabTweens.Remove(gone);
        }
        settingsTabs[tab] = tab.Position;
    }

    static void RunForward(TransitionEffect effect, CanvasGroup? hide, CanvasGroup show)
    {
        switch (effect)
        {
            case TransitionEffect.SetupMenu: RunLocked(SetupMenuTransition.Forward(hide, show)); break;
            case TransitionEffect.SettingsWindow: RunLocked(SettingsWindowTransition.Forward(hide, show)); break;
        }
    }

    static void RunBack(NavigationStep step)
    {
        switch (step.Effect)
        {
            case TransitionEffect.SetupMenu: RunLocked(SetupMenuTransition.Back(step.Hide, step.Show)); break;
            case TransitionEffect.MainMenu: RunLocked(MainMenuTransition.Back(step.Hide)); break;
            case TransitionEffect.SettingsWindow: RunLocked(SettingsWindowTransition.Back(step.Hide, step.Show)); break;
        }
    }

    static void RunLocked(IEnumerator transition)
    {
        isLocked = true;
        // Not hosted by any behaviour: the lock must come off even if the panels' scene goes away.
        var routine = Engine.Current.Routines.Start(Locked(transition), null);
        // A transition that could not start (its scene elements are missing) leaves no lock behind.
        if (!routine.IsRunning) isLocked = false;
    }

    static IEnumerator Locked(IEnumerator transition)
    {
        yield return transition;
        isLocked = false;
    }
}
