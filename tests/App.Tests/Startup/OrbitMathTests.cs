/*
 * Checks the orbit arithmetic of OrbitMath on its own, then the RotateLoading component that moves
 * a moon by it. The arithmetic tests are plain calls with no engine. The component test builds an
 * earth and a moon in a scene, steps the clock and compares the moon's local position with what
 * MoonOffset gives for the component's own angle and speed.
 */
using System.Numerics;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Startup.Fixtures;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Startup;

public sealed class OrbitMathTests
{
    /// <summary>
    /// A quarter turn (π/2) puts the moon at (0, -245), straight below the earth, and a half turn
    /// puts it at the left. With y pointing up, that is clockwise.
    /// </summary>
    [Theory]
    [InlineData(0f, 245f, 0f)]
    [InlineData(MathF.PI / 2, 0f, -245f)]
    [InlineData(MathF.PI, -245f, 0f)]
    public void The_moon_goes_round_clockwise_from_the_right(float t, float x, float y)
    {
        var p = OrbitMath.MoonOffset(245f, t);

        Assert.Equal(x, p.X, 0.001f);
        Assert.Equal(y, p.Y, 0.001f);
        Assert.Equal(0f, p.Z);
    }

    /// <summary>
    /// (-1, 0, 0) is the awkward case: it is opposite to the right axis, so their cross product is
    /// zero and gives no axis to turn about.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-3f, -4f, 0f)]
    [InlineData(0f, 0f, 2f)]
    public void The_right_axis_is_turned_onto_the_direction(float x, float y, float z)
    {
        var d = Vector3.Normalize(new Vector3(x, y, z));

        var right = Vector3.Transform(Vector3.UnitX, OrbitMath.RightAxisTo(d));

        Assert.Equal(1f, Vector3.Dot(right, d), 0.0001f);
    }

    [Fact]
    public void A_moon_on_the_earth_has_no_direction_and_no_turn()
    {
        var here = new Vector3(10f, 20f, 0f);

        // The two points do differ, as floats near 10 are about 0.000001 apart, so the zero result
        // comes from a minimum distance and not from equality.
        Assert.Equal(Vector3.Zero, OrbitMath.TowardsEarth(here, here + new Vector3(0.000005f, 0f, 0f)));
        Assert.Equal(Quaternion.Identity, OrbitMath.RightAxisTo(Vector3.Zero));
        Assert.Equal(new Vector3(0f, -1f, 0f), OrbitMath.TowardsEarth(here, here - new Vector3(0f, 3f, 0f)));
    }

    [Fact]
    public void The_plain_orbit_script_takes_its_radius_on_waking_and_orbits_from_its_start()
    {
        using var host = new Playroom.Platform.Hosting.HeadlessHost();
        RotateLoading? orbit = null;
        host.Scenes.Register(new SceneDefinition("Orbit", _ =>
        {
            var earth = SceneObject.Create("Earth");
            var moon = SceneObject.Create("Moon");
            moon.Transform.SetParent(earth.Transform, false);
            orbit = earth.AddComponent<RotateLoading>();
            orbit.earthTransform = earth.Transform;
            orbit.moonTransform = moon.Transform;
        }));
        host.Scenes.LoadNow("Orbit");

        host.StepSeconds(0.2);

        // The scene sets only the two transforms, so the radius has to come from the component.
        Assert.Equal(245f, orbit!.radius);
        Assert.InRange(orbit.angle, 0.18f, 0.25f);
        var expected = OrbitMath.MoonOffset(245f, orbit.angle * orbit.speed);
        Assert.Equal(expected.X, orbit.moonTransform!.LocalPosition.X, 0.01f);
        Assert.Equal(expected.Y, orbit.moonTransform.LocalPosition.Y, 0.01f);
    }
}
