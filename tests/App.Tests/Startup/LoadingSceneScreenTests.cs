/*
 * Checks the loading overlay, and in the last test also the waiting overlay, on a headless engine
 * whose clock moves only when a test steps it. Five of the tests build an OverlayStage, call the
 * static Show or Hide, step to either side of an expected moment, and read panel alpha, scales,
 * positions or mixer levels. Hide works over time, so a test has to step through its wait and fade
 * before it looks at the end state. The last test uses a bare host, where no overlay instance
 * exists to do the work.
 */
using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.App.Tests.Startup.Fixtures;

namespace Playroom.App.Tests.Startup;

public sealed class LoadingSceneScreenTests
{
    /// <summary>
    /// The three channels expected at -80 dB while the overlay is up. The UI channel is left out
    /// because the sound test expects it to stay at 0 dB.
    /// </summary>
    static readonly string[] muted = { AppMixer.MusicLevel, AppMixer.VoiceLevel, AppMixer.FXLevel };

    [Fact]
    public void Show_pops_the_pictures_in_and_calls_ready_about_a_second_later()
    {
        using var stage = new OverlayStage();
        var overlay = stage.Loading;
        var ready = 0;

        LoadingSceneScreen.Show(() => ready++);

        // Read before any step, so these are the values Show sets at once: clear panel, background
        // too large at 1.25, earth and moon too small at 0.75. All but the moon are checked again
        // at their end values.
        Assert.Equal(0f, stage.LoadingPanel.Alpha);
        Assert.Equal(new Vector3(1.25f), overlay.background!.LocalScale);
        Assert.Equal(new Vector3(0.75f), overlay.earthTransform!.LocalScale);
        Assert.Equal(new Vector3(0.75f), overlay.moonTransform!.LocalScale);
        // The two steps bracket the callback: at 0.95 s the panel is already opaque but ready has
        // not run, and at 1.05 s it has run exactly once.
        stage.Host.StepSeconds(0.95);
        Assert.Equal(0, ready);
        Assert.Equal(1f, stage.LoadingPanel.Alpha);
        stage.Host.StepSeconds(0.1);
        Assert.Equal(1, ready);
        Assert.Equal(new Vector3(1f), overlay.background.LocalScale);
        Assert.Equal(new Vector3(1f), overlay.earthTransform.LocalScale);
    }

    [Fact]
    public void Hide_waits_half_a_second_then_fades_shrinks_and_stops_the_moon()
    {
        using var stage = new OverlayStage();
        var overlay = stage.Loading;
        LoadingSceneScreen.Show(null);
        stage.Host.StepSeconds(1.1);

        LoadingSceneScreen.Hide();
        // At 0.45 s the hide is still waiting, so the panel is fully opaque and the hide counts as
        // pending. The next 0.6 s brings the total to 1.05 s, past both the wait and the fade.
        stage.Host.StepSeconds(0.45);
        Assert.Equal(1f, stage.LoadingPanel.Alpha);
        Assert.True(overlay.IsHidePending);
        stage.Host.StepSeconds(0.6);

        Assert.False(stage.LoadingPanel.SceneObject.ActiveSelf);
        Assert.False(overlay.IsHidePending);
        Assert.Equal(new Vector3(1.25f), overlay.background!.LocalScale);
        Assert.Equal(new Vector3(0.75f), overlay.earthTransform!.LocalScale);
        Assert.Equal(new Vector3(0.75f), overlay.moonTransform!.LocalScale);
        // Sampled once the panel is inactive. Ten more frames must leave it unchanged, which shows
        // that the orbit does not go on behind a hidden overlay.
        var moonAt = overlay.moonTransform.LocalPosition;
        stage.Host.StepFrames(10);
        Assert.Equal(moonAt, overlay.moonTransform.LocalPosition);
    }

    [Theory]
    [InlineData(0, -80f)]
    [InlineData(1, 0f)]
    public void Sound_is_muted_while_up_and_comes_back_only_after_first_run_setup(int firstPopUp, float afterHide)
    {
        using var stage = new OverlayStage();
        // Loads the scene that holds the sound settings and lets the load's own hide finish, so
        // the levels read later come from the Show and Hide below.
        stage.EnterRoom();
        stage.Host.Engine.Store.SetInt(LoadingSceneScreen.FirstRunDoneKey, firstPopUp);

        LoadingSceneScreen.Show(null);
        stage.Host.StepSeconds(1.05);
        Assert.All(muted, p => Assert.Equal(-80f, stage.Db(p), 0.01f));
        Assert.Equal(0f, stage.Db(AppMixer.UILevel), 0.01f);

        LoadingSceneScreen.Hide();
        // The first 1.05 s outlasts the hide, as the inactive panel proves. The second gives the
        // levels time to return, so a reading of -80 dB after it means they are being kept muted.
        stage.Host.StepSeconds(1.05);
        Assert.False(stage.LoadingPanel.SceneObject.ActiveSelf);
        stage.Host.StepSeconds(1.05);

        Assert.All(muted, p => Assert.Equal(afterHide, stage.Db(p), 0.01f));
    }

    /// <summary>
    /// 0.2 s falls in the half-second wait before the fade, 0.7 s in the fade itself, so Show has
    /// to cancel a hide in either phase.
    /// </summary>
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.7)]
    public void A_show_while_a_hide_is_pending_keeps_the_overlay_up(double showAfter)
    {
        using var stage = new OverlayStage();
        var overlay = stage.Loading;
        LoadingSceneScreen.Show(null);
        stage.Host.StepSeconds(1.1);
        var ready = 0;

        LoadingSceneScreen.Hide();
        stage.Host.StepSeconds(showAfter);
        LoadingSceneScreen.Show(() => ready++);
        // Longer than either hide had left to run, so one that was not cancelled would have
        // switched the panel off by now.
        stage.Host.StepSeconds(2);

        Assert.True(stage.LoadingPanel.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.LoadingPanel.Alpha);
        Assert.Equal(new Vector3(1f), overlay.earthTransform!.LocalScale);
        Assert.False(overlay.IsHidePending);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void The_moon_orbits_the_earth_at_its_radius_with_its_right_side_to_the_earth()
    {
        using var stage = new OverlayStage();
        var overlay = stage.Loading;

        LoadingSceneScreen.Show(null);
        stage.Host.StepSeconds(1.3);

        Assert.Equal(245f, overlay.radius);
        // The angle is read back from the overlay, so the position check does not depend on how
        // the frames add up. The range below ties the angle to the 1.3 s stepped, about one unit a
        // second.
        var expected = OrbitMath.MoonOffset(245f, overlay.angle * overlay.speed);
        Assert.Equal(expected.X, overlay.moonTransform!.LocalPosition.X, 0.01f);
        Assert.Equal(expected.Y, overlay.moonTransform.LocalPosition.Y, 0.01f);
        Assert.InRange(overlay.angle, 1.25f, 1.35f);
        var towardsEarth = Vector3.Normalize(overlay.earthTransform!.Position - overlay.moonTransform.Position);
        Assert.Equal(1f, Vector3.Dot(overlay.moonTransform.Right, towardsEarth), 0.001f);
    }

    [Fact]
    public void Without_an_overlay_show_still_calls_ready()
    {
        using var host = new Playroom.Platform.Hosting.HeadlessHost();
        using var log = new LogRecorder();
        var loading = 0;
        var waiting = 0;

        // No scene is loaded and no frame is stepped, so each callback has to run inside Show
        // itself. A caller waiting for ready would otherwise never go on.
        LoadingSceneScreen.Show(() => loading++);
        AwaitScreen.Show(() => waiting++);
        LoadingSceneScreen.Hide();
        AwaitScreen.Hide();

        Assert.Equal(1, loading);
        Assert.Equal(1, waiting);
        Assert.Equal(2, log.Warnings.Count());
    }
}
