/*
 * Tests the shop on two levels: ShopPacks.Missing as a plain function over a set of cached kinds,
 * and cards and buy buttons pressed in a running room. The tests that buy follow one order:
 * publish packs on the server, enter the room, run the queue to cache some of them, then open a
 * card and press its button. Ownership of a globe has to be stored before the room is entered. The
 * last test leaves downloads aside and follows the cards as they open, move apart and fold.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Shop;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;

namespace Playroom.App.Tests.Shop;

/// <summary>The shop's cards and their content buttons in the real menu room, against the real content server.</summary>
public sealed class ShopTests : RoomContentTest
{
    /// <summary>
    /// Adds the pack scenes to those of the base class, so that a buy button has a scene such as
    /// Dinos to open.
    /// </summary>
    protected override void RegisterScenes(SceneSystem scenes)
    {
        base.RegisterScenes(scenes);
        Playroom.Scenes.Packs.PackScene.RegisterAll(scenes);
    }

    static readonly Dictionary<string, BundleTypes[]> Cached = new()
    {
        ["nothing"] = [],
        ["all"] = [BundleTypes.VoicesEN, BundleTypes.Dinos, BundleTypes.SafariVR, BundleTypes.Markers],
        ["no markers"] = [BundleTypes.VoicesEN, BundleTypes.Dinos, BundleTypes.SafariVR],
    };

    /// <summary>
    /// The expected string also fixes the order: narration, content, markers. With a globe and
    /// everything but the markers cached, BuyDino leaves "Markers", while BuySafari leaves nothing,
    /// since the safari does not need markers even for a globe owner.
    /// </summary>
    [Theory]
    [InlineData(ShopItem.BuyDino, true, "nothing", "VoicesEN Dinos Markers")]
    [InlineData(ShopItem.BuyDino, false, "nothing", "VoicesEN Dinos")]
    [InlineData(ShopItem.BuySafari, true, "nothing", "VoicesEN SafariVR")]
    [InlineData(ShopItem.BuyDino, true, "no markers", "Markers")]
    [InlineData(ShopItem.BuySafari, true, "no markers", "")]
    [InlineData(ShopItem.BuyDino, true, "all", "")]
    public void A_content_needs_its_pack_the_narration_and_the_markers_only_for_a_globe(ShopItem item, bool ownsGlobe, string cached, string missing)
    {
        var have = Cached[cached];
        var found = ShopPacks.Missing(item, BundleTypes.VoicesEN, ownsGlobe, have.Contains);
        Assert.Equal(missing, string.Join(' ', found));
    }

    /// <summary>
    /// Needs the menu on screen. The waits give the shop and then the card time to open before the
    /// next step, and the button is found by the enum name, as in "BuyDino Button".
    /// </summary>
    BuyButton OpenCard(string card, ShopItem item)
    {
        Press("Shop Button");
        Host.StepSeconds(1.5);
        Press(card);
        Host.StepSeconds(1);
        var buy = Element(item + " Button").GetComponent<BuyButton>()!;
        Assert.True(buy.SceneObject.ActiveInHierarchy, "the card did not open");
        return buy;
    }

    // The menu's start-up reads the owned products from the store.
    static void OwnEnglishGlobe()
    {
        AddedProducts.globes.Add(GlobusLanguage.English);
        // Without this write the globe would stand only in the static list, and the menu reads the
        // store; call it before EnterRoom.
        AddedProducts.Write();
    }

    string Label(BuyButton buy) => buy.GetComponentInChildren<LocalizedLabel>()!.String.Key;

    [Fact]
    public void With_every_pack_cached_the_button_reads_go_and_a_double_press_opens_the_scene_once()
    {
        foreach (var kind in new[] { BundleTypes.VoicesEN, BundleTypes.Markers, BundleTypes.Dinos }) Publish(kind);
        OwnEnglishGlobe();
        EnterRoom();
        RunQueue(BundleTypes.VoicesEN, BundleTypes.Markers, BundleTypes.Dinos);
        var buy = OpenCard("Dino Shop Card", ShopItem.BuyDino);
        Assert.Equal(BuyButton.GoKey, Label(buy));
        // Cleared so that the single "show loading" counted below can only come from the two
        // presses.
        Ui.Events.Clear();

        var button = buy.GetComponent<Button>()!;
        button.Press();
        button.Press();
        Assert.True(Host.StepUntil(() => SceneLoader.Active?.Name == "Dinos", 10), "the dinosaurs did not open");
        Assert.Single(Ui.Events, e => e == "show loading");
    }

    [Fact]
    public void With_the_markers_missing_only_they_are_fetched_and_the_content_opens_when_they_are_in()
    {
        foreach (var kind in new[] { BundleTypes.VoicesEN, BundleTypes.Markers, BundleTypes.Dinos }) Publish(kind);
        OwnEnglishGlobe();
        EnterRoom();
        RunQueue(BundleTypes.VoicesEN, BundleTypes.Dinos);
        var buy = OpenCard("Dino Shop Card", ShopItem.BuyDino);
        Assert.Equal(BuyButton.DownloadKey, Label(buy));
        Server.Requests.Clear();

        buy.GetComponent<Button>()!.Press();
        // The second press follows with no time in between and must not add another fetch of the
        // markers.
        buy.GetComponent<Button>()!.Press();
        Assert.True(Host.StepUntil(() => SceneLoader.Active?.Name == "Dinos", 20),
            "the dinosaurs did not open: " + string.Join(" | ", Log.Select(l => l.Text).Where(t => t.Length < 200).TakeLast(25)));
        Assert.Equal(["Markers"], FetchedPacks());
    }

    [Fact]
    public void Offline_nothing_is_queued_and_the_shop_stays()
    {
        Publish(BundleTypes.VoicesEN);
        EnterRoom();
        // Only the narration is cached, so the safari pack is still missing and the press has
        // something to fetch.
        RunQueue(BundleTypes.VoicesEN);
        var buy = OpenCard("Safari Shop Card", ShopItem.BuySafari);
        StopServer();

        buy.GetComponent<Button>()!.Press();
        Assert.True(Host.StepUntil(() => Ui.PopUps.Contains(CheckInternet.NoInternetPopUp), 15), "no No Internet popup");
        // An extra second gives a late download the chance to show up in the checks that follow.
        Host.StepSeconds(1);
        Assert.False(AssetBundles.IsDownloading);
        Assert.Equal(0, AssetBundles.QueuedCount);
        Assert.Equal("Room", SceneLoader.Active?.Name);
        Assert.False(buy.IsWaiting);
    }

    [Fact]
    public void Leaving_and_entering_the_shop_adds_no_second_listener_and_the_back_button_folds_the_card()
    {
        EnterRoom();
        var heard = 0;
        MessageBroker.Subscribe<SelectShopButtons>(_ => heard++);
        var card = Element("Dino Shop Card");
        var shop = Element("Shop Menu Panel");
        Press("Shop Button");
        Host.StepSeconds(1.5);
        // Switching the panel off and on reruns whatever the cards do on being enabled; a press
        // handler added twice would make heard 2 after one press.
        shop.SetActive(false);
        shop.SetActive(true);
        Host.Step();

        var otherHome = Element("Safari Shop Card").Transform.LocalPosition.X;
        Press("Dino Shop Card");
        Assert.Equal(1, heard);
        Host.StepSeconds(1);
        Assert.True(Element("Fake Back Menu Button").ActiveSelf);
        Assert.False(Element("Shop Back Button").ActiveSelf);
        Assert.True(card.Transform.Find("Opened Info")!.SceneObject.ActiveSelf);

        // The other card has gone off to its side, and a press on it while this one is open is ignored.
        var other = Element("Safari Shop Card");
        Assert.True(other.Transform.LocalPosition.X > otherHome + 1000, "the other card stayed");
        Press("Safari Shop Card");
        Assert.Equal(1, heard);

        Press("Fake Back Menu Button");
        Host.StepSeconds(1);
        // The last argument is a number of decimal places, so the card has to be back within about
        // a tenth of a unit.
        Assert.Equal(otherHome, other.Transform.LocalPosition.X, 1);
        Assert.False(card.Transform.Find("Opened Info")!.SceneObject.ActiveSelf);
        Assert.True(Element("Shop Back Button").ActiveSelf);
        Assert.False(card.GetComponent<SelectShopButtons>()!.active);

        // Either card opens, whichever heard the press first: the dinosaurs now leave to the left.
        var dinoHome = card.Transform.LocalPosition.X;
        Press("Safari Shop Card");
        Host.StepSeconds(1);
        Assert.True(card.Transform.LocalPosition.X < dinoHome - 1000, "the dinosaurs stayed");
        Assert.True(other.Transform.Find("Opened Info")!.SceneObject.ActiveSelf);
    }
}
