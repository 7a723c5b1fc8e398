/*
 * Takes an AR launch from the globe's space card into the hop scene and checks how long it waits
 * there and where it goes when the pack is gone or damaged. Each test calls StartAR, which returns
 * with the hop scene active and the pack scene still to load, so the pack can be deleted or
 * altered inside that wait. The timing test measures from the moment the Loaded handler stored in
 * hopLoadedAt.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Launch.Fixtures;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Launch;

/// <summary>The second's stop in "UnloadResurcesScene" between the menu and an AR scene.</summary>
public sealed class HopSceneTests : LaunchRoomTest
{
    double hopLoadedAt = -1;

    void StartAR()
    {
        Publish(BundleTypes.SolarSystem);
        Publish(BundleTypes.VoicesEN);
        EnterLaunchRoom(BundleTypes.SolarSystem, BundleTypes.VoicesEN);
        // Subscribed before the start button is pressed, so the hop scene's load cannot be missed;
        // the time is the engine's stepped clock, not real time.
        SceneLoader.Loaded += scene => { if (scene.Name == SceneUnloadResControl.HopScene) hopLoadedAt = Host.Engine.Clock.Time; };
        OpenCard("CardSpaceButton");
        Press(SolarSystemTile);
        Host.StepSeconds(1.5);
        Press("ProductHelpStartARButton");
        Assert.True(Host.StepUntil(() => ActiveScene == SceneUnloadResControl.HopScene, 5));
    }

    [Fact]
    public void The_pack_scene_loads_a_second_after_the_hop_scene()
    {
        StartAR();

        // Stopping at 0.95 s shows the hop scene still holding just short of its second; the range
        // below then bounds the whole wait.
        Host.StepUntil(() => Host.Engine.Clock.Time >= hopLoadedAt + 0.95, 2);
        Assert.Equal(SceneUnloadResControl.HopScene, ActiveScene);
        Assert.True(Host.StepUntil(() => ActiveScene == "SolarSystem", 1));
        Assert.InRange(Host.Engine.Clock.Time - hopLoadedAt, 1.0, 1.2);
        Assert.Same(SceneUnloadResControl.Instance, SceneObject.FindObjectOfType<SceneUnloadResControl>());
    }

    [Fact]
    public void A_pack_that_cannot_open_after_the_hop_leads_back_to_the_menu()
    {
        StartAR();
        AssetBundles.DeleteBundle(BundleTypes.SolarSystem);

        Assert.True(Host.StepUntil(() => ActiveScene == "Room", 5), "the hop scene kept the child");
        Assert.True(Logged("Bundle missing"));
    }

    [Fact]
    public void A_tile_whose_pack_is_damaged_on_disk_leads_back_to_the_menu_which_offers_it_again()
    {
        AssetBundles.Ui = new MenuContentUi();
        StartAR();
        AssetBundles.GetBundleInfo(BundleTypes.SolarSystem, out var row);
        var path = Cache.DataFilePath(row!.URL, row.Hash)!;
        var bytes = File.ReadAllBytes(path);
        // One flipped bit in the middle keeps the file's length and its table row, so the pack
        // still looks present until its content is read.
        bytes[bytes.Length / 2] ^= 0x20;
        File.WriteAllBytes(path, bytes);

        Assert.True(Host.StepUntil(() => ActiveScene == "Room", 5), "the hop scene kept the child");
        Host.StepSeconds(1.5);

        Assert.True(Shows(AssetBundles.PackDamagedPopUp), "the menu did not offer the pack again");
        // Both the row and the file must be gone, or the button below would have nothing to fetch.
        Assert.False(AssetBundles.GetBundleInfo(BundleTypes.SolarSystem, out _));
        Assert.False(File.Exists(path));
        Press("Download Again Button");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.SolarSystem, out _), 20), "the pack did not come back");
        Host.StepSeconds(1);
        Assert.False(Shows(AssetBundles.PackDamagedPopUp));
        AssertTablesAgreeWithDisk();
    }
}
