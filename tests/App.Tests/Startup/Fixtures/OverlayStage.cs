using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Boot;
using Playroom.Scenes.Overlays;

namespace Playroom.App.Tests.Startup.Fixtures;

/// <summary>
/// A headless engine with the app's build list shape: index 0 the boot scene (the real one, or a
/// quiet one that only makes the overlays), index 1 a menu "Room" with the sound settings, index
/// 2 another scene. A test may give a room of its own.
/// </summary>
public sealed class OverlayStage : IDisposable
{
    public const string Quiet = "Quiet Boot";

    public OverlayStage(bool realBoot = false, SceneDefinition? room = null)
    {
        Host = new HeadlessHost();
        Host.Scenes.Register(realBoot
            ? new SceneDefinition(BootScene.Name, BootScene.Build)
            : new SceneDefinition(Quiet, _ =>
            {
                LoadingOverlay.Build();
                AwaitOverlay.Build();
            }));
        Host.Scenes.Register(room ?? new SceneDefinition("Room", _ => SceneObject.Create("Sound Settings").AddComponent<SetSound>()));
        Host.Scenes.Register(new SceneDefinition("Other", _ => { }));
        Host.Scenes.LoadNow(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public double Time => Host.Engine.Clock.Time;

    public string ActiveScene => SceneLoader.Active!.Name;

    public LoadingSceneScreen Loading => LoadingSceneScreen.instance ?? throw new InvalidOperationException("no loading overlay");

    public AwaitScreen Await => AwaitScreen.instance ?? throw new InvalidOperationException("no waiting overlay");

    public CanvasGroup LoadingPanel => Loading.loadingPanel!;

    public CanvasGroup AwaitPanel => Await.loadingPanel!;

    /// <summary>Opens the menu and lets the overlay's own hide after the load run out.</summary>
    public void EnterRoom()
    {
        Host.Scenes.LoadNow("Room");
        Host.StepSeconds(1.2);
    }

    public float Db(string parameter)
    {
        AppMixer.Current.Mixer.GetFloat(parameter, out var db);
        return db;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
