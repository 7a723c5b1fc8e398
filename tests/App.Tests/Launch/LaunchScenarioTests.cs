using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.App.Tests.Launch.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Launch;

/// <summary>The app's own build list, booted for real: from a content button in "Room" into an AR pack scene and back.</summary>
public sealed class LaunchScenarioTests : ContentTest
{
    readonly List<string> loaded = new();

    public LaunchScenarioTests() => ShipTexts();

    protected override void RegisterScenes(SceneSystem scenes) => SceneCatalog.Register(scenes);

    static string ActiveScene => SceneLoader.Active?.Name ?? "";
    static bool Shows(string name) => SceneObject.Find(name, includeInactive: true)?.ActiveInHierarchy == true;
    static void Press(string name) => SceneObject.Find(name)!.GetComponent<Button>()!.Press();
    static bool OverlayUp => LoadingSceneScreen.instance!.loadingPanel!.SceneObject.ActiveSelf;

    [Fact]
    public void A_content_button_downloads_its_pack_shows_the_help_hops_into_the_scene_and_the_scene_returns_to_the_room()
    {
        Publish(BundleTypes.SolarSystem, title: "The solar system");
        Publish(BundleTypes.VoicesEN);
        // A fresh process: the menu's start-up has not run yet.
        ReturningChild.Boot(Host);
        Assert.True(Host.StepUntil(() => ActiveScene == "Room" && Shows("RequiredBundlesPopUp"), 20), "the room did not ask for the narration");

        // The narration first, as the menu asks for it at start; then the card fetches its own pack.
        Press("DownloadRequiredBundleButtonPopUp");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _), 20));
        Host.StepSeconds(2);
        Press("Shop Button");
        Host.StepSeconds(1);
        Assert.Equal(1, NavigationHistory.historyStack.Count);

        // The globe's space card opens the rocket room and its list, whose tile launches the pack.
        Press("Sections Button");
        Host.StepSeconds(0.6);
        Press("Globe Section Button");
        Host.StepSeconds(1.5);
        Press("CardSpaceButton");
        Host.StepSeconds(1);
        Press("SolarSystem Content Button");
        Assert.True(Host.StepUntil(() => Shows("DownloadBundlePopUp"), 2));
        Host.StepSeconds(0.5);
        Press("DownloadBundleButtonPopUp");
        Assert.True(Host.StepUntil(() => Shows("ARProductHelpPopUp"), 20), "the card did not resume after its download");
        // The download panel gives way to the help at once: it neither stands over it nor takes its taps.
        Assert.False(BundleDownloadProgressPanel.instance!.downloadPanel!.BlocksRaycasts);
        var pointer = new InputDriver(Host);
        pointer.Idle(0.45);
        Assert.False(BundleDownloadProgressPanel.IsOpen);
        Assert.False(Shows("DownloadBundlePopUp"));
        Assert.Equal(["VoicesEN", "SolarSystem"], FetchedPackNames());
        Assert.Equal(BundleTypes.SolarSystem, DataManager.Instance!.SelectedBundle);

        SceneLoader.Loaded += scene => loaded.Add(scene.Name);
        pointer.Click("ProductHelpStartARButton");
        Assert.True(OverlayUp);
        Assert.True(Host.StepUntil(() => ActiveScene == "SolarSystem", 10));
        Host.StepSeconds(1.5);
        Assert.False(OverlayUp);
        Assert.Equal(["UnloadResurcesScene", "SolarSystem"], loaded);
        // The tile's own title in the child's language, not the pack's internal name.
        Assert.Equal("Solar system", SceneObject.Find("Pack Title")!.GetComponent<Label>()!.Text);
        Assert.Equal("SolarSystem", Host.Engine.Store.GetString("LastScene"));

        Press("Menu Button");
        Assert.True(Host.StepUntil(() => ActiveScene == "Room", 10));
        Host.StepSeconds(1.5);
        Assert.False(OverlayUp);
        Assert.Equal(["UnloadResurcesScene", "SolarSystem", "ObbExtarct", "Room"], loaded);
        // One of each kept object, and no history of the menu that went.
        Assert.Single(SceneObject.FindObjectsOfType<DataManager>());
        Assert.Single(SceneObject.FindObjectsOfType<SceneUnloadResControl>());
        Assert.Single(SceneObject.FindObjectsOfType<LoadingSceneScreen>());
        Assert.Equal(0, NavigationHistory.historyStack.Count);
        Assert.True(Shows("Main Menu Panel "));
        // Back at the same card: the rocket room and the globe's space list, the cards menu shut.
        Assert.True(Shows("Room_Rocket_night"));
        Assert.False(Shows("Room_main"));
        Assert.True(Shows("Addition Section Globe_Space Scroll View"));
        Assert.False(Shows("Cards Menu Panel"));
    }

    IEnumerable<string> FetchedPackNames() => Server.Requests.Entries
        .Where(e => e.StartsWith("GET /content/", StringComparison.Ordinal) && !e.EndsWith(".manifest", StringComparison.Ordinal))
        .Select(e => e["GET /content/".Length..].Split('-')[0]);
}
