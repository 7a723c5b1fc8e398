/*
 * Presses content buttons in the room and checks what follows: a download offer, a stop for
 * required packs, a VR warning, the AR help or the scene itself. Each test publishes packs, enters
 * the room with some of them cached, presses a card and steps the host until the outcome can be
 * seen. LoadSceneFromBundle keeps the waiting card in static state from the press to the end of
 * the download queue, so several checks turn on whether lastClickButton still holds the card or
 * has been cleared.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Launch.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Mode = Playroom.App.Shell.Launch.LoadSceneFromBundle.Mode;

namespace Playroom.App.Tests.Launch;

/// <summary>Content buttons in the real room, against the real content server.</summary>
public sealed class LaunchFlowTests : LaunchRoomTest
{
    [Theory]
    [InlineData("pack missing")]
    [InlineData("narration missing")]
    [InlineData("all cached")]
    public void A_click_offers_the_download_or_stops_for_the_required_packs_or_opens_the_scene(string state)
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.VoicesEN);
        // The packs listed here are in the cache before the press; the one left out is published
        // but not fetched, which is what steers the card into its branch.
        EnterLaunchRoom(state switch
        {
            "pack missing" => [BundleTypes.VoicesEN],
            "narration missing" => [BundleTypes.Galaxy],
            _ => [BundleTypes.Galaxy, BundleTypes.VoicesEN],
        });
        var card = ContentButton("Galaxy Card", BundleTypes.Galaxy, Mode.Other, ProductType.Map, MapType.World);

        card.Press();
        Host.StepSeconds(1.5);

        // The choice is recorded in all three states, even when the launch goes no further than a
        // popup.
        Assert.Equal((ProductType.Map, BundleTypes.Galaxy), (DataManager.Instance!.SelectedProductType, DataManager.Instance.SelectedBundle));
        Assert.Equal(BundleTypes.Galaxy, LoadSceneFromBundle.lastClickBundle);
        switch (state)
        {
            case "pack missing":
                Assert.True(Shows("DownloadBundlePopUp"));
                // The card stays remembered while its offer stands, because the end of the
                // download presses it again.
                Assert.Same(card, LoadSceneFromBundle.lastClickButton);
                Assert.Equal("Room", ActiveScene);
                break;
            case "narration missing":
                Assert.True(Shows("RequiredBundlesPopUp"));
                Assert.False(Shows("DownloadBundlePopUp"));
                // A stop for required packs leaves no card waiting, unlike the download offer
                // above.
                Assert.Null(LoadSceneFromBundle.lastClickButton);
                Assert.Equal("Room", ActiveScene);
                break;
            default:
                Assert.True(Host.StepUntil(() => ActiveScene == "Galaxy", 5));
                Host.Step();
                // The placeholder scene records itself for the menu's return.
                Assert.Equal("Galaxy", Store.GetString("LastScene"));
                Assert.Null(LoadSceneFromBundle.lastClickButton);
                break;
        }
    }

    [Fact]
    public void A_VR_launch_warns_first_and_only_the_start_button_opens_the_scene()
    {
        Publish(BundleTypes.SpaceVR);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.SpaceVR, BundleTypes.VoicesEN);

        // Twice: the start button's listener is replaced, not added to.
        RevealVRCards();
        Press(SpaceVRCard);
        Press(SpaceVRCard);
        Host.StepSeconds(2);

        Assert.True(Shows("VR Warning PopUp"));
        Assert.Equal("Room", ActiveScene);
        var start = Element("StartVRButton").GetComponent<Button>()!;
        // With two listeners, one press would start the scene twice; the second card press must
        // leave exactly one.
        Assert.Equal(1, start.OnClick.ListenerCount);

        start.Press();
        Assert.True(Host.StepUntil(() => ActiveScene == "SpaceVR", 5));
        Assert.Equal(BundleTypes.SpaceVR, DataManager.Instance!.SelectedBundle);
    }

    [Fact]
    public void The_AR_help_is_sized_and_filled_for_each_card_and_its_start_button_hops_into_the_scene()
    {
        Publish(BundleTypes.Maps);
        Publish(BundleTypes.SolarSystem);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.Maps, BundleTypes.SolarSystem, BundleTypes.VoicesEN);
        var map = ContentButton("Map Card", BundleTypes.Maps, Mode.AR, ProductType.Map, MapType.World, MapType.Russia);

        map.Press();
        Host.StepSeconds(1.5);

        Assert.True(Shows("ARProductHelpPopUp"));
        // Two map types give a card of 550, while the globe pressed later has a single row and
        // gives 500, so a height kept from the first card would be noticed.
        Assert.Equal(550f, CardHeight());
        Assert.Equal(["Wall map of the world", "Wall map of Russia"], Rows());
        Assert.False(LoadSceneFromBundle.lastIsGlobe);

        // Closed and another card pressed in the same menu: its own height and rows, not the first card's.
        Element("ARProductHelpPopUp").Transform.Find("Card")!.Find("Close Button")!.SceneObject.GetComponent<Button>()!.Press();
        Host.StepSeconds(1);
        Assert.False(Shows("ARProductHelpPopUp"));
        OpenCard("CardSpaceButton");
        Element(SolarSystemTile).GetComponent<Button>()!.Press();
        Host.StepSeconds(1.5);

        Assert.Equal(500f, CardHeight());
        Assert.Equal(["Globe"], Rows());
        Assert.True(LoadSceneFromBundle.lastIsGlobe);
        // The help has now been filled for two cards, and its start button must still carry one
        // listener, that of the latest card.
        Assert.Equal(1, Element("ProductHelpStartARButton").GetComponent<Button>()!.OnClick.ListenerCount);

        Press("ProductHelpStartARButton");
        // An AR launch passes through the hop scene first, so both scenes are awaited in turn.
        Assert.True(Host.StepUntil(() => ActiveScene == "UnloadResurcesScene", 5));
        Assert.True(Host.StepUntil(() => ActiveScene == "SolarSystem", 5));
    }

    static float CardHeight() => ((RectTransform)Element("ARProductHelpPopUp").Transform.Find("Card")!).Size.Y;

    /// <summary>
    /// Reads the row texts in child order, so the comparison covers order and count too: a row left
    /// over from the card before would fail it.
    /// </summary>
    static string[] Rows()
    {
        var rows = Element("ARProductHelpPopUp").Transform.Find("Card")!.Find("Products")!;
        return Enumerable.Range(0, rows.ChildCount).Select(i => TextOf(rows.GetChild(i).SceneObject)).ToArray();
    }

    /// <summary>
    /// An owned globe makes Markers a required pack, and a required pack is queued only if it is
    /// not cached. With a globe, no markers and no narration, the queue is Galaxy, Markers,
    /// VoicesEN; without the globe Markers drops out although it is not cached either.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, new[] { "Galaxy", "Markers", "VoicesEN" })]
    [InlineData(false, false, false, new[] { "Galaxy", "VoicesEN" })]
    [InlineData(true, true, false, new[] { "Galaxy", "VoicesEN" })]
    [InlineData(true, false, true, new[] { "Galaxy", "Markers" })]
    [InlineData(true, true, true, new[] { "Galaxy" })]
    public void The_offer_queues_the_pack_then_the_missing_required_packs_and_the_card_opens_when_they_are_in(
        bool ownsGlobe, bool markersCached, bool narrationCached, string[] fetched)
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Markers);
        Publish(BundleTypes.VoicesEN);
        var cached = new List<BundleTypes>();
        if (markersCached) cached.Add(BundleTypes.Markers);
        if (narrationCached) cached.Add(BundleTypes.VoicesEN);
        EnterLaunchRoom(cached.ToArray());
        // Ownership is added after the room is entered and before the press, so the required packs
        // have to be worked out from what is owned at that later point.
        if (ownsGlobe) AddedProducts.globes.Add(GlobusLanguage.English);
        // Packs fetched while the room was being set up are counted here and skipped below,
        // leaving just those the offer queued, in their order.
        var before = FetchedPacks().Count();
        ContentButton("Galaxy Card", BundleTypes.Galaxy, Mode.Other);
        Host.Step();

        Press("Galaxy Card");
        Host.StepSeconds(1);
        DownloadFromOffer();

        Assert.Equal(fetched, FetchedPacks().Skip(before));
        Assert.True(Host.StepUntil(() => ActiveScene == "Galaxy", 5), "the card did not open after its download");
        Assert.Null(LoadSceneFromBundle.lastClickButton);
    }

    [Fact]
    public void A_failed_download_offers_again_and_the_retry_resumes_the_launch()
    {
        var galaxy = Publish(BundleTypes.Galaxy, padding: 400_000);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.VoicesEN);
        // The fault stays on until it is cleared, so the first download breaks and the second,
        // after the clear, can succeed.
        Server.Faults.TruncatedPacks.Add(galaxy.Name);
        var card = ContentButton("Galaxy Card", BundleTypes.Galaxy, Mode.Other);
        Host.Step();

        card.Press();
        Host.StepSeconds(1);
        DownloadFromOffer();
        Host.StepSeconds(1);

        Assert.Contains(AssetBundles.DownloadFailedPopUp, Ui.PopUps);
        Assert.True(Shows("DownloadBundlePopUp"), "the failed download did not lead back to the offer");
        // The failure keeps the card waiting; were it cleared here, the retry would fetch the pack
        // but open nothing.
        Assert.Same(card, LoadSceneFromBundle.lastClickButton);
        Assert.Equal("Room", ActiveScene);

        Server.Faults.TruncatedPacks.Clear();
        DownloadFromOffer();

        Assert.True(Host.StepUntil(() => ActiveScene == "Galaxy", 5), "the retried download did not resume the launch");
    }

    /// <summary>
    /// In all three cases the card stops waiting, by a different route: the offer is closed, the
    /// connection probe fails, or the card's object is destroyed during its download.
    /// </summary>
    [Theory]
    [InlineData("offer closed")]
    [InlineData("no internet")]
    [InlineData("card gone")]
    public void A_card_left_waiting_is_not_launched_by_a_later_download(string how)
    {
        Publish(BundleTypes.Galaxy, padding: 400_000);
        Publish(BundleTypes.Dinos);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.VoicesEN);
        var card = ContentButton("Galaxy Card", BundleTypes.Galaxy, Mode.Other);
        // Counts presses of the card from any source, so an automatic second press shows up even
        // if it opens no scene.
        var pressed = 0;
        card.OnClick.AddListener(() => pressed++);
        card.Press();
        Host.StepSeconds(1);

        switch (how)
        {
            case "offer closed":
                Element("DownloadBundlePopUp").Transform.Find("Close Button")!.SceneObject.GetComponent<Button>()!.Press();
                break;
            case "no internet":
                // Points the connection check at a dead local port, so pressing download ends in
                // the no-internet popup; UseServer below restores the settings for the later
                // queue.
                ContentSettings.ProbeUrl = $"http://127.0.0.1:{DeadPort()}/";
                Press("DownloadBundleButtonPopUp");
                Assert.True(Host.StepUntil(() => Ui.PopUps.Contains("No Internet PopUp"), 10));
                ContentSettings.UseServer(Server.Url);
                break;
            case "card gone":
                // The pack is padded with 400,000 bytes, so at this rate it takes about a second,
                // long enough to destroy the card while the queue is still running.
                Server.Faults.PackBytesPerSecond = 400_000;
                Press("DownloadBundleButtonPopUp");
                Assert.True(Host.StepUntil(() => AssetBundles.IsDownloading, 5));
                SceneObject.Destroy(card.SceneObject);
                Assert.True(Host.StepUntil(() => !AssetBundles.IsDownloading, 20));
                Server.Faults.PackBytesPerSecond = 0;
                break;
        }
        Host.StepSeconds(1);
        Assert.Null(LoadSceneFromBundle.lastClickButton);

        // An unrelated pack runs the queue to its end, the moment at which a card still waiting
        // would be pressed again.
        RunQueue(BundleTypes.Dinos);
        Host.StepSeconds(2);

        Assert.Equal("Room", ActiveScene);
        // The single press is the test's own.
        Assert.Equal(1, pressed);
        // Losing the card does not stop its download, so Galaxy is cached in that case; in the
        // other two the pack was never fetched.
        Assert.Equal(how == "card gone", AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
    }
}
