/*
 * Runs the ImageTracking component in a headless scene and checks, through its tracker's events,
 * that a target is lost and found as the phone moves and as the T key switches tracking off and
 * on.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;
using Playroom.TestSupport;

namespace Playroom.Platform.Tests.Tracking;

public sealed class ImageTrackingTests
{
    [Fact]
    public void The_phone_in_the_scene_finds_a_target_in_front_of_it_and_the_key_switches_tracking()
    {
        using var host = new HeadlessHost();
        // Filled in by the scene's build callback, so it is null until LoadNow has run.
        ImageTracking tracking = null!;
        Transform phone = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            var camera = SceneObject.Create("Phone").AddComponent<Camera>();
            phone = camera.Transform;
            tracking = SceneObject.Create("Tracking").AddComponent<ImageTracking>();
            tracking.Phone = camera;
            // Longitude 0 faces the globe's +Z; the phone looks at it down -Z from 4 units away.
            tracking.Targets.Add(new ImageTarget("Africa", PrintedProduct.Globe(Vector3.Zero, 1f), new Vector2(0.5f, 0.5f), new Vector2(0.15f, 0.3f)));
        }));
        var log = new List<string>();
        host.Scenes.LoadNow("AR");
        // Subscribed after loading, when the component exists, but before the first step, so the
        // opening "lost" is caught.
        tracking.Tracker.TargetFound += t => log.Add("found " + t.Name);
        tracking.Tracker.TargetLost += t => log.Add("lost " + t.Name);
        phone.LocalPosition = new Vector3(0, 0, -4f);   // behind the globe: the print faces away
        host.Step();
        phone.LocalPosition = new Vector3(0, 0, 4f);
        host.Step();
        var input = new InputDriver(host);
        input.Key(Key.T);
        input.Key(Key.T);

        // The entries follow the steps: lost at the start behind the globe, found from the front,
        // lost when T switches tracking off, found when T switches it on again.
        Assert.Equal(new[] { "lost Africa", "found Africa", "lost Africa", "found Africa" }, log);
        Assert.True(tracking.Tracker.IsTracked(tracking.Targets[0]));
    }
}
