/*
 * Steps a staged overlay through fixed amounts of time and reads its alpha, scales and pending
 * hide at chosen moments. AwaitScreen.Show and Hide are static and act on the overlay in the
 * scene, so an OverlayStage has to exist before either is called.
 */
using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Startup.Fixtures;
using Playroom.Platform.Tweens;

namespace Playroom.App.Tests.Startup;

public sealed class AwaitScreenTests
{
    [Fact]
    public void Show_fades_in_calls_ready_when_up_and_leaves_the_sound_alone()
    {
        using var stage = new OverlayStage();
        stage.EnterRoom();
        var ready = 0;

        AwaitScreen.Show(() => ready++);
        Assert.Equal(new Vector3(0.75f), stage.Await.earthTransform!.LocalScale);
        // The two steps bracket the end of the fade: not ready at 0.45 s, ready at 0.55 s. The
        // earth's full size is checked only at 1.05 s.
        stage.Host.StepSeconds(0.45);
        Assert.Equal(0, ready);
        stage.Host.StepSeconds(0.1);

        Assert.Equal(1, ready);
        Assert.Equal(1f, stage.AwaitPanel.Alpha);
        Assert.Equal(0f, stage.Db(AppMixer.MusicLevel));
        stage.Host.StepSeconds(0.5);
        Assert.Equal(new Vector3(1f), stage.Await.earthTransform.LocalScale);
    }

    [Fact]
    public void Show_while_up_calls_the_action_at_once_and_starts_no_fade()
    {
        using var stage = new OverlayStage();
        AwaitScreen.Show(null);
        // Lets the first show's fade and growth run out, so that a tween found below could only
        // come from the second call.
        stage.Host.StepSeconds(1.1);
        var ready = 0;

        AwaitScreen.Show(() => ready++);

        Assert.Equal(1, ready);
        Assert.Equal(1f, stage.AwaitPanel.Alpha);
        Assert.False(Tweens.IsTweening(stage.AwaitPanel));
        Assert.False(Tweens.IsTweening(stage.Await.earthTransform!));
    }

    [Fact]
    public void Hide_fades_out_shortly_after_and_also_settles_a_panel_that_was_not_up()
    {
        using var stage = new OverlayStage();
        AwaitScreen.Hide();
        stage.Host.StepSeconds(0.6);
        Assert.False(stage.AwaitPanel.SceneObject.ActiveSelf);

        AwaitScreen.Show(null);
        stage.Host.StepSeconds(1.1);
        AwaitScreen.Hide();
        stage.Host.StepSeconds(0.3);
        // An alpha between 0.01 and 0.99 at 0.3 s means the panel is caught in mid-fade; by 0.6 s
        // it is inactive.
        Assert.InRange(stage.AwaitPanel.Alpha, 0.01f, 0.99f);
        stage.Host.StepSeconds(0.3);

        Assert.False(stage.AwaitPanel.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0.75f), stage.Await.moonTransform!.LocalScale);
    }

    /// <summary>
    /// After 0.01 s the panel is still up and the action runs at once; after 0.3 s the fade-out is
    /// under way, so the action waits for the panel to come back. Either way it runs once in total.
    /// </summary>
    [Theory]
    [InlineData(0.01, 1)]
    [InlineData(0.3, 0)]
    public void A_show_while_a_hide_is_pending_keeps_the_overlay_up(double showAfter, int readyAtOnce)
    {
        using var stage = new OverlayStage();
        AwaitScreen.Show(null);
        stage.Host.StepSeconds(1.1);
        var ready = 0;

        AwaitScreen.Hide();
        stage.Host.StepSeconds(showAfter);
        AwaitScreen.Show(() => ready++);
        Assert.Equal(readyAtOnce, ready);
        stage.Host.StepSeconds(2);

        Assert.True(stage.AwaitPanel.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.AwaitPanel.Alpha);
        Assert.False(stage.Await.IsHidePending);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void The_moon_keeps_the_distance_the_scene_gave_it_around_the_earth()
    {
        using var stage = new OverlayStage();
        var overlay = stage.Await;
        Assert.Equal(165f, overlay.radius, 0.01f);

        AwaitScreen.Show(null);
        stage.Host.StepSeconds(0.8);

        var offset = overlay.moonTransform!.Position - overlay.earthTransform!.Position;
        Assert.Equal(165f, offset.Length(), 0.01f);
        // Worked out from the overlay's present angle and speed, so the check does not depend on
        // how many frames have run.
        var expected = OrbitMath.MoonOffset(165f, overlay.angle * overlay.speed);
        Assert.Equal(expected.X, offset.X, 0.01f);
        Assert.Equal(expected.Y, offset.Y, 0.01f);
    }
}
