/*
 * Checks how long a change of screen keeps NavigationHistory locked, and what becomes of requests
 * made in that time. Each test starts a change on the panels of its own NavigationStage, moves the
 * clock on with stage.Step, and then reads the lock, the history entries and the panels' state.
 * The times come in pairs just before and just after the expected end, so a changed transition
 * length breaks them.
 */
using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Tests.Navigation.Fixtures;

namespace Playroom.App.Tests.Navigation;

public sealed class NavigationLockTests : IDisposable
{
    readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>How long each change holds the lock: 350 ms, or 87 ms more when a settings window fades the one below first.</summary>
    [Theory]
    [InlineData(TransitionEffect.SetupMenu, true, 0.32, 0.37)]
    [InlineData(TransitionEffect.SetupMenu, false, 0.32, 0.37)]
    [InlineData(TransitionEffect.MainMenu, true, 0.32, 0.37)]
    [InlineData(TransitionEffect.SettingsWindow, true, 0.42, 0.45)]
    [InlineData(TransitionEffect.SettingsWindow, false, 0.32, 0.37)]
    public void A_change_holds_the_lock_for_its_run_and_drops_every_change_asked_for_meanwhile(TransitionEffect effect, bool hides, double stillLocked, double free)
    {
        // The main menu effect hides a button group from the stage; the other effects hide panel
        // A.
        var hide = effect == TransitionEffect.MainMenu ? stage.ButtonGroup() : stage.A;
        if (hides) NavigationHistory.Forward(hide, stage.B, effect);
        else NavigationHistory.Forward(stage.B, effect);
        // A copy, since comparing the live entries with themselves would prove nothing.
        var entries = stage.Entries.ToArray();

        // The two times bracket the end: 0.32 < 0.35 < 0.37 normally, 0.42 < 0.437 < 0.45 with the
        // extra fade.
        stage.Step(stillLocked);
        Assert.True(NavigationHistory.IsLocked);
        NavigationHistory.Forward(stage.B, stage.C, TransitionEffect.SetupMenu);
        NavigationHistory.Forward(stage.C, TransitionEffect.SettingsWindow);
        NavigationHistory.Back();
        NavigationHistory.Jump(stage.A);
        Assert.Equal(entries, stage.Entries);

        stage.Step(free - stillLocked);
        Assert.False(NavigationHistory.IsLocked);
        // A request that was only postponed would run in this second and turn C on.
        stage.Step(1);
        Assert.False(stage.C.SceneObject.ActiveSelf);
        Assert.True(stage.B.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_settings_window_going_back_to_the_one_below_holds_the_lock_for_the_extra_step_too()
    {
        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SettingsWindow);
        stage.Step(1);

        NavigationHistory.Back();

        // 0.42 s and then 0.45 s lie either side of 350 + 87 = 437 ms.
        stage.Step(0.42);
        Assert.True(NavigationHistory.IsLocked);
        stage.Step(0.03);
        Assert.False(NavigationHistory.IsLocked);
    }

    [Fact]
    public void A_settings_window_going_back_brings_the_menu_background_and_the_window_below_in_after_a_moment()
    {
        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SettingsWindow);
        stage.Step(1);
        Assert.Equal(0f, stage.MenuBackground.Alpha);

        NavigationHistory.Back();

        // 0.05 s is still inside the 87 ms step, so A and the background have not begun to fade
        // in, though B already grows.
        stage.Step(0.05);
        Assert.Equal((0f, 0f), (stage.A.Alpha, stage.MenuBackground.Alpha));
        Assert.True(stage.B.Transform.LocalScale.X > 1f);
        stage.Step(0.15);
        Assert.InRange(stage.A.Alpha, 0.01f, 0.99f);
        Assert.InRange(stage.MenuBackground.Alpha, 0.01f, 0.99f);
        stage.Step(1);
        Assert.Equal((1f, 1f), (stage.A.Alpha, stage.MenuBackground.Alpha));
        Assert.False(stage.B.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, stage.B.Transform.LocalScale);
    }

    [Fact]
    public void Tab_switches_neither_wait_for_nor_take_the_lock()
    {
        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SetupMenu);

        // The change from A to B still holds the lock here, yet the switch must go through.
        NavigationHistory.Forward(stage.Tabs[0], stage.Tabs[1], TransitionEffect.SettingsTab);
        stage.Step(0.4);

        Assert.True(stage.Tabs[1].SceneObject.ActiveSelf);
        Assert.False(NavigationHistory.IsLocked);
        NavigationHistory.Forward(stage.Tabs[1], stage.Tabs[0], TransitionEffect.SettingsTab);
        Assert.False(NavigationHistory.IsLocked);
        // Both entries come from the change from A to B; tab switches add none.
        Assert.Equal(2, stage.Entries.Count);
    }
}
