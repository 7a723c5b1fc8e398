/*
 * Checks the orbit that carries the simulated phone round a product, first as plain arithmetic and
 * then driven by keys in a headless scene. The pose tests verify distance, viewing direction and
 * an upright picture, and the limit tests verify wrapping and clamping. The last test joins the
 * orbit, the rig and the target sighting.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;
using Playroom.TestSupport;

namespace Playroom.Platform.Tests.Tracking;

public sealed class PhoneOrbitTests
{
    [Theory]
    [InlineData(0f, 20f, 4f)]
    [InlineData(90f, 0f, 2f)]
    [InlineData(200f, 80f, 10f)]
    [InlineData(330f, -25f, 3f)]
    public void The_phone_always_looks_at_the_product_with_its_up_to_the_sky(float yaw, float pitch, float distance)
    {
        var orbit = new PhoneOrbit { Yaw = yaw, Pitch = pitch, Distance = distance };
        var centre = new Vector3(1, 2, 3);
        var (position, rotation) = orbit.Pose(centre);
        Assert.Equal(distance, Vector3.Distance(position, centre), 3);
        // The phone looks along its local -Z, so that axis, once rotated, must point from the
        // phone to the centre.
        Approx.Equal(Vector3.Normalize(centre - position), Vector3.Transform(-Vector3.UnitZ, rotation), 1e-3f);
        Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > 0f);
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, rotation).Y, 3);   // no roll
    }

    [Fact]
    public void Turning_wraps_the_yaw_and_keeps_pitch_and_distance_in_their_limits()
    {
        var orbit = new PhoneOrbit { Yaw = 350f, Pitch = 80f, Distance = 10f };
        // Yaw wraps, 350 + 20 = 370 becoming 10, while pitch and distance stop at their limits.
        orbit.Move(20f, 30f, 0.5f);
        Assert.Equal(10f, orbit.Yaw, 3);
        Assert.Equal(orbit.MaxPitch, orbit.Pitch);
        Assert.Equal(orbit.MaxDistance, orbit.Distance);
        // Wraps the other way: 10 - 20 = -10 becomes 350.
        orbit.Move(-20f, -500f, -0.99f);
        Assert.Equal(350f, orbit.Yaw, 3);
        Assert.Equal(orbit.MinPitch, orbit.Pitch);
        Assert.Equal(orbit.MinDistance, orbit.Distance);
    }

    [Fact]
    public void Keys_walk_the_phone_round_the_product_until_its_target_comes_into_view()
    {
        using var host = new HeadlessHost();
        PhoneRig rig = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            rig = SceneObject.Create("Phone").AddComponent<PhoneRig>();
            rig.Orbit.Yaw = 180f;
            rig.Orbit.Pitch = 0f;
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        // "Africa" at longitude 0 faces +Z: from yaw 180 the phone sees the other side.
        var africa = new ImageTarget("Africa", PrintedProduct.Globe(Vector3.Zero, 1f), new Vector2(0.5f, 0.5f), new Vector2(0.15f, 0.3f));
        // Reads the rig's transform at each call, so the same check works before and after the
        // walk.
        bool Sees() => new TrackingLimits().Finds(SimulatedTracker.Sight(africa,
            new PhoneCamera(rig.Transform.Position, rig.Transform.Rotation, 60f, 1280f, 720f)));
        Assert.False(Sees());

        new InputDriver(host).Hold(Key.Right, 3.0);   // 60 degrees a second: half way round
        // Yaw may stop just short of a full turn: 359.9 gives min(359.9, 0.1) = 0.1, which rounds
        // to 0.
        Assert.Equal(0f, MathF.Min(rig.Orbit.Yaw, 360f - rig.Orbit.Yaw), 0);
        Assert.True(Sees());
    }
}
