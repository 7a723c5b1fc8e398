using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Overlays;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Download.Fixtures;

/// <summary>
/// A headless engine with the two kept overlays and a menu scene holding the sound levels and the
/// room's real download screens (the progress panel and the popups), entered and settled.
/// </summary>
public sealed class DownloadStage : IDisposable
{
    public DownloadStage()
    {
        Host = new HeadlessHost(width: 1920, height: 1080);
        Host.Scenes.Register(new SceneDefinition("Boot", _ =>
        {
            LoadingOverlay.Build();
            AwaitOverlay.Build();
        }));
        Host.Scenes.Register(new SceneDefinition("Room", scene => BindingSceneBuilder.Build(scene, () =>
        {
            SceneObject.Create("Sound Levels").AddComponent<SetSound>();
            DownloadCanvas.Build();
        })));
        Host.Scenes.LoadNow("Boot");
        Host.Step();
        Host.Scenes.LoadNow("Room");
        // The loading overlay's own hide after the load runs out first.
        Host.StepSeconds(1.2);
    }

    public HeadlessHost Host { get; }

    public double Time => Host.Engine.Clock.Time;

    public BundleDownloadProgressPanel Panel => BundleDownloadProgressPanel.instance ?? throw new InvalidOperationException("no progress panel");

    public CanvasGroup PanelGroup => Panel.downloadPanel!;

    public bool PanelShows => PanelGroup.SceneObject.ActiveInHierarchy;

    public CanvasGroup LoadingPanel => LoadingSceneScreen.instance!.loadingPanel!;

    public CanvasGroup AwaitPanel => AwaitScreen.instance!.loadingPanel!;

    /// <summary>Steps until the clock reads <paramref name="from"/> + <paramref name="seconds"/>.</summary>
    public void StepTo(double from, double seconds)
    {
        while (Time < from + seconds - 1e-6) Host.Step();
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
