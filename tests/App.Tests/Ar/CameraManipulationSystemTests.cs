/*
 * Drives the camera system through a pivot with a camera child, feeding it rotation and zoom by
 * setting components on one entity. Rig builds the scene and offers the two inputs the tests need:
 * a frame of gestures, and a marker found or lost. The tests cover the limits of free movement,
 * the jumps after a marker loss, and the saved views that come back.
 */
using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class CameraManipulationSystemTests
{
    sealed class Rig
    {
        /// <summary>
        /// Rig has no Dispose of its own, so each test takes the host over with a using
        /// declaration.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public CameraManipulationSystem System = null!;
        public Transform Pivot = null!, Camera = null!;
        public Entity Entity;

        public Rig()
        {
            Host.Scenes.Register(new SceneDefinition("AR", _ =>
            {
                SceneObject.Create("ARWorld").AddComponent<ARWorld>();
                var pivot = SceneObject.Create("Camera Pivot");
                var camera = SceneObject.Create("Main Camera", pivot);
                camera.Transform.LocalPosition = new Vector3(0, 0, -100);
                Pivot = pivot.Transform;
                Camera = camera.Transform;
                System = SceneObject.Create("Systems").AddComponent<CameraManipulationSystem>();
                // This is the farthest point the camera may reach; the zoom-out and after-loss
                // checks both expect -200 because of it.
                System.minCameraZ_MAIN = -200f;
            }));
            Host.Scenes.LoadNow("AR");
            Entity = ARWorld.World.NewEntity(Pivot.SceneObject, Pivot, new CameraTagComponent(), new CameraTransformComponent { transform = Camera });
            Entity.Set(new RotateCameraComponent());
            Entity.Set(new ZoomCameraComponent());
            Host.Step();
        }

        /// <summary>
        /// Both components are set anew on each call, even with zeros, and the frame that follows
        /// lets the system act on them.
        /// </summary>
        public void Input(float x, float y, float zoom)
        {
            Entity.Set(new RotateCameraComponent { x = x, y = y });
            Entity.Set(new ZoomCameraComponent { deltaPosition = zoom });
            Host.Step();
        }

        public void Marker(bool found)
        {
            // The record is written before the component changes, because the component's
            // callbacks run at once and would otherwise see the old marker state.
            ARWorld.World.SetRecord(new WorldMarkerStateComponent { isMarkerFound = found, holderInfo = found ? HolderInfo.globePhysic : 0 });
            if (found) Entity.Set(new NewHolderInfoEventComponent { holderInfo = HolderInfo.globePhysic });
            else Entity.Remove<NewHolderInfoEventComponent>();
        }
    }

    [Fact]
    public void The_camera_orbits_and_zooms_within_its_limits_only_while_no_marker_is_tracked()
    {
        var rig = new Rig();
        using var _ = rig.Host;
        rig.Input(x: 5f, y: -20f, zoom: 1000f);       // pitch would be 80, yaw 20, the camera nearer than -30
        Assert.Equal(30f, rig.Pivot.LocalEulerAngles.X, 2);
        Assert.Equal(20f, rig.Pivot.LocalEulerAngles.Y, 2);
        Assert.Equal(-30f, rig.Camera.LocalPosition.Z, 3);
        rig.Input(x: 0f, y: 0f, zoom: -10000f);
        Assert.Equal(-200f, rig.Camera.LocalPosition.Z, 3);

        rig.Marker(found: true);
        // With no marker, x = 10 would turn the yaw from 20 to 60; both values must stay as they
        // were.
        rig.Input(x: 10f, y: 10f, zoom: 100f);
        Assert.Equal(-200f, rig.Camera.LocalPosition.Z, 3);
        Assert.Equal(20f, rig.Pivot.LocalEulerAngles.Y, 2);
        Assert.True(rig.System.CheckMarker);
    }

    [Fact]
    public void After_a_loss_the_camera_jumps_to_its_rest_and_on_the_next_zoom_frame_to_the_farthest_point()
    {
        var rig = new Rig();
        using var _ = rig.Host;
        // Moves the camera off -100, so that its return there after the loss is a real change.
        rig.Input(0f, 0f, 100f);
        rig.Marker(found: true);
        rig.Host.Step();
        rig.Marker(found: false);
        // No frame has run since the loss: the jump to the rest position happens while the
        // component is being removed.
        Assert.Equal(new Vector3(0, 0, -100), rig.Camera.LocalPosition);
        Assert.Equal(180f, rig.Camera.LocalEulerAngles.Y, 2);
        // Even a zoom of 0 sends the camera to the farthest point here, since this is the first
        // zoom frame after a loss.
        rig.Input(0f, 0f, 0f);
        Assert.Equal(-200f, rig.Camera.LocalPosition.Z, 3);
        Assert.False(rig.System.CheckMarker);
    }

    [Fact]
    public void Looking_back_and_at_an_object_come_back_and_a_restore_without_a_save_keeps_the_camera()
    {
        var rig = new Rig();
        using var _ = rig.Host;
        Assert.Same(rig.System, CameraManipulationSystem.Instance);
        // Nothing has been saved yet, so both restores must leave z at -100 and yaw at 0.
        rig.System.RevertPositionCamBack();
        rig.System.BackToLastRotateCam();
        Assert.Equal(-100f, rig.Camera.LocalPosition.Z, 3);
        Assert.Equal(0f, rig.Pivot.LocalEulerAngles.Y, 2);

        // Yaw becomes 10 * 4 = 40, the value the later restore must bring back. No marker was lost
        // in this test, so the zero zoom leaves z at -100.
        rig.Input(10f, 0f, 0f);
        rig.System.SetRotToObjectCam();
        Assert.Equal(135f, rig.Pivot.LocalEulerAngles.Y, 2);
        rig.System.BackToLastRotateCam();
        Assert.Equal(40f, rig.Pivot.LocalEulerAngles.Y, 2);

        rig.System.SetPositionCamBack();
        Assert.Equal(CameraManipulationSystem.LookBackZ, rig.Camera.LocalPosition.Z, 3);
        rig.System.RevertPositionCamBack();
        Assert.Equal(-100f, rig.Camera.LocalPosition.Z, 3);

        // While a marker is tracked the tracking owns the camera: neither move happens.
        rig.Marker(found: true);
        rig.System.SetPositionCamBack();
        Assert.Equal(-100f, rig.Camera.LocalPosition.Z, 3);
    }
}
