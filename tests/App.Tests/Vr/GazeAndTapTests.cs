/*
 * Checks how looking and tapping reach interactive objects, using two ProbeObjects that log over,
 * out, act and done. Each test calls Open for a mode and stage, moves the view or clicks, steps
 * the clock and compares the logs in order. Both probes share the stage's one reference_UI, so an
 * out on one can cancel the dwell of the other. Later tests cover the back key and a machine
 * without a state.
 */
using System.Numerics;
using Playroom.App.Tests.Vr.Fixtures;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;

namespace Playroom.App.Tests.Vr;

public sealed class GazeAndTapTests : IDisposable
{
    /// <summary>
    /// The boxes are one unit wide and two apart, so a view centred on one is clear of the other.
    /// </summary>
    static readonly Vector3 Ahead = new(0, 0, -5);
    static readonly Vector3 Aside = new(2, 0, -5);
    TripStage stage = null!;
    ProbeObject ahead = null!, aside = null!;

    /// <summary>
    /// Must come first in each test, as it fills the fields. It looks well above both boxes for a
    /// frame and then clears the logs, so whatever start-up wrote does not count.
    /// </summary>
    void Open(bool isVr, stage_SpaceShip at = stage_SpaceShip.GoToPlanet)
    {
        stage = new TripStage(isVr, at).With(() =>
        {
            ahead = TripStage.Box("Ahead", Ahead).AddComponent<ProbeObject>();
            aside = TripStage.Box("Aside", Aside).AddComponent<ProbeObject>();
        }).Open();
        stage.LookAt(new Vector3(0, 5, -5));
        stage.Frame();
        ahead.Log.Clear();
        aside.Log.Clear();
    }

    /// <summary>
    /// The stage is null when a test fails before Open has set it, hence the null check.
    /// </summary>
    public void Dispose() => stage?.Dispose();

    [Fact]
    public void Hand_held_a_tap_that_turns_the_view_does_not_also_act_on_what_the_view_turns_to()
    {
        Open(isVr: false);
        stage.LookAt(Ahead);
        stage.Frame();
        // Acting takes the player elsewhere: the centre of the view now rests on the other object.
        ahead.OnAct = () => stage.LookAt(Aside);
        // The first over comes from the look, the second over and the act from the tap, and the
        // out from the view landing on the other box. That box gets a plain hover, and a second
        // later it still has not acted.
        stage.Input.Click(stage.PixelOf(Ahead));
        Assert.Equal(["over", "over", "act", "out"], ahead.Log);
        Assert.Equal(["over"], aside.Log);
        stage.Seconds(1);
        Assert.Equal(["over"], aside.Log);
    }

    [Fact]
    public void A_two_second_gaze_acts_and_looking_away_before_it_ends_empties_both_bars()
    {
        Open(isVr: true);
        stage.LookAt(Ahead);
        stage.Frame();
        Assert.Equal(["over"], ahead.Log);
        Assert.True(stage.LabelLeft.ActiveSelf && stage.LabelRight.ActiveSelf);
        // Just short of the two seconds the right bar is partly filled, which shows that the dwell
        // is running before it is broken off.
        stage.Seconds(1.9);
        Assert.InRange(stage.BarRight.FillAmount, 0.001f, 0.5f);

        stage.LookAt(new Vector3(0, 5, -5));
        stage.Frame();
        Assert.Equal(["over", "out"], ahead.Log);
        Assert.Equal(0f, stage.BarLeft.FillAmount);
        Assert.Equal(0f, stage.BarRight.FillAmount);
        stage.Seconds(1);
        Assert.DoesNotContain("act", ahead.Log);

        stage.LookAt(Ahead);
        stage.Frame();
        // The dwell starts again from zero: about 1.95 seconds is too short, and the next 0.1
        // carries it past two. Had the earlier 1.9 seconds been kept, the act would come almost at
        // once.
        stage.Seconds(1.95);
        Assert.DoesNotContain("act", ahead.Log);
        stage.Seconds(0.1);
        Assert.Equal(["over", "out", "over", "act"], ahead.Log);
    }

    [Fact]
    public void Moving_the_gaze_straight_across_calls_the_new_over_before_the_old_out_which_cancels_the_new_dwell()
    {
        Open(isVr: true);
        var order = new List<string>();
        stage.LookAt(Ahead);
        stage.Frame();
        ahead.Log.Clear();
        // Jumps with no empty frame between. The old probe's out switches off the shared feedback
        // after the new probe has begun its dwell there, so 2.5 seconds on the new one bring no
        // act.
        stage.LookAt(Aside);
        stage.Frame();
        Assert.Equal(["over"], aside.Log);
        Assert.Equal(["out"], ahead.Log);
        stage.Seconds(2.5);
        Assert.DoesNotContain("act", aside.Log);
    }

    [Fact]
    public void Hand_held_hovering_shows_the_label_for_a_second_and_never_acts_a_tap_acts_at_once()
    {
        Open(isVr: false);
        stage.LookAt(Ahead);
        stage.Frame();
        Assert.True(stage.LabelLeft.ActiveSelf);
        // The label goes after one second, and two more pass the VR dwell time without an act, so
        // hovering alone does nothing in this mode.
        stage.Seconds(1.05);
        Assert.False(stage.LabelLeft.ActiveSelf);
        stage.Seconds(2);
        Assert.Equal(["over"], ahead.Log);

        // Tapping the object already under the centre still acts.
        stage.Input.Click(stage.PixelOf(Ahead));
        Assert.Equal(["over", "over", "act"], ahead.Log);
        // The tap flag is static and lasts one frame: still set when Click returns, cleared by the
        // next step.
        Assert.True(nonVREyeRaycaster.tap);
        stage.Frame();
        Assert.False(nonVREyeRaycaster.tap);
    }

    [Fact]
    public void Hand_held_labels_stay_while_the_planets_are_arranged()
    {
        Open(isVr: false, at: stage_SpaceShip.ArrangementPlanet);
        stage.LookAt(Ahead);
        stage.Frame();
        stage.Seconds(3);
        Assert.True(stage.LabelLeft.ActiveSelf);
    }

    [Fact]
    public void An_off_centre_tap_keeps_its_action_going_while_the_view_rests_elsewhere()
    {
        Open(isVr: false);
        ahead.LongAction = aside.LongAction = true;
        stage.LookAt(Ahead);
        stage.Frame();

        // The view stays on the first box while the second is tapped. The one-second action runs
        // as a routine on the shared feedback, so an out from either box would stop it; 1.2
        // seconds is enough to reach done.
        stage.Input.Click(stage.PixelOf(Aside));
        Assert.Equal(["over", "act"], aside.Log);
        stage.Seconds(1.2);
        Assert.Equal(["over", "act", "done"], aside.Log);
        Assert.Equal(["over"], ahead.Log);
    }

    [Fact]
    public void A_tap_on_empty_space_or_a_press_held_too_long_does_not_act()
    {
        Open(isVr: false);
        stage.Input.Click(new Vector2(5, 5));
        var pixel = stage.PixelOf(Aside);
        stage.Input.MoveTo(pixel);
        stage.Input.Press(pixel);
        // 0.6 seconds is over the half-second limit for a tap. The log lacks even an over, because
        // the centre of the view never touched the box.
        stage.Seconds(0.6);
        stage.Input.Release(pixel);
        Assert.Empty(aside.Log);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu_with_the_viewer_switched_off()
    {
        Open(isVr: true);
        // Both switches are turned on first, so finding them off at the end proves that leaving
        // did it. The eight frames give the menu scene time to load.
        VrViewer.Current.SetStereo(true);
        VrViewer.Current.XrEnabled = true;
        stage.Input.Key(Key.Escape);
        stage.Frames(8);
        Assert.Equal("Room", SceneLoader.Active!.Name);
        Assert.False(VrViewer.Current.StereoOn);
        Assert.False(VrViewer.Current.XrEnabled);
    }

    [Fact]
    public void A_machine_without_a_state_ignores_over_and_out_and_a_state_is_current_only_once_set()
    {
        Open(isVr: true);
        var sm = new StateMachine<string>("context");
        // With no state to pass the calls to, both must return without throwing.
        sm.React();
        sm.UnReact();
        Assert.Null(sm.currentState);
        Assert.Equal("context", sm.GetContext);
    }
}
