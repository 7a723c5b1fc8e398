/*
 * Loads the app's own "Room" scene from the catalog and follows a level both ways: from the store
 * to the slider and mixer, and from a moved slider back to the store and mixer. Sliders are looked
 * up through the broker, so a scene has to be loaded and stepped before SliderNamed can find one.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Audio;

/// <summary>The settings window's level sliders in the real "Room" scene.</summary>
public sealed class RoomSoundLevelsTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1920, height: 1080);

    public RoomSoundLevelsTests()
    {
        SceneCatalog.Register(host.Scenes);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    static Slider SliderNamed(string name) =>
        MessageBroker.GetSceneObject(name)?.GetComponent<Slider>() ?? throw new InvalidOperationException($"no slider {name}");

    [Fact]
    public void The_room_applies_saved_levels_at_once_and_stores_what_the_sliders_change()
    {
        // Stored before the load, because the level is expected to be in force as soon as the room
        // has started.
        host.Engine.Store.SetFloat(SetSound.VoiceKey, 0.5f);
        host.Scenes.LoadNow(RoomScene.Name);
        host.StepFrames(2);

        // The level script lives while the settings window is still closed.
        Assert.NotNull(SetSound.Instance);
        Assert.Equal(0.5f, SliderNamed("Voice Slider").Value);
        Assert.True(AppMixer.Current.Mixer.GetFloat(AppMixer.VoiceLevel, out var voiceDb));
        // Half level is 20 * log10(0.5) = -6.02 dB, compared to two decimals.
        Assert.Equal(-6.02f, voiceDb, 2);

        SliderNamed("FX Slider").Value = 0f;
        host.Step();
        // The fallback of 1 makes a missing key fail the test, since only a stored zero gives 0
        // here.
        Assert.Equal(0f, host.Engine.Store.GetFloat(SetSound.FXKey, 1f));
        AppMixer.Current.Mixer.GetFloat(AppMixer.FXLevel, out var fxDb);
        AppMixer.Current.Mixer.GetFloat(AppMixer.UILevel, out var uiDb);
        Assert.Equal(-80f, fxDb);
        Assert.Equal(-80f, uiDb);
    }
}
