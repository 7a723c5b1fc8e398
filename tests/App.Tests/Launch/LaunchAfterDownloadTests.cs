using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Launch.Fixtures;
using Mode = Playroom.App.Shell.Launch.LoadSceneFromBundle.Mode;

namespace Playroom.App.Tests.Launch;

/// <summary>A puzzle card whose pack was missing counts its puzzle as owned once the pack is in.</summary>
public sealed class LaunchAfterDownloadTests : LaunchRoomTest
{
    [Fact]
    public void The_puzzle_card_adds_its_first_map_type_to_the_puzzles_and_is_pressed_once_more()
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Markers);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.VoicesEN);
        // AR, so the card's second press leaves the room in place (its help popup opens) while the add runs.
        var card = ContentButton("Puzzle Card", BundleTypes.Galaxy, Mode.AR, ProductType.Puzzle, MapType.World, MapType.Russia);
        var pressed = 0;
        card.OnClick.AddListener(() => pressed++);
        MapType? selectedAtEnd = null;
        // Added after the room's launchers, so it runs once they have all heard the queue end.
        AssetBundles.DownloadFinished += () => selectedAtEnd ??= AddProductPanel.instance?.SelectedMap;

        card.Press();
        Host.StepSeconds(1);
        Assert.Same(card, LoadSceneFromBundle.lastClickButton);
        // The room's other launchers (the try-out row) hear the queue end too; one press is all the card gets.
        DownloadFromOffer();

        Assert.Equal(MapType.World, selectedAtEnd);
        Assert.True(Host.StepUntil(() => AddedProducts.puzzles.Contains(MapType.World), 10), "the puzzle was not added");
        Assert.Equal([MapType.World], AddedProducts.puzzles);
        Assert.Equal(2, pressed);
        Assert.Null(LoadSceneFromBundle.lastClickButton);
        Host.StepSeconds(1);
        Assert.True(Shows("ARProductHelpPopUp"));
    }

    [Fact]
    public void After_an_edit_left_through_back_a_map_card_adds_its_map_and_keeps_the_owned_one()
    {
        Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.Markers);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.VoicesEN, BundleTypes.Markers);
        AddedProducts.maps = [MapType.World];
        AddedProducts.Write();
        // The settings products tab opens the owned World map for editing; the child leaves with Back.
        AddProductPanel.ShowEdit(Playroom.App.Broker.MessageBroker.GetCanvasGroup("Corvana Panel")!, ProductType.Map, (int)MapType.World);
        Host.StepSeconds(1);
        Assert.True(AddProductPanel.EditMode);
        Press("Add Map Panel Back Button");
        Host.StepSeconds(1);

        var card = ContentButton("Map Card", BundleTypes.Galaxy, Mode.AR, ProductType.Map, MapType.Earth);
        card.Press();
        Host.StepSeconds(1);
        DownloadFromOffer();

        Assert.True(Host.StepUntil(() => AddedProducts.maps.Contains(MapType.Earth), 10), "the card's map was not added");
        Assert.Equal([MapType.World, MapType.Earth], AddedProducts.maps);
        Assert.Equal("{\"ml\":[1,3]}", Store.GetString("maps", ""));
        Assert.False(AddProductPanel.EditMode);
    }

    [Fact]
    public void Try_again_on_a_failed_download_fetches_what_the_queue_lost_and_the_waiting_card_goes_on()
    {
        var galaxy = Publish(BundleTypes.Galaxy);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.VoicesEN);
        AssetBundles.Ui = new MenuContentUi();
        var card = ContentButton("Galaxy Card", BundleTypes.Galaxy, Mode.AR);
        Server.Faults.TruncatedPacks.Add(galaxy.Name);

        card.Press();
        Host.StepSeconds(1);
        DownloadFromOffer();
        Assert.True(Host.StepUntil(() => Shows("DownloadFailed"), 5), "the failure was not shown");
        Host.StepSeconds(1);
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _));
        Assert.Equal([BundleTypes.Galaxy], AssetBundles.FailedDownloads);

        Server.Faults.TruncatedPacks.Clear();
        Press("Try Again Button");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.Galaxy, out _), 20), "try again fetched nothing");
        Assert.True(Host.StepUntil(() => Shows("ARProductHelpPopUp"), 5), "the card did not go on after the retry");
        Host.StepSeconds(1);
        Assert.False(Shows("DownloadFailed"));
        Assert.False(Shows("DownloadBundlePopUp"));
        Assert.Empty(AssetBundles.FailedDownloads);
    }
}
