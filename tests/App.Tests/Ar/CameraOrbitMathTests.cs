using System.Numerics;
using Playroom.App.Ar.World;

namespace Playroom.App.Tests.Ar;

public sealed class CameraOrbitMathTests
{
    const float MinX = 270f, MaxX = 30f, Smooth = 4f;

    // Pitch p' = p - 4 * y, kept within [270, 360) and [0, 30].
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, -5f, 30f)]       // up to 30 and no further
    [InlineData(20f, -20f, 30f)]      // would be 100
    [InlineData(20f, -45f, 270f)]     // would be 200: past the 160 line, so the lower limit
    [InlineData(280f, 20f, 270f)]     // would be 200 from below: stops at 270
    [InlineData(300f, 5f, 280f)]
    [InlineData(10f, 5f, 350f)]       // down through 0 to -10
    [InlineData(10f, 50f, 270f)]      // to -190: wraps to 170, which is still below the limit
    [InlineData(280f, -50f, 30f)]     // to 480: wraps to 120, which is still above the limit
    [InlineData(-80f, 0f, 280f)]      // a negative reading is the same angle
    [InlineData(200f, 0f, 270f)]      // a pivot set outside the range is brought in
    public void The_pitch_stays_within_its_limits_across_the_wrap(float pitch, float y, float expected)
    {
        var e = CameraOrbitMath.Orbit(new Vector3(pitch, 0f, 0f), 0f, y, Smooth, MinX, MaxX);
        Assert.Equal(expected, e.X, 3);
    }

    [Theory]
    [InlineData(350f, 5f, 10f)]
    [InlineData(10f, -5f, 350f)]
    [InlineData(-30f, 0f, 330f)]
    public void The_yaw_turns_freely_and_stays_in_0_to_360(float yaw, float x, float expected)
    {
        var e = CameraOrbitMath.Orbit(new Vector3(0f, yaw, 7f), x, 0f, Smooth, MinX, MaxX);
        Assert.Equal(expected, e.Y, 3);
        Assert.Equal(7f, e.Z, 3);
    }

    // z' = z + delta * 0.3 between the farthest (-200) and the nearest (-30) position.
    [Theory]
    [InlineData(-100f, 10f, -200f, -30f, -97f)]
    [InlineData(-31f, 10f, -200f, -30f, -30f)]     // no nearer than the nearest
    [InlineData(-199f, -10f, -200f, -30f, -200f)]  // no farther than the farthest
    [InlineData(-31f, 10f, -200f, -90f, -90f)]     // a nearest moved to -90 holds too
    [InlineData(-100f, 1000f, -60f, -90f, -60f)]   // limits set the wrong way round still bound both ways
    [InlineData(-100f, -1000f, -60f, -90f, -90f)]
    [InlineData(-50f, 10f, 0f, -30f, -30f)]        // an unset farthest (0) cannot pull the camera into the pivot
    public void The_zoom_holds_both_limits(float z, float delta, float minZ, float maxZ, float expected)
    {
        Assert.Equal(expected, CameraOrbitMath.Zoom(z, delta, 0.3f, minZ, maxZ), 3);
    }

    [Fact]
    public void A_restore_without_a_save_keeps_the_camera_where_it_is()
    {
        var z = new CameraRestorePoint<float>();
        Assert.Equal(-55f, z.Restore(-55f));
        z.Save(-120f);
        Assert.Equal(-120f, z.Restore(-1900f));
        Assert.Equal(-120f, z.Restore(-40f));
    }
}
