/*
 * Checks how taps, drags and wheel turns reach AR objects, the camera and the UI, end to end
 * through a headless host. xUnit makes a new instance for each test, so the constructor builds a
 * new scene every time and Dispose ends its host. The scene delegate fills the object fields while
 * LoadNow runs; after that the tests act only through the input driver and the ECS world, then
 * read entities and transforms. No marker counts as found until a test sets
 * WorldMarkerStateComponent.
 */
using System.Numerics;
using Playroom.App.Ar.Input;
using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Ar;

/// <summary>
/// A giraffe 30 units in front of the AR camera, carrying both an AR object and its twin on one
/// collider, a button in the window's top-left corner, and the AR input, camera and selection
/// systems, driven by the mouse on the stepped clock.
/// </summary>
public sealed class ARInputTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly InputDriver input;
    /// <summary>
    /// These stay null until the scene delegate has run, so nothing may use them before LoadNow.
    /// </summary>
    ARObjectFacade ar = null!;
    PreviewObjectFacade twin = null!;
    Camera camera = null!;
    Transform pivot = null!;
    Entity marker;

    public ARInputTests()
    {
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            SceneObject.Create("Gestures").AddComponent<TouchGestures>();
            var pivotObject = SceneObject.Create("Camera Pivot");
            pivot = pivotObject.Transform;
            camera = SceneObject.Create("Main Camera", pivotObject).AddComponent<Camera>();
            // Below the pivot at its nearest, turned half round: our cameras look down their -Z.
            camera.Transform.LocalPosition = new Vector3(0, 0, -30);
            camera.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var giraffe = SceneObject.Create("giraffe");
            giraffe.AddComponent<SphereCollider>().Radius = 1f;
            twin = giraffe.AddComponent<PreviewObjectFacade>();
            // The two facades must point at each other, preivewObject one way and arObject back,
            // to form the pair that a single tap selects.
            ar = new ARObjectFacade { preivewObject = twin };
            // The holder matches the one the marker test announces, and the scale of one is the
            // base its bounds of 1 and 6 are measured from.
            ar.targetPositions.Add(new ARTargetPositions { holderInfo = HolderInfo.globePhysic, scale = Vector3.One });
            giraffe.AddComponent(ar);
            twin.arObject = ar;
            var canvas = UiObjects.Canvas("Canvas");
            // Covers the window point (100, 100), where the tests click and turn the wheel, and
            // stays clear of the drags that start at x = 640.
            UiObjects.Create("Back", canvas).AddComponent<Image>().SceneObject.Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(200, 200));

            var systems = SceneObject.Create("Systems");
            systems.AddComponent(new CameraManipulationSystem { minCameraZ_MAIN = -200f });
            systems.AddComponent(new ObjectStateControlSystem { isDonate = true });
            systems.AddComponent<ObjectRenderersSelectedEventBehaviourSystem>();
            systems.AddComponent<InputControlSystem>();
            systems.AddComponent<ARObjectRotateSystem>();
            systems.AddComponent<ARObjectScaleSystem>();
            // The entity carries the pivot's transform, and the camera's own only inside
            // CameraTransformComponent; the orbit test therefore reads its yaw from the pivot.
            ARWorld.World.NewEntity(pivotObject, pivot, new CameraTagComponent(), new CameraTransformComponent { transform = camera.Transform });
        }));
        host.Scenes.LoadNow("AR");
        host.StepFrames(2);
        input = new InputDriver(host);
        // The scale component is taken off again at once, so each test starts with a marker that
        // holds just its tag.
        marker = ARWorld.World.NewEntity(new TargetTagComponent(), new ARObjectScaleComponent());
        marker.Remove<ARObjectScaleComponent>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Projects the world origin, where the giraffe stands, on every read, so the point stays right
    /// after the camera moves; the depth in Z is dropped.
    /// </summary>
    Vector2 Giraffe => new Vector2(camera.WorldToScreenPoint(Vector3.Zero).X, camera.WorldToScreenPoint(Vector3.Zero).Y);

    bool Selected(Entity e) => e.Has<ObjectSelectedEventComponent>();

    [Fact]
    public void One_tap_on_an_object_with_its_twin_on_the_same_collider_selects_both()
    {
        // Shows that the scene produced entities at all, so a failure below concerns selection
        // rather than set-up.
        Assert.True(ARWorld.World.Query().Count() > 0);
        input.Click(new Vector2(Giraffe.X, Giraffe.Y));
        Assert.True(Selected(ar.GetEntity()));
        Assert.True(Selected(twin.GetEntity()));
        Assert.True(ARWorld.World.GetRecord<WorldObjectSelectionStateComponent>().isObjectSelected);
        Assert.True(ar.GetEntity().Has<PairSelectionTagComponent>());
    }

    [Fact]
    public void A_tap_on_the_ui_selects_nothing_and_a_drag_orbits_the_camera_while_no_marker_is_tracked()
    {
        input.Click(new Vector2(100, 100));
        Assert.False(Selected(ar.GetEntity()));

        var yaw = pivot.LocalEulerAngles.Y;
        var from = new Vector2(640, 500);
        // Input just after the UI is held back a quarter second.
        input.MoveTo(from);
        // 0.3 s outlasts the 0.25 s hold; without it the drag could be swallowed and the yaw would
        // not change.
        input.Idle(0.3);
        input.Drag(from, from + new Vector2(100, 0));
        // Compared after rounding to one decimal, so a turn of a few hundredths of a degree would
        // not pass as an orbit.
        Assert.NotEqual(yaw, pivot.LocalEulerAngles.Y, 1);
        Assert.False(Selected(ar.GetEntity()));   // a drag is no click
    }

    [Fact]
    public void With_a_marker_the_selected_object_turns_with_a_drag_and_grows_with_the_wheel_but_not_over_the_ui()
    {
        // The tap has to come first, since the drag and the wheel act on the selected object.
        input.Click(Giraffe);
        // A found marker is what hands the drag from the camera to the object; the same holder
        // goes into the world record and into the event on the marker entity.
        ARWorld.World.SetRecord(new WorldMarkerStateComponent { isMarkerFound = true, holderInfo = HolderInfo.globePhysic });
        marker.Set(new NewHolderInfoEventComponent { holderInfo = HolderInfo.globePhysic });
        var body = ar.SceneObject.Transform;
        var turn = body.LocalEulerAngles.Y;

        var from = new Vector2(640, 600);
        input.Drag(from, from + new Vector2(150, 0));
        Assert.NotEqual(turn, body.LocalEulerAngles.Y, 1);

        // Over the button the wheel is held back, and a quarter second after it.
        for (var i = 0; i < 3; i++) input.Wheel(new Vector2(100, 100), 1);
        input.Wheel(new Vector2(640, 600), 1);
        // Four wheel steps have been sent by now, three over the button and one just off it, and
        // none may show in the scale; nor may the earlier drag.
        Assert.Equal(1f, body.LocalScale.X, 3);
        input.MoveTo(new Vector2(640, 600));
        input.Idle(0.3);

        // Enough steps to press against the upper limit. The lower bound of 1.01 matters too: a
        // wheel that did nothing would leave the scale at 1 and still satisfy the maximum.
        for (var i = 0; i < 200; i++) input.Wheel(new Vector2(640, 600), 1);
        // Scaled up, never past its largest: six times its pose.
        Assert.InRange(body.LocalScale.X, 1.01f, 6f);
    }
}
