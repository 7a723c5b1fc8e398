/*
 * Gives the audio tests a running engine, handles to the three sliders and direct access to the
 * mixer's decibel values. The constructor only registers the scenes; the sliders and the SetSound
 * copies come into being when Enter loads "Room". "Elsewhere" is an empty scene to leave the room
 * for.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Audio.Fixtures;

/// <summary>
/// A menu scene with the three level sliders bound by name and a <see cref="SetSound"/>, on a
/// headless engine with the app's shared mixer.
/// </summary>
public sealed class SoundStage : IDisposable
{
    /// <summary>
    /// The saved callback runs before a scene can load, so SetSound finds the seeded levels when it
    /// starts.
    /// </summary>
    public SoundStage(Action<KeyValueStoreSeed>? saved = null, int setSoundCopies = 1)
    {
        Host = new HeadlessHost();
        saved?.Invoke(new KeyValueStoreSeed(Host.Engine.Store));
        Host.Scenes.Register(new SceneDefinition("Room", scene => BindingSceneBuilder.Build(scene, () =>
        {
            Music = Slider("Music Slider");
            Voice = Slider("Voice Slider");
            FX = Slider("FX Slider");
            for (var i = 0; i < setSoundCopies; i++)
                Copies.Add(SceneObject.Create("Sound Settings " + i).AddComponent<SetSound>());
        })));
        Host.Scenes.Register(new SceneDefinition("Elsewhere", _ => { }));
    }

    public HeadlessHost Host { get; }
    public AudioMixer Mixer => AppMixer.Current.Mixer;
    public Slider Music { get; private set; } = null!;
    public Slider Voice { get; private set; } = null!;
    public Slider FX { get; private set; } = null!;
    /// <summary>
    /// Grows with each load of "Room", while the slider properties are replaced by those of the
    /// latest load.
    /// </summary>
    public List<SetSound> Copies { get; } = new();

    /// <summary>
    /// The step after the load runs one frame, so the new scene's components get to start before
    /// the test goes on.
    /// </summary>
    public void Enter(string name = "Room")
    {
        Host.Scenes.LoadNow(name);
        Host.Step();
    }

    public float Db(string parameter)
    {
        Assert.True(Mixer.GetFloat(parameter, out var db), $"the mixer has no {parameter}");
        return db;
    }

    /// <summary>
    /// Writes straight to the mixer and leaves the store and the sliders alone, so a test can tell
    /// a value set by SetSound from one that was already there.
    /// </summary>
    public void SetAll(float decibels)
    {
        foreach (var p in new[] { AppMixer.MusicLevel, AppMixer.VoiceLevel, AppMixer.FXLevel, AppMixer.UILevel })
            Mixer.SetFloat(p, decibels);
    }

    static Slider Slider(string name)
    {
        var o = UiObjects.Create(name);
        o.AddComponent<BindingSceneObject>();
        return o.AddComponent<Slider>();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
