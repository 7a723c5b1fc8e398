/*
 * Boots the app's real scenes and plays whole download stories: a pack arrives behind the progress
 * panel, its scene opens and leads back to the room, and failures raise the room's popups.
 * BootIntoRoom comes first, because the panel, the overlay and the popups are reached through
 * static instances and the message broker once the room is open. RunQueueWhile then queues packs
 * and looks at the screen as frames pass. Packs are published before the boot, while slow transfer
 * and faults are set after it, so that start-up itself is not affected.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;
using Playroom.Scenes.Room.Sections;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Download;

/// <summary>The app's own build list, booted for real, against the content server in this process.</summary>
public sealed class DownloadScenarioTests : ContentTest
{
    public DownloadScenarioTests() => ShipTexts();

    protected override void RegisterScenes(SceneSystem scenes) => SceneCatalog.Register(scenes);

    /// <summary>
    /// Throws when no panel exists, so a test that needs one fails with a clear message; PanelShows
    /// treats the same case as simply not showing.
    /// </summary>
    static BundleDownloadProgressPanel Panel => BundleDownloadProgressPanel.instance ?? throw new InvalidOperationException("no progress panel");
    static bool PanelShows => BundleDownloadProgressPanel.instance is { downloadPanel: { } p } && p.SceneObject.ActiveInHierarchy;
    static CanvasGroup LoadingPanel => LoadingSceneScreen.instance!.loadingPanel!;
    static string ActiveScene => SceneLoader.Active?.Name ?? "";

    /// <summary>Boots the way the app does: the boot scene, its provider's start-up, the room, the overlay gone.</summary>
    void BootIntoRoom()
    {
        // Stored before the boot so that the titles checked later are the English ones.
        Host.Engine.Store.SetString(LanguageEvents.PressedLanguageKey, "English");
        Host.Scenes.LoadNow(0);
        // Both conditions are needed: an open room does not show that the provider has finished
        // its start-up.
        Assert.True(Host.StepUntil(() => ActiveScene == "Room" && AssetBundleProvider.instance is { IsInitialized: true }, 20), "the room did not open");
        Host.StepSeconds(1.2);
        Assert.IsType<MenuContentUi>(AssetBundles.Ui);
    }

    /// <summary>
    /// Queues the kinds and steps until a queue has finished and nothing is downloading, calling
    /// eachFrame with the number of finishes so far on every check. Both conditions matter because
    /// a handler may start another download as the first queue ends. Fails after 20 seconds, and
    /// returns how often DownloadFinished was raised.
    /// </summary>
    int RunQueueWhile(Action<int> eachFrame, params BundleTypes[] kinds)
    {
        var finished = 0;
        void OnFinished() => finished++;
        // Subscribed before anything is queued so that an early finish is not missed. The event is
        // static, so the handler is removed even when an assertion fails; otherwise it would stay
        // attached during later tests.
        AssetBundles.DownloadFinished += OnFinished;
        try
        {
            foreach (var kind in kinds) AssetBundles.AddToDownloadQueue(kind);
            Assert.True(Host.StepUntil(() => { eachFrame(finished); return finished > 0 && !AssetBundles.IsDownloading; }, 20), "the queue did not finish");
            return finished;
        }
        finally
        {
            AssetBundles.DownloadFinished -= OnFinished;
        }
    }

    [Fact]
    public void A_scene_pack_downloads_behind_the_panel_opens_from_the_cache_and_its_button_returns_to_the_room()
    {
        var published = Publish(BundleTypes.Galaxy, title: "Galaxies of the sky", padding: 600_000);
        BootIntoRoom();
        // At this rate 600,000 bytes of padding take about three quarters of a second, enough
        // frames to see the bar part-way.
        Server.Faults.PackBytesPerSecond = 800_000;
        var shown = new List<(string Percent, float Bar)>();

        var finished = RunQueueWhile(_ =>
        {
            if (PanelShows && Panel.downloadStart) shown.Add((Panel.downloadPercentText!.Text, Panel.progressSlider!.Value));
        }, BundleTypes.Galaxy);

        Assert.Equal(1, finished);
        // At least one frame must show a part-filled bar and a matching part-way text together, so
        // a panel that jumps from empty to full fails.
        Assert.Contains(shown, s => s.Bar is > 0.05f and < 0.95f && s.Percent != "0.0%" && s.Percent != "100.0%");
        Assert.Equal(shown.Select(s => s.Bar).Order(), shown.Select(s => s.Bar));
        Assert.Equal("100.0%", shown[^1].Percent);
        // The pack's title in the child's language, never its internal name.
        Assert.Equal("Galaxies", Panel.downloadNameText!.Text);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out var row));
        Assert.Equal((published.Url, published.Hash), (row!.URL, row.Hash));
        Assert.True(Cache.IsCached(published.Url, published.Hash));
        AssertTablesAgreeWithDisk();
        // Gives the panel time to close by itself after the download.
        Host.StepSeconds(2);
        Assert.False(BundleDownloadProgressPanel.IsOpen);

        AssetBundles.LoadSceneFromBundle(BundleTypes.Galaxy);
        Assert.True(LoadingPanel.SceneObject.ActiveSelf);
        // The overlay is up while the room is still the active scene, so the change of scene
        // happens behind it.
        Assert.Equal("Room", ActiveScene);
        Assert.True(Host.StepUntil(() => ActiveScene == "Galaxy", 10));
        Assert.True(AssetBundles.IsBundleAlreadyLoaded(BundleTypes.Galaxy, out _));
        // The content's own title and its card's picture, not the pack's internal name over a blank square.
        Assert.Equal("Galaxies", SceneObject.Find("Pack Title")!.GetComponent<Label>()!.Text);
        Assert.Same(CardPictures.Of(CardPicture.Space), SceneObject.Find("Picture Frame/Picture/Image")!.GetComponent<Image>()!.Texture);
        Host.StepSeconds(1.2);
        Assert.False(LoadingPanel.SceneObject.ActiveSelf);

        SceneObject.Find("Menu Button")!.GetComponent<Button>()!.Press();
        // The way back follows the same pattern: the overlay covers the change at once and is gone
        // again shortly after the room opens.
        Assert.True(LoadingPanel.SceneObject.ActiveSelf);
        Assert.True(Host.StepUntil(() => ActiveScene == "Room", 10));
        Host.StepSeconds(1.2);
        Assert.False(LoadingPanel.SceneObject.ActiveSelf);
        // The room's screens are registered again after the broker was cleared for the pack scene.
        Assert.Equal("Room", MessageBroker.GetCanvasGroup(AssetBundles.DownloadFailedPopUp)!.SceneObject.Scene!.Name);
        Assert.Equal("Room", Panel.SceneObject.Scene!.Name);
    }

    [Theory]
    [InlineData("truncated", "DownloadFailed")]
    [InlineData("server says error", "NeedUpdatePopUp")]
    [InlineData("no space", "No Space PopUp")]
    [InlineData("no internet", "No Internet PopUp")]
    public void A_failure_opens_the_rooms_popup_for_it_and_caches_nothing(string fault, string popUp)
    {
        var galaxy = Publish(BundleTypes.Galaxy, padding: 3_000_000);
        BootIntoRoom();
        switch (fault)
        {
            case "truncated": Server.Faults.TruncatedPacks.Add(galaxy.Name); break;
            // An error reply to the reference request opens the update popup, not the general
            // failure one.
            case "server says error": Server.Faults.ErrorBundleTypes.Add((int)BundleTypes.Galaxy); break;
            // 3,000,000 bytes of padding count as 4 MB (2 whole MB plus 2), more than the 1 MB
            // reported as free.
            case "no space": AppFiles.FreeSpaceOverrideMb = 1; break;
            case "no internet": ContentSettings.ProbeUrl = $"http://127.0.0.1:{DeadPort()}/"; break;
        }

        // The internet case calls the check directly and queues nothing. Its task is not awaited;
        // the frames stepped below let it finish.
        if (fault == "no internet") _ = CheckInternet.ChechInternetConnection(false, false);
        else AssetBundles.AddToDownloadQueue(BundleTypes.Galaxy);
        var group = MessageBroker.GetCanvasGroup(popUp)!;
        Assert.True(Host.StepUntil(() => group.SceneObject.ActiveSelf, 20), popUp + " did not open");
        // Waits past the fades, so the popup must still be fully visible while the progress panel
        // and the waiting screen have gone.
        Host.StepSeconds(2.5);

        Assert.Equal(1f, group.Alpha);
        Assert.False(PanelShows);
        Assert.False(AwaitScreen.instance!.loadingPanel!.SceneObject.ActiveSelf);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
    }

    [Fact]
    public void A_download_queued_while_the_panel_closes_runs_with_the_panel_up()
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Dinos, padding: 800_000);
        BootIntoRoom();
        Server.Faults.PackBytesPerSecond = 800_000;
        // As a launcher does once its pack is in: the end of one queue starts the next download.
        void QueueNext()
        {
            // Removes itself first, or the end of the Dinos download would queue Dinos again.
            AssetBundles.DownloadFinished -= QueueNext;
            AssetBundles.AddToDownloadQueue(BundleTypes.Dinos);
        }
        AssetBundles.DownloadFinished += QueueNext;
        var hiddenWhileDownloading = 0;
        var framesOfDinos = 0;

        RunQueueWhile(finished =>
        {
            // Only frames after the Galaxy queue has ended and while Dinos is downloading count. A
            // panel that is active but still partly transparent counts as hidden.
            if (!AssetBundles.IsDownloading || finished == 0) return;
            framesOfDinos++;
            if (!PanelShows || Panel.downloadPanel!.Alpha < 0.99f) hiddenWhileDownloading++;
        }, BundleTypes.Galaxy);

        // Guards the next check: with only a few frames, a low hidden count would prove nothing.
        Assert.True(framesOfDinos > 100, $"the second download took only {framesOfDinos} frames");
        // A frame or two while it fades back up from where the cancelled fade-out had got to.
        Assert.InRange(hiddenWhileDownloading, 0, 25);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.Dinos, out _));
        Assert.True(BundleDownloadProgressPanel.IsOpen);
        Host.StepSeconds(2);
        // The restarted panel must still close by itself, so the cancelled fade-out may not leave
        // it open for good.
        Assert.False(BundleDownloadProgressPanel.IsOpen);
    }

    [Fact]
    public void The_pack_scenes_back_button_answers_a_tap_while_the_overlay_fades_away()
    {
        Publish(BundleTypes.Galaxy);
        BootIntoRoom();
        RunQueueWhile(_ => { }, BundleTypes.Galaxy);
        // Lets the progress panel close first, so that only the loading overlay can be in the way
        // of the tap.
        Host.StepSeconds(2);
        AssetBundles.LoadSceneFromBundle(BundleTypes.Galaxy);
        Assert.True(Host.StepUntil(() => ActiveScene == "Galaxy", 10));
        var pointer = new InputDriver(Host);
        // Below 0.9 the fade has begun, and the next check shows that the overlay is still active,
        // so the tap lands during the fade.
        Assert.True(Host.StepUntil(() => LoadingPanel.Alpha < 0.9f, 3), "the overlay did not start to fade");
        Assert.True(LoadingPanel.SceneObject.ActiveSelf);

        // Sends a pointer click instead of calling Press on the button, so an overlay that still
        // catches input would make the test fail.
        pointer.Click("Menu Button");

        Assert.True(Host.StepUntil(() => ActiveScene == "Room", 10), "the tap during the fade was lost");
    }

    [Fact]
    public void A_pack_scene_does_not_open_without_its_pack()
    {
        BootIntoRoom();

        // Loads the scene by name and skips LoadSceneFromBundle, so no pack has been loaded for
        // it.
        Host.Scenes.LoadNow(nameof(BundleTypes.Galaxy));
        Host.Step();

        // The failed build is reported in the log and not thrown to the caller, so the test reads
        // the log and then checks that the scene's title was not created.
        Assert.Contains(Log, l => l.Text.StartsWith("building scene \"Galaxy\" failed", StringComparison.Ordinal) && l.Text.Contains("opens only from its pack", StringComparison.Ordinal));
        Assert.Null(SceneObject.Find("Pack Title"));
    }
}
