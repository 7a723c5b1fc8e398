/*
 * Runs two MenuAudio components in one headless scene and counts the voices of an AudioSource, to
 * show that a click is added to what the source is playing and that the component created last is
 * the shared instance.
 */
using Playroom.App.Broker;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Bindings;

public sealed class MenuAudioTests
{
    [Fact]
    public void A_click_plays_once_over_what_the_source_already_plays()
    {
        using var host = new HeadlessHost();
        MenuAudio? first = null, last = null;
        AudioSource? source = null;
        host.Scenes.Register(new SceneDefinition("Room", _ =>
        {
            first = SceneObject.Create("Old Menu Audio").AddComponent<MenuAudio>();
            var o = SceneObject.Create("Menu Audio");
            source = o.AddComponent<AudioSource>();
            // 4410 samples at 44100 per second make a clip of 0.1 seconds.
            source.Clip = AudioClip.Create("click", 4410, 1, 44100);
            last = o.AddComponent<MenuAudio>();
            last.clickAudioSource = source;
        }));
        host.Scenes.LoadNow("Room");
        host.Step();
        source!.Loop = true;
        source.Play();

        MenuAudio.instance!.PlayButtonClick();
        // The first component was given no source, so its click must neither throw nor add a third
        // voice.
        first!.PlayButtonClick();

        Assert.Same(last, MenuAudio.instance);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, AudioSystem.Current.Voices.Count(v => v.Source == source));
        // 0.2 seconds outlast the 0.1 second click, so only the looping voice is left.
        host.StepSeconds(0.2);
        Assert.Equal(1, AudioSystem.Current.Voices.Count(v => v.Source == source));
    }
}
