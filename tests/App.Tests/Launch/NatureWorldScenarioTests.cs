/*
 * Plays one long visit from start to end: boot as a returning child who owns a globe, fetch the
 * required packs, open the NatureWorld tile, and download and start its AR scene. There it finds a
 * continent, selects, turns and scales the giraffe, then leaves with Back for the room. The steps
 * depend on each other, since each starts from the state the one before left. Buttons in the menu
 * are pressed directly, while the AR part goes through InputDriver as pointer, wheel and key
 * input.
 */
using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.App.Tests.Launch.Fixtures;
using Playroom.Platform.Input;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Launch;

/// <summary>The app's own build list against the local content server: from the globe's NatureWorld tile into the AR scene, its globe found, and back to the room.</summary>
public sealed class NatureWorldScenarioTests : ContentTest
{
    public NatureWorldScenarioTests() => ShipTexts();

    protected override void RegisterScenes(SceneSystem scenes) => SceneCatalog.Register(scenes);

    static string ActiveScene => SceneLoader.Active?.Name ?? "";
    /// <summary>
    /// A missing object counts as not shown, so a check that something is hidden also passes for a
    /// wrong name.
    /// </summary>
    static bool Shows(string name) => SceneObject.Find(name, includeInactive: true)?.ActiveInHierarchy == true;
    static void Press(string name) => SceneObject.Find(name)!.GetComponent<Button>()!.Press();
    /// <summary>
    /// Reads the record from the AR world at each call, so the same property gives the current
    /// state before and after a step.
    /// </summary>
    static bool Found => ARWorld.World.GetRecord<WorldMarkerStateComponent>().isMarkerFound;
    static bool Selected => ARWorld.World.GetRecord<WorldObjectSelectionStateComponent>().isObjectSelected;

    [Fact]
    public void The_nature_tile_opens_the_globe_on_the_desk_finds_a_continent_and_back_returns_to_the_same_list()
    {
        Publish(BundleTypes.NatureWorld, title: "Nature");
        Publish(BundleTypes.VoicesEN);
        Publish(BundleTypes.Markers);
        // A stored globe makes the start-up require the Markers pack besides the narration, so the
        // one press below has to fetch both.
        ReturningChild.Boot(Host, globes: "{\"gl\":[1]}");
        Assert.True(Host.StepUntil(() => ActiveScene == "Room" && Shows("RequiredBundlesPopUp"), 20), "the room did not ask for the narration and the markers");
        Press("DownloadRequiredBundleButtonPopUp");
        Assert.True(Host.StepUntil(() => AssetBundles.GetBundleInfo(BundleTypes.VoicesEN, out _) && AssetBundles.GetBundleInfo(BundleTypes.Markers, out _), 20));
        Host.StepSeconds(2);
        Press("Shop Button");
        Host.StepSeconds(1);

        Press("Sections Button");
        Host.StepSeconds(0.6);
        Press("Globe Section Button");
        Host.StepSeconds(1.5);
        Press("CardAnimalsAndPlantsButton");
        Host.StepSeconds(1);
        Press("NatureWorld Content Button");
        // The required packs are in by now, so the tile offers just its own download.
        Assert.True(Host.StepUntil(() => Shows("DownloadBundlePopUp"), 2));
        Host.StepSeconds(0.5);
        Press("DownloadBundleButtonPopUp");
        Assert.True(Host.StepUntil(() => Shows("ARProductHelpPopUp"), 20), "the tile did not resume after its download");
        var input = new InputDriver(Host);
        input.Idle(0.45);
        // Clicked through the pointer, not pressed directly, so a download panel still lying over
        // the button would take the click and the scene would not open.
        input.Click("ProductHelpStartARButton");
        Assert.True(Host.StepUntil(() => ActiveScene == "NatureWorld", 10));
        Host.StepSeconds(1.5);
        Assert.Equal("NatureWorld", Host.Engine.Store.GetString("LastScene"));

        // The phone starts over the Pacific: no continent in view, the hint up.
        Assert.False(Found);
        Assert.True(Shows("Marker Hint"));
        var phone = SceneObject.Find("Phone")!.GetComponent<PhoneRig>()!;
        var arCamera = SceneObject.Find("AR Camera")!.Transform;
        // Walking round the globe with the arrow key brings Africa into view.
        input.Hold(Key.Right, 3.0);
        Host.StepSeconds(0.2);
        // Turning the phone is what changes the result: the same check was false before the key
        // was held.
        Assert.True(Found, $"no continent found from yaw {phone.Orbit.Yaw}");
        Assert.False(Shows("Marker Hint"));
        // The AR camera sees from where the phone is, so the content stands on the printed globe.
        Assert.True(Vector3.Distance(phone.Transform.Position, arCamera.Position) < 1e-3f, $"{phone.Transform.Position} {arCamera.Position}");

        // A click on the giraffe selects it: its name and four facts in English.
        var giraffe = SceneObject.FindObjectsOfType<ARObjectFacade>().Single(f => f.SceneObject.Name == "Giraffe");
        var camera = arCamera.SceneObject.GetComponent<Camera>()!;
        // The click point comes from the giraffe's first collider, which must be a box for this
        // cast. Its centre is in local space, so it goes to world space and then through the AR
        // camera to the screen, where the depth is dropped.
        var box = (BoxCollider)giraffe.colliders[0];
        var at = camera.WorldToScreenPoint(box.Transform.TransformPoint(box.Center));
        var spot = new Vector2(at.X, at.Y);
        input.Click(spot);
        Host.StepSeconds(0.3);
        Assert.True(Selected);
        Assert.True(giraffe.GetEntity().Has<ObjectSelectedEventComponent>());
        Assert.True(Shows("Facts Panel"));
        Assert.Equal("Giraffe", SceneObject.Find("Animal Name")!.GetComponent<Label>()!.Text);
        Assert.Equal("The tallest animal in the world", SceneObject.Find("Fact 1")!.GetComponent<Label>()!.Text);
        // The three fact labels must be filled, whatever their words; the first one and the
        // description are checked word for word.
        Assert.All(Enumerable.Range(1, 3), i => Assert.NotEqual("", SceneObject.Find($"Fact {i}")!.GetComponent<Label>()!.Text));
        Assert.Equal("A giraffe has a very long neck and a long dark tongue.", SceneObject.Find("Description")!.GetComponent<Label>()!.Text);
        Assert.True(Shows("Reset Button"));

        // A drag turns it about its up, and the phone stays where it is.
        var yaw = phone.Orbit.Yaw;
        var turn = giraffe.Transform.LocalRotation;
        input.Drag(spot, spot + new Vector2(150, 0), steps: 6);
        Assert.NotEqual(turn, giraffe.Transform.LocalRotation);
        Assert.Equal(yaw, phone.Orbit.Yaw);

        // The wheel scales it, up to its largest size and no further.
        var info = giraffe.ScaleInfo;
        var size = giraffe.Transform.LocalScale.X;
        // The first 40 notches prove that the wheel enlarges it; the 200 after them push far past
        // the limit, so the final size shows the clamp and not just slow growth.
        for (var i = 0; i < 40; i++) input.Wheel(spot, 1);
        Host.StepSeconds(0.5);
        Assert.True(giraffe.Transform.LocalScale.X > size, $"{size} -> {giraffe.Transform.LocalScale.X}");
        for (var i = 0; i < 200; i++) input.Wheel(spot, 1);
        Host.StepSeconds(0.5);
        // The limit is relative: the giraffe's pose scale for this globe times maxScale, compared
        // to four decimal places.
        var pose = ARTargetPositions.For(giraffe.targetPositions, HolderInfo.globePolitic)!.scale.X;
        Assert.Equal(pose * info.maxScale, giraffe.Transform.LocalScale.X, 4);

        // Back deselects; Back again goes home.
        Press("Back Button");
        Host.StepSeconds(0.3);
        Assert.False(Selected);
        Assert.False(Shows("Facts Panel"));
        Assert.Equal("NatureWorld", ActiveScene);
        Press("Back Button");
        Assert.True(Host.StepUntil(() => ActiveScene == "Room", 10));
        Host.StepSeconds(1.5);
        Assert.True(Shows("Main Menu Panel "));
        // The room reopens at the list the tile was pressed in, with the cards menu closed over
        // it.
        Assert.True(Shows(Playroom.App.Shell.Menu.CardTable.GlobeAnimals));
        Assert.False(Shows("Cards Menu Panel"));
    }
}
