using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Launch.Fixtures;
using Mode = Playroom.App.Shell.Startup.LoadSceneFromBundle.Mode;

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
}
