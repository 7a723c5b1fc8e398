/*
 * Drives the menu's start-up from stored settings to the end of its pack checks and watches when
 * the waiting overlay is up. Each test stores a language, publishes a voice pack, loads the
 * overlays and then the room, and steps frames until StartupSetup raises its flags. Two starting
 * points are used: an English child whose pack is already cached before the room opens, and a
 * German child whose pack is missing. In the German case the bundle provider is created by the
 * test itself, after the room, so the order of its message and the menu's listening can be
 * controlled.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Scenes;
using Playroom.Scenes.Overlays;
using Playroom.Scenes.Room;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Menu;

/// <summary>The menu's start-up in the real "Room" scene, against the content server in this process.</summary>
public sealed class StartupSetupTests : ContentTest
{
    public StartupSetupTests()
    {
        // Stored before a test loads the room, so start-up finds the key already set.
        Host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
    }

    protected override void RegisterScenes(SceneSystem scenes)
    {
        SceneCatalog.Register(scenes);
        base.RegisterScenes(scenes);
        // The overlay comes from its own scene, which must be loaded before the room: OverlayUp
        // reads the static AwaitScreen.instance and throws if no overlay has been built.
        scenes.Register(new SceneDefinition("Overlays", _ => AwaitOverlay.Build()));
    }

    /// <summary>
    /// Searched anew on each access, because loading the room again brings a new StartupSetup; a
    /// reference kept in a variable would still point to the earlier one.
    /// </summary>
    static StartupSetup Startup => SceneObject.FindObjectOfType<StartupSetup>() ?? throw new InvalidOperationException("no start-up");
    static bool OverlayUp => AwaitScreen.instance!.loadingPanel!.SceneObject.ActiveSelf;

    void EnterRoom()
    {
        Host.Scenes.LoadNow(RoomScene.Name);
        Host.StepFrames(3);
    }

    /// <summary>A returning English child whose voice pack is cached, with the overlays up.</summary>
    void ReturningEnglishChildWithItsVoices()
    {
        Host.Engine.Store.SetString(LanguageEvents.PressedLanguageKey, "English");
        Host.Engine.Store.SetInt(Language.languageKey, (int)Languages.English);
        Publish(BundleTypes.VoicesEN);
        // The app starts and the download queue runs before any menu exists, so the init message
        // has gone out by the time the room is loaded.
        StartApp();
        RunQueue(BundleTypes.VoicesEN);
        Host.Scenes.LoadNow("Overlays");
        Host.Step();
    }

    [Fact]
    public void An_init_message_sent_before_the_menu_listened_still_ends_the_wait()
    {
        ReturningEnglishChildWithItsVoices();

        EnterRoom();
        Assert.True(OverlayUp);
        Assert.True(Host.StepUntil(() => Startup.PackChecksDone, 10), "the pack checks never ran");
        Host.StepSeconds(1);

        Assert.False(OverlayUp);
        Assert.Equal(60, AppSettings.TargetFrameRate);
        Assert.True(AppSettings.NeverSleep);

        // Coming back to the menu later in the same process runs no second start-up.
        EnterRoom();
        Host.StepSeconds(1);
        Assert.False(OverlayUp);
        // The flag belongs to the new room's component. Still false after a second, it shows that
        // the language step did not run again.
        Assert.False(Startup.languageReady);
    }

    [Fact]
    public void On_a_second_start_the_checks_end_half_a_second_after_the_menu_opens_not_at_a_poll()
    {
        ReturningEnglishChildWithItsVoices();

        // Taken before the load, so the measured time covers everything from opening the room to
        // the end of the checks.
        var opened = Host.Engine.Clock.Time;
        Host.Scenes.LoadNow(RoomScene.Name);
        Assert.True(Host.StepUntil(() => Startup.PackChecksDone, 10), "the pack checks never ran");

        // The lower bound shows that the delay is kept, and the margin of 0.1 seconds leaves no
        // room for waiting on a slower poll.
        Assert.InRange(Host.Engine.Clock.Time - opened, StartupSetup.BeforeUpdateCheckSeconds, StartupSetup.BeforeUpdateCheckSeconds + 0.1);
    }

    /// <summary>A returning German child with a world map whose voice pack is published but not downloaded.</summary>
    void EnterRoomMissingTheGermanVoices()
    {
        Publish(BundleTypes.VoicesDE);
        Host.Engine.Store.SetString(LanguageEvents.PressedLanguageKey, "German");
        Host.Engine.Store.SetInt(Language.languageKey, (int)Languages.German);
        // Start-up reads this back as the single map World, which the overlay test checks as a
        // sign that the products were loaded.
        Host.Engine.Store.SetString(AddedProducts.MapsKey, """{"ml":[1]}""");
        L10n.SelectLocale(1);
        Host.Scenes.LoadNow("Overlays");
        Host.Step();

        EnterRoom();
    }

    [Fact]
    public void The_overlay_stays_while_products_and_language_are_read_until_the_packs_are_known_and_checked()
    {
        EnterRoomMissingTheGermanVoices();
        Host.StepSeconds(2);

        Assert.True(OverlayUp);
        Assert.Equal([MapType.World], AddedProducts.maps);
        Assert.Equal("de", L10n.SelectedLocale.Code);
        // Language and products are done, yet the checks cannot finish: no provider has reported
        // which packs exist, so the overlay has to stay.
        Assert.True(Startup.languageReady);
        Assert.False(Startup.PackChecksDone);

        // The provider starts only now, so its message comes after the menu listens.
        AssetBundleProvider.CreateKept();
        Assert.True(Host.StepUntil(() => Panel("RequiredBundlesPopUp").SceneObject.ActiveSelf, 10), "the missing voice pack was not offered");
        // The overlay makes way while the popup asks, or nothing on the popup could be pressed.
        Host.StepSeconds(2);
        Assert.False(OverlayUp);
        Assert.False(Startup.requiredBundlesReady);
        Assert.False(Startup.PackChecksDone);

        MessageBroker.GetButton("DownloadRequiredBundleButtonPopUp")!.Press();
        Assert.True(Host.StepUntil(() => Startup.requiredBundlesReady, 15), "the download did not end the wait");
        Host.StepFrames(10);
        // With the popup answered, the overlay returns to cover the remaining checks and goes away
        // only once they are done.
        Assert.True(OverlayUp);
        Assert.True(Host.StepUntil(() => Startup.PackChecksDone, 5));
        Host.StepSeconds(1);

        Assert.False(OverlayUp);
        Assert.True(AssetBundles.GetBundleInfo(BundleTypes.VoicesDE, out _));
        // The pack has just been downloaded, so nothing is left for the update popup to offer.
        Assert.False(Panel("UpdateAllBundlesPopUp").SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_required_packs_popup_skips_them_and_the_start_up_goes_on_to_its_end()
    {
        EnterRoomMissingTheGermanVoices();
        AssetBundleProvider.CreateKept();
        Assert.True(Host.StepUntil(() => Panel(RoomElements.CanvasGroups.RequiredBundlesPopUp).SceneObject.ActiveSelf, 10), "the missing voice pack was not offered");
        Host.StepSeconds(1);

        var close = MessageBroker.GetButton(RoomElements.Buttons.SkipRequiredBundleButtonPopUp)!;
        Assert.Same(Panel(RoomElements.CanvasGroups.RequiredBundlesPopUp).Transform, close.Transform.Parent);
        close.Press();

        // No frame is stepped after the press, so the close button itself must end the wait,
        // within its click handler.
        Assert.True(Startup.requiredBundlesReady);
        Assert.True(Host.StepUntil(() => Startup.PackChecksDone, 5), "the start-up kept waiting for the skipped packs");
        Host.StepSeconds(1);
        Assert.False(OverlayUp);
        Assert.False(Panel(RoomElements.CanvasGroups.RequiredBundlesPopUp).SceneObject.ActiveSelf);
        // Skipping ends the wait without fetching anything: the German pack still has no bundle
        // info.
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.VoicesDE, out _));
    }

    [Fact]
    public void The_end_of_the_required_download_lets_the_checks_go_on_in_the_next_frame()
    {
        EnterRoomMissingTheGermanVoices();
        AssetBundleProvider.CreateKept();
        Assert.True(Host.StepUntil(() => Panel(RoomElements.CanvasGroups.RequiredBundlesPopUp).SceneObject.ActiveSelf, 10), "the missing voice pack was not offered");
        Host.StepSeconds(2);
        Assert.False(OverlayUp);

        MessageBroker.GetButton(RoomElements.Buttons.DownloadRequiredBundleButtonPopUp)!.Press();
        Assert.True(Host.StepUntil(() => Startup.requiredBundlesReady, 15), "the download did not end the wait");
        // Exactly one frame. A wait that looked only at intervals would still have the overlay
        // down here.
        Host.Step();

        Assert.True(OverlayUp, "the checks did not go on at once");
        Assert.True(Host.StepUntil(() => Startup.PackChecksDone, 5));
    }

    /// <summary>
    /// Finds hidden panels too, which the checks for a popup that is not showing rely on. A missing
    /// name throws with that name instead of failing later on a null.
    /// </summary>
    static Playroom.Platform.Ui.CanvasGroup Panel(string name) =>
        MessageBroker.GetCanvasGroup(name) ?? throw new InvalidOperationException($"no {name}");
}
