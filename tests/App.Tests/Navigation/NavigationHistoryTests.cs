/*
 * Checks how NavigationHistory records panel changes, undoes them and animates them. Forward
 * records entries at once and starts a timed change, during which IsLocked is true for a while;
 * Back and Jump read the entries to decide what to hide and show. The tests therefore check
 * Entries straight after a call, then step the stage and check activity, alpha, scale or mask
 * size. A panel that replaces another leaves an Open entry above a Close entry, while a panel
 * opened alone leaves just an Open entry, and going back depends on that difference.
 */
using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Tests.Navigation.Fixtures;
using Playroom.Platform.Ui;
using static Playroom.App.Tests.Navigation.Fixtures.NavigationStage;

namespace Playroom.App.Tests.Navigation;

public sealed class NavigationHistoryTests : IDisposable
{
    readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(TransitionEffect.SetupMenu, false)]
    [InlineData(TransitionEffect.SettingsWindow, true)]
    public void A_change_between_two_panels_records_a_pair_and_back_undoes_it(TransitionEffect effect, bool hiddenStaysActive)
    {
        NavigationHistory.Forward(stage.A, stage.B, effect);

        // Read before any frame is stepped: the history changes within the call, and only the
        // panels take time.
        Assert.Equal(new[] { Open(stage.B, effect), Close(stage.A, effect) }, stage.Entries);
        stage.Step(1);
        // The effects hide differently: SetupMenu switches the old panel off, while SettingsWindow
        // leaves it active with alpha 0. Code that asks only for ActiveSelf would take the latter
        // for visible.
        Assert.Equal(hiddenStaysActive, stage.A.SceneObject.ActiveSelf);
        Assert.Equal(0f, stage.A.Alpha);
        Assert.True(stage.B.SceneObject.ActiveSelf);
        Assert.Equal((1f, Vector3.One), (stage.B.Alpha, stage.B.Transform.LocalScale));

        NavigationHistory.Back();

        Assert.Empty(stage.Entries);
        stage.Step(1);
        // On the way back the closing panel is switched off with both effects, and its scale is
        // restored to 1 so that it can be opened again.
        Assert.False(stage.B.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, stage.B.Transform.LocalScale);
        Assert.True(stage.A.SceneObject.ActiveSelf);
        Assert.Equal((1f, Vector3.One), (stage.A.Alpha, stage.A.Transform.LocalScale));
    }

    [Fact]
    public void Setup_steps_shrink_away_going_on_and_grow_away_going_back()
    {
        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SetupMenu);
        // 0.15 seconds is in the middle of the change. The ranges leave out 1, so a panel that has
        // not started or has already finished fails.
        stage.Step(0.15);
        Assert.InRange(stage.A.Transform.LocalScale.X, 0.75f, 0.99f);
        Assert.InRange(stage.B.Transform.LocalScale.X, 1.01f, 1.25f);

        stage.Step(1);
        NavigationHistory.Back();
        stage.Step(0.15);
        // The directions are mirrored: B, which came in by shrinking from above 1, now grows out,
        // and A comes back from below 1.
        Assert.InRange(stage.B.Transform.LocalScale.X, 1.01f, 1.25f);
        Assert.InRange(stage.A.Transform.LocalScale.X, 0.75f, 0.99f);
    }

    [Fact]
    public void A_main_menu_window_is_recorded_alone_and_opens_out_of_the_pressed_button()
    {
        var button = stage.ButtonGroup();

        NavigationHistory.Forward(button, stage.Window, TransitionEffect.MainMenu);

        // No Close entry is made for the button, so there is no pair to undo, only the window to
        // put away.
        Assert.Equal(new[] { Open(stage.Window, TransitionEffect.MainMenu) }, stage.Entries);
        var window = (RectTransform)stage.Window.Transform;
        Assert.Same(stage.Mask, window.Parent);
        Assert.Equal(stage.MenuButton.Transform.Position, stage.Mask.Position);
        Assert.True(stage.Window.SceneObject.ActiveSelf);
        // Inside the mask it keeps the place and size it had over the canvas.
        Assert.Equal(new Vector2(1920, 1080), window.Size);
        // The centre of the 1920 by 1080 screen, although the mask around it now sits on the
        // button.
        Assert.Equal(new Vector3(960, 540, 0), window.Position);

        stage.Step(0.02);
        Assert.Null(stage.MenuButton.GetComponent<CanvasGroup>());
        stage.Step(0.4);
        // 0.42 seconds in, the lock is already off while the circle is still growing; it reaches
        // 5000 by 0.72 seconds. Lock and animation thus end at different times, and a new change
        // can start while the old circle still moves.
        Assert.False(NavigationHistory.IsLocked);
        Assert.InRange(stage.Mask.Size.X, 1f, 4999f);
        stage.Step(0.3);
        Assert.Equal(new Vector2(5000, 5000), stage.Mask.Size);
        Assert.True(stage.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Back_from_a_main_menu_window_shrinks_the_circle_and_stretches_the_window_over_the_canvas_again()
    {
        NavigationHistory.Forward(stage.ButtonGroup(), stage.Window, TransitionEffect.MainMenu);
        stage.Step(1);

        NavigationHistory.Back();

        Assert.Empty(stage.Entries);
        stage.Step(0.2);
        // Halfway through, the window must still be active, or it would vanish before the circle
        // has closed over it.
        Assert.InRange(stage.Mask.Size.X, 1f, 4999f);
        Assert.True(stage.Window.SceneObject.ActiveSelf);
        stage.Step(0.2);
        var window = (RectTransform)stage.Window.Transform;
        Assert.Equal(Vector2.Zero, stage.Mask.Size);
        Assert.False(stage.Window.SceneObject.ActiveSelf);
        // Leaving the mask also resets anchors and offsets, so the window fills the canvas again
        // and the next opening starts from a known layout.
        Assert.Same(stage.Canvas.Transform, window.Parent);
        Assert.Equal((Vector2.Zero, Vector2.One), (window.AnchorMin, window.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (window.OffsetMin, window.OffsetMax));
        Assert.True(stage.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_opened_again_in_the_frame_the_lock_comes_off_is_not_put_away_by_the_closing_circle()
    {
        var click = new FrameHook();
        // Added before the first Forward, because the hook has to tick ahead of the tweens to act
        // before the shrink's last step.
        stage.Host.Engine.AddService(click);
        NavigationHistory.Forward(stage.ButtonGroup(), stage.Window, TransitionEffect.MainMenu);
        stage.Step(1);
        NavigationHistory.Back();
        // As a click would: handled after the routine that lifts the lock, before the shrink's last step.
        click.Next = () =>
        {
            if (NavigationHistory.IsLocked) return;
            // Cleared before Forward so that the hook acts once. The null check after stepping
            // proves that an unlocked frame was met at all.
            click.Next = null;
            NavigationHistory.Forward(stage.ButtonGroup(), stage.Window, TransitionEffect.MainMenu);
        };

        stage.Step(1.5);

        Assert.Null(click.Next);
        // The end of the old shrink would hide the window, move it to the canvas and leave the
        // mask at zero; none of that may touch the reopened window.
        Assert.True(stage.Window.SceneObject.ActiveSelf);
        Assert.Same(stage.Mask, stage.Window.Transform.Parent);
        Assert.Equal(new Vector2(5000, 5000), stage.Mask.Size);
    }

    [Theory]
    [InlineData(TransitionEffect.SetupMenu)]
    [InlineData(TransitionEffect.SettingsWindow)]
    [InlineData(TransitionEffect.MainMenu)]
    public void A_panel_opened_alone_closes_with_nothing_shown(TransitionEffect effect)
    {
        // This overload names no panel to hide, so A and the menu background stay as they are
        // through opening and closing.
        NavigationHistory.Forward(stage.Window, effect);
        Assert.Equal(new[] { Open(stage.Window, effect) }, stage.Entries);
        stage.Step(1);
        Assert.True(stage.Window.SceneObject.ActiveSelf);

        NavigationHistory.Back();
        stage.Step(1);

        Assert.Empty(stage.Entries);
        Assert.False(stage.Window.SceneObject.ActiveSelf);
        Assert.True(stage.A.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.A.Alpha);
        Assert.True(stage.MenuBackground.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.MenuBackground.Alpha);
    }

    [Fact]
    public void Back_over_an_entry_opened_alone_drops_it_and_changes_no_panel()
    {
        NavigationHistory.Forward(stage.B, TransitionEffect.SetupMenu);
        stage.Step(1);
        NavigationHistory.Forward(stage.C, TransitionEffect.SetupMenu);
        stage.Step(1);

        NavigationHistory.Back();
        stage.Step(1);

        // Below C's entry lies B's Open entry, not a Close entry, so there is no panel to bring
        // back. The entry is dropped, C stays visible and no change is started. Only when the lone
        // entry is the last one, as in the test above, does Back close its panel.
        Assert.Equal(new[] { Open(stage.B, TransitionEffect.SetupMenu) }, stage.Entries);
        Assert.True(stage.C.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.C.Alpha);
        Assert.True(stage.B.SceneObject.ActiveSelf);
        Assert.False(NavigationHistory.IsLocked);
    }

    [Fact]
    public void Jump_drops_every_entry_above_the_target_and_shows_it_with_the_effect_that_hid_it()
    {
        NavigationHistory.Forward(stage.A, TransitionEffect.SetupMenu);
        stage.Step(1);
        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SettingsWindow);
        stage.Step(1);
        NavigationHistory.Forward(stage.B, stage.C, TransitionEffect.SetupMenu);
        stage.Step(1);
        // One entry for A opened alone and two for each of the two pairs. From the top: Open C,
        // Close B, Open B, Close A, Open A.
        Assert.Equal(5, stage.Entries.Count);

        NavigationHistory.Jump(stage.A);

        // Jump looks for the entry that closed A and removes it with everything above it, which
        // leaves A's own Open entry.
        Assert.Equal(new[] { Open(stage.A, TransitionEffect.SetupMenu) }, stage.Entries);
        // The settings-window way back: the top panel grows away and the target only fades in, a moment later.
        stage.Step(0.05);
        Assert.True(stage.C.Transform.LocalScale.X > 1f);
        // A scale of exactly 1 tells the effects apart: SetupMenu, which opened C, would bring A
        // back from a smaller size, while SettingsWindow, which hid A, only fades it.
        Assert.Equal((0f, Vector3.One), (stage.A.Alpha, stage.A.Transform.LocalScale));
        stage.Step(1);
        Assert.False(stage.C.SceneObject.ActiveSelf);
        Assert.False(stage.B.SceneObject.ActiveSelf);
        Assert.True(stage.A.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.A.Alpha);
    }

    [Theory]
    [InlineData("close entry on top", NavigationStack.WrongHistoryMessage)]
    [InlineData("tab pair, back", NavigationStack.TabsCantCloseMessage)]
    [InlineData("lone tab, back", NavigationStack.TabsCantCloseMessage)]
    [InlineData("tab pair, jump", NavigationStack.TabsCantCloseMessage)]
    [InlineData("tab shown alone", NavigationHistory.SettingsTabShowOnlyMessage)]
    public void Broken_invariants_throw_their_fixed_texts(string history, string message)
    {
        Action call = history switch
        {
            "close entry on top" => () =>
            {
                // Pushed by hand, since Forward puts the Open entry on top of a pair. Back needs
                // an Open entry there to know which panel to close.
                NavigationHistory.historyStack.Push(Open(stage.A, TransitionEffect.SetupMenu));
                NavigationHistory.historyStack.Push(Close(stage.B, TransitionEffect.SetupMenu));
                NavigationHistory.Back();
            },
            "tab pair, back" => () =>
            {
                // AddNavigationHistory records the entries without starting a change, so the
                // exception can come only from Back or Jump.
                NavigationHistory.AddNavigationHistory(stage.A, stage.B, TransitionEffect.SettingsTab);
                NavigationHistory.Back();
            },
            "lone tab, back" => () =>
            {
                NavigationHistory.AddNavigationHistory(stage.B, TransitionEffect.SettingsTab);
                NavigationHistory.Back();
            },
            "tab pair, jump" => () =>
            {
                NavigationHistory.AddNavigationHistory(stage.A, stage.B, TransitionEffect.SettingsTab);
                NavigationHistory.Jump(stage.A);
            },
            _ => () => NavigationHistory.Forward(stage.B, TransitionEffect.SettingsTab),
        };

        var thrown = Assert.Throws<InvalidOperationException>(call);

        Assert.Equal(message, thrown.Message);
        // The exception must come before anything is touched: no lock is left behind and B, hidden
        // from the start, has not been shown.
        Assert.False(NavigationHistory.IsLocked);
        Assert.False(stage.B.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("back on an empty history")]
    [InlineData("jump to a panel never hidden")]
    [InlineData("jump to the panel on top")]
    public void Going_back_to_nothing_changes_nothing(string call)
    {
        if (call != "back on an empty history")
        {
            NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SetupMenu);
            stage.Step(1);
        }
        // A copy of its own, so nothing that happens to the history later can alter what it is
        // compared with.
        var before = stage.Entries.ToArray();

        if (call == "back on an empty history") NavigationHistory.Back();
        else NavigationHistory.Jump(call == "jump to the panel on top" ? stage.B : stage.C);
        stage.Step(1);

        Assert.Equal(before, stage.Entries);
        Assert.False(NavigationHistory.IsLocked);
        // An empty copy means no Forward ran, so A is still showing; otherwise the pair from A to
        // B is in the history and B must be the one showing.
        Assert.Equal(before.Length == 0, stage.A.SceneObject.ActiveSelf);
        Assert.Equal(before.Length > 0, stage.B.SceneObject.ActiveSelf);
        Assert.False(stage.C.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_forgets_the_history_but_not_the_running_change()
    {
        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SetupMenu);

        NavigationHistory.ClearNavigationHistory();

        Assert.Empty(stage.Entries);
        // Clearing removes only the entries. The change already under way keeps its lock and runs
        // to its end, with B shown and A switched off.
        Assert.True(NavigationHistory.IsLocked);
        stage.Step(1);
        Assert.True(stage.B.SceneObject.ActiveSelf);
        Assert.False(stage.A.SceneObject.ActiveSelf);
    }
}
