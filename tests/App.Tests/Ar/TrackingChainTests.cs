/*
 * Runs the whole path from phone position to marker state: ImageTracking sights the target,
 * TargetTrackingBinding passes the result on, and TargetCountSystem's scene ends up with an
 * updated WorldMarkerStateComponent. The test only moves the phone and steps the host, then reads
 * the record.
 */
using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;

namespace Playroom.App.Tests.Ar;

public sealed class TrackingChainTests
{
    [Fact]
    public void Turning_the_phone_to_the_globe_finds_its_target_a_frame_later_and_turning_away_loses_it()
    {
        using var host = new HeadlessHost();
        Transform phone = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            SceneObject.Create("Africa").AddComponent(new TargetObjectFacade { holderInfo = HolderInfo.globePhysic });
            var camera = SceneObject.Create("Phone").AddComponent<Camera>();
            phone = camera.Transform;
            // The phone's rotation is never changed, so position alone decides: this spot is on
            // the far side of the globe from z 4, where the target is found.
            phone.LocalPosition = new Vector3(0, 0, -4f);
            var tracking = SceneObject.Create("Tracking").AddComponent<ImageTracking>();
            tracking.Phone = camera;
            tracking.Targets.Add(new ImageTarget("Africa", PrintedProduct.Globe(Vector3.Zero, 1f), new Vector2(0.5f, 0.5f), new Vector2(0.15f, 0.3f)));
            SceneObject.Create("Systems").AddComponent<TargetCountSystem>();
            SceneObject.Create("Binding").AddComponent(new TargetTrackingBinding { tracking = tracking });
        }));
        host.Scenes.LoadNow("AR");
        // More steps than a found needs to land, so the false below is a real miss and not a
        // delay.
        host.StepFrames(3);
        bool Found() => ARWorld.World.GetRecord<WorldMarkerStateComponent>().isMarkerFound;
        Assert.False(Found());

        phone.LocalPosition = new Vector3(0, 0, 4f);
        host.Step();
        Assert.False(Found());   // reported at the end of this frame, applied in the next
        host.Step();
        Assert.True(Found());
        Assert.Equal(HolderInfo.globePhysic, ARWorld.World.GetRecord<WorldMarkerStateComponent>().holderInfo);

        phone.LocalPosition = new Vector3(0, 0, 30f);   // too far to make out
        // Two steps again: the loss is reported in the first and applied in the second.
        host.StepFrames(2);
        Assert.False(Found());
    }
}
