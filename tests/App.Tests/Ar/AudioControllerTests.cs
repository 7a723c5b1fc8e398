using Playroom.App.Ar.Ui;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Ar;

public sealed class AudioControllerTests
{
    [Theory]
    [InlineData("PolarBear", true, "voice/polar bear.mp3")]
    [InlineData("polarBear", true, "voice/polar bear.mp3")]   // capitalised first, so the same
    [InlineData("SeaTurtle", true, "Sea Turtle")]             // no such clip: the spaced name itself
    [InlineData("PolarBear", false, "PolarBear")]             // other languages name clips as objects
    [InlineData("", true, "")]
    public void The_narration_clip_of_an_object(string name, bool serbian, string expected)
    {
        var assets = new[] { "voice/giraffe.mp3", "voice/polar bear.mp3", "voice/polar bear cub.mp3" };
        Assert.Equal(expected, NarrationClipName.For(name, serbian, assets));
    }

    [Fact]
    public void Narration_turns_the_other_sounds_down_and_a_new_clip_ends_its_wait()
    {
        using var host = new HeadlessHost();
        AudioController desk = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            desk = SceneObject.Create("Audio").AddComponent<AudioController>();
            desk.dictorAudioSource = SceneObject.Create("Dictor").AddComponent<AudioSource>();
            desk.idleAudioSource = SceneObject.Create("Idle").AddComponent<AudioSource>();
            desk.hitAudioSource = SceneObject.Create("Hit").AddComponent<AudioSource>();
            // No ambient source in this scene: it is skipped, not a fault.
            desk.playButton = UiObjects.Create("Play").AddComponent<Button>();
            desk.pauseButton = UiObjects.Create("Pause").AddComponent<Button>();
            desk.stopButton = UiObjects.Create("Stop").AddComponent<Button>();
        }));
        host.Scenes.LoadNow("AR");
        host.StepSeconds(0.5);   // no voice pack: the scene narration stays empty ("GG")
        Assert.True(desk.playButton!.SceneObject.ActiveSelf);
        Assert.False(desk.pauseButton!.SceneObject.ActiveSelf);

        desk.dictorAudioSource!.Clip = AudioClip.Create("giraffe", 44100 * 2, 1, 44100);
        desk.playButton.Press();
        host.StepSeconds(0.5);
        Assert.True(desk.dictorAudioSource.IsPlaying);
        Assert.True(desk.pauseButton.SceneObject.ActiveSelf);
        Assert.Equal(AudioController.MinVolume, desk.idleAudioSource!.Volume, 3);
        host.StepSeconds(2.0);   // the narration ended: the others come back up
        Assert.Equal(AudioController.MaxVolume, desk.idleAudioSource.Volume, 3);

        desk.playButton.Press();
        host.StepSeconds(0.5);
        desk.pauseButton.Press();
        host.StepSeconds(0.5);
        Assert.Equal(AudioController.MaxVolume, desk.hitAudioSource!.Volume, 3);

        // Another object selected while narration plays: it stops, the others rise at once,
        // and the old wait does not come back later.
        desk.playButton.Press();
        host.StepSeconds(0.5);
        desk.SetDictorClip("zebra");
        host.StepSeconds(0.5);
        Assert.False(desk.dictorAudioSource.IsPlaying);
        Assert.True(desk.playButton.SceneObject.ActiveSelf);
        Assert.Equal(AudioController.MaxVolume, desk.idleAudioSource.Volume, 3);

        desk.PlayIdleSound(AudioClip.Create("idle", 44100, 1, 44100));
        Assert.True(desk.idleAudioSource.IsPlaying);
        desk.StopObjectSound();
        Assert.False(desk.idleAudioSource.IsPlaying);
    }
}
