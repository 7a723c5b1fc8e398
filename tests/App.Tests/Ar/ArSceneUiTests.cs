/*
 * Covers two small parts of the AR screen: the marker hint, whose picture appears with a delay,
 * and the plain narration player, which shares the sound stage with the ambient source. Each test
 * builds its own scene and moves time on by whole frames, since the effects are awaited over
 * frames.
 */
using Playroom.App.Ar.Ui;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Ar;

public sealed class ArSceneUiTests
{
    [Fact]
    public void The_marker_hint_shows_its_picture_three_frames_after_each_opening()
    {
        using var host = new HeadlessHost();
        Image image = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            var o = UiObjects.Create("PopupTargetMarker");
            image = o.AddComponent<Image>();
            o.AddComponent<PopupTargetMarker>();
        }));
        host.Scenes.LoadNow("AR");
        var seen = new List<bool>();
        // Enabled is read before each step, so entry i is the state after i frames: hidden after
        // 0, 1 and 2, shown after 3.
        for (var i = 0; i < 4; i++) { seen.Add(image.Enabled); host.Step(); }
        Assert.Equal(new[] { false, false, false, true }, seen);
        // Switching the object off and on counts as a new opening: the picture is hidden at once,
        // before any frame, and the three-frame wait starts over.
        image.SceneObject.SetActive(false);
        image.SceneObject.SetActive(true);
        Assert.False(image.Enabled);
        host.StepFrames(3);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void The_simple_narration_player_pauses_the_ambient_sound_while_it_plays()
    {
        using var host = new HeadlessHost();
        DickController dick = null!;
        AudioSource ambient = null!, narration = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            var a = SceneObject.Create("Ambient");
            ambient = a.AddComponent<AudioSource>();
            // Both clips last 10 s and the test runs only a few frames, so a source that falls
            // silent was stopped or paused and did not run out.
            ambient.Clip = AudioClip.Create("wind", 44100 * 10, 1, 44100);
            a.AddComponent<AmbientSound>();
            var d = SceneObject.Create("Dick");
            narration = d.AddComponent<AudioSource>();
            narration.Clip = AudioClip.Create("story", 44100 * 10, 1, 44100);
            dick = d.AddComponent<DickController>();
            dick.playButton = UiObjects.Create("Play").AddComponent<Button>();
            dick.pauseButton = UiObjects.Create("Pause").AddComponent<Button>();
            dick.stopButton = UiObjects.Create("Stop").AddComponent<Button>();
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        // The ambient sound must be running first, or its silence during the narration would prove
        // nothing.
        AmbientSound.instance!.PlayAmbient();
        dick.playButton!.Press();
        host.Step();
        Assert.True(narration.IsPlaying);
        Assert.False(ambient.IsPlaying);
        Assert.False(dick.playButton.SceneObject.ActiveSelf);
        dick.stopButton!.Press();
        host.Step();
        Assert.False(narration.IsPlaying);
        Assert.True(ambient.IsPlaying);
        Assert.True(dick.playButton.SceneObject.ActiveSelf);
    }
}
