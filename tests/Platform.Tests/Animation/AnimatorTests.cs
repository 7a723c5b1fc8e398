using System.Numerics;
using Playroom.Platform.Animation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Animation;

/// <summary>
/// A hatch: "Idle" loops every 2 s until "action" is triggered, "Open" swings the lid over 1 s and
/// raises "opened" at its end, then "Rest" holds until "phase" is 2 or "reset" is set from any state.
/// Frames of 0.25 s keep every time exact in binary. A state entered during a step gets that whole
/// step, so the first state's time runs with the clock.
/// </summary>
public sealed class AnimatorTests : IDisposable
{
    const float Frame = 0.25f;
    readonly HeadlessHost host = new();
    readonly List<string> log = new();
    readonly Animator animator;
    readonly Transform lid;

    public AnimatorTests()
    {
        host.Scenes.Register(new SceneDefinition("Hatch", _ => { }));
        host.Scenes.LoadNow("Hatch");
        var hatch = SceneObject.Create("Hatch");
        lid = SceneObject.Create("Lid", hatch).Transform;

        var swing = new AnimationClip("Swing");
        swing.Track("Lid").MoveKey(0, Vector3.Zero).MoveKey(1, new Vector3(0, 1, 0))
            .TurnKey(0, Vector3.Zero).TurnKey(1, new Vector3(-90, 0, 0));
        swing.AddEvent(1f, "opened");

        var c = new AnimatorController("Hatch");
        c.AddTrigger("action").AddTrigger("reset").AddParameter("phase", AnimatorParameterKind.Int).AddParameter("lit", AnimatorParameterKind.Bool);
        c.AddState("Idle", length: 2, loop: true).AddEvent(0, "idle-start").AddEvent(1.5f, "blink");
        c.AddState("Open", clip: swing);
        c.AddState("Rest", length: 1);
        c.AddState("Glow", length: 1);
        c.AddTransition("Idle", "Open").When("action");
        c.AddTransition("Open", "Rest").AfterExitTime();
        c.AddTransition("Rest", "Idle").When("phase", ConditionMode.Equals, 2).When("lit", ConditionMode.IfNot);
        c.AddTransition("Rest", "Glow").When("lit").AfterExitTime(0.5f);
        c.AddTransition(null, "Idle").When("reset");

        animator = hatch.AddComponent<Animator>();
        animator.Controller = c;
        animator.EventFired += e => log.Add($"{Now()} {e.State}:{e.Name}");
        animator.StateEntered += s => log.Add($"{Now()} enter {s.Name}");
        host.Step(Frame);
        log.Add("--");
    }

    public void Dispose() => host.Dispose();

    string Now() => host.Engine.Clock.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    void Steps(int frames) => host.StepFrames(frames, Frame);

    [Fact]
    public void A_trigger_opens_the_hatch_the_clip_poses_it_and_the_exit_time_hands_over_with_the_event_first()
    {
        Assert.Equal(new[] { "0.25 enter Idle", "0.25 Idle:idle-start", "--" }, log);
        Steps(1);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().NormalizedTime);

        animator.SetTrigger("action");
        Steps(1);
        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Open"));
        Assert.Equal(1f, info.Length);
        Assert.Equal(0.25f, info.Time);
        Approx.Equal(new Vector3(0, 0.25f, 0), lid.LocalPosition);
        Steps(1);
        Approx.Equal(new Vector3(0, 0.5f, 0), lid.LocalPosition);
        Approx.Equal(new Vector3(315, 0, 0), lid.LocalEulerAngles, 1e-2f); // halfway to -90, read back in 0..360

        Steps(2);
        Assert.Equal("Rest", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0f, animator.GetCurrentStateInfo().Time);
        Approx.Equal(new Vector3(0, 1, 0), lid.LocalPosition); // the clip's last pose stays
        Assert.Equal(new[] { "0.75 enter Open", "1.50 Open:opened", "1.50 enter Rest" }, log.SkipWhile(l => l != "--").Skip(1));
        Assert.False(animator.GetCurrentStateInfo().Loop);
    }

    [Fact]
    public void Time_left_when_a_state_ends_carries_into_the_next()
    {
        animator.SetTrigger("action");
        host.StepFrames(4, 0.3f); // 1.2 s into a 1 s state
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Rest", info.Name);
        Assert.Equal(0.2f, info.Time, 4);
    }

    [Fact]
    public void A_looping_state_raises_its_events_every_loop_and_its_normalised_time_runs_on()
    {
        Steps(16); // 4 s more: two loops of Idle
        Assert.Equal(new[] { "1.50 Idle:blink", "2.00 Idle:idle-start", "3.50 Idle:blink", "4.00 Idle:idle-start" },
            log.SkipWhile(l => l != "--").Skip(1));
        Assert.Equal(2.125f, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Theory]
    [InlineData(2, false, "Idle")]  // phase 2 and not lit: back to idle at once
    [InlineData(1, false, "Rest")]  // wrong phase: stays (a state that does not loop holds)
    [InlineData(2, true, "Glow")]   // lit: waits for half of Rest, then glows
    [InlineData(0, true, "Glow")]
    public void Int_and_bool_parameters_choose_the_way_out_of_a_state(int phase, bool lit, string after)
    {
        animator.SetTrigger("action");
        Steps(4);
        Assert.Equal("Rest", animator.GetCurrentStateInfo().Name);
        animator.SetInteger("phase", phase);
        animator.SetBool("lit", lit);
        Steps(1);
        Assert.Equal(lit ? "Rest" : after, animator.GetCurrentStateInfo().Name);
        Steps(8);
        Assert.Equal(after, animator.GetCurrentStateInfo().Name);
        Assert.Equal(phase, animator.GetInteger("phase"));
        Assert.Equal(lit, animator.GetBool("lit"));
    }

    [Fact]
    public void A_trigger_is_used_up_by_its_transition_and_an_any_state_move_does_not_restart_its_target()
    {
        animator.SetTrigger("action");
        Steps(2);
        Assert.Equal("Open", animator.GetCurrentStateInfo().Name);
        animator.SetTrigger("reset");
        Steps(1);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Steps(1);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().Time); // not re-entered by the spent trigger
        // Set while already in Idle, "reset" leads nowhere and waits; "action" was spent on the first opening.
        animator.SetTrigger("reset");
        Steps(4);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Play_jumps_now_and_state_enter_callbacks_run_for_their_state_only()
    {
        var entered = 0;
        animator.OnStateEnter("Rest", () => entered++);
        animator.Play("Open");
        Assert.Equal("Open", animator.GetCurrentStateInfo().Name);
        Approx.Equal(Vector3.Zero, lid.LocalPosition);
        Steps(4);
        Assert.Equal(1, entered);
        animator.Play("Rest");
        Assert.Equal(2, entered);
        animator.Play("Nowhere");
        Assert.Equal("Rest", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_speed_scales_its_time()
    {
        animator.Enabled = false;
        Steps(4);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().Time);
        animator.Enabled = true;
        animator.Speed = 2;
        Steps(1);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo().Time);
    }

    [Theory]
    [InlineData(Interpolation.Step, 0.25f, 0f)]
    [InlineData(Interpolation.Step, 1f, 10f)]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.5625f)]  // 3t² - 2t³ of 0.25
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]         // before the first key: its value
    [InlineData(Interpolation.Linear, 3f, 20f)]         // after the last: its value
    [InlineData(Interpolation.Linear, 1.5f, 15f)]
    public void Curves_interpolate_between_keys_as_asked(Interpolation interpolation, float time, float expected)
    {
        var curve = new Curve<float>((a, b, f) => a + (b - a) * f, interpolation).Key(2, 20).Key(0, 0).Key(1, 10);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
    [Fact]
    public void The_clip_keeps_moving_whatever_its_path_names_after_the_tree_is_renamed_or_rebuilt()
    {
        animator.SetTrigger("action");
        Steps(1);
        Approx.Equal(new Vector3(0, 0.25f, 0), lid.LocalPosition);

        // Renamed away: the path now leads nowhere, and the old lid stays where it was.
        lid.SceneObject.Name = "Old Lid";
        Steps(1);
        Approx.Equal(new Vector3(0, 0.25f, 0), lid.LocalPosition);
        // A new object of that name is the one the clip moves.
        var second = SceneObject.Create("Lid", lid.Parent!.SceneObject).Transform;
        Steps(1);
        Approx.Equal(new Vector3(0, 0.75f, 0), second.LocalPosition);
        Approx.Equal(new Vector3(0, 0.25f, 0), lid.LocalPosition);
        // Taken out of the tree, it is left alone; the first lid, named back, is moved again.
        second.SetParent(null);
        lid.SceneObject.Name = "Lid";
        Steps(1);
        Approx.Equal(new Vector3(0, 1f, 0), lid.LocalPosition);
        Approx.Equal(new Vector3(0, 0.75f, 0), second.LocalPosition);
    }
}
