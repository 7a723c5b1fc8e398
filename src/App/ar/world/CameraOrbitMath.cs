using System.Numerics;

namespace Playroom.App.Ar.World;

/// <summary>
/// The AR camera's orbit and zoom while no marker is tracked. The pivot's pitch lives in
/// 0..360 form: it may go up to <c>maxX</c> (30) and down to <c>minX</c> (270, that is -90),
/// with 160 degrees as the line between the two sides. The pitch is wrapped into 0..360 before
/// that test, so a step across 0 or 360 cannot slip past a limit.
/// </summary>
public static class CameraOrbitMath
{
    public const float SidePivot = 160f;

    public static float Normalise(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        return d >= 360f ? 0f : d;
    }

    public static float ClampPitch(float pitch, float minX, float maxX)
    {
        var p = Normalise(pitch);
        if (p > SidePivot && p < minX) p = minX;
        if (p <= SidePivot && p > maxX) p = maxX;
        return p;
    }

    /// <summary>The pivot's Euler angles after an orbit input: pitch from <paramref name="y"/> (clamped), yaw from <paramref name="x"/> (free).</summary>
    public static Vector3 Orbit(Vector3 euler, float x, float y, float smoothRotate, float minX, float maxX)
    {
        var pitch = ClampPitch(Normalise(euler.X) - smoothRotate * y, minX, maxX);
        var yaw = Normalise(Normalise(euler.Y) + x * smoothRotate);
        return new Vector3(pitch, yaw, Normalise(euler.Z));
    }

    /// <summary>
    /// The camera's local z after a zoom input, kept between the two limits whichever of them is
    /// the larger: a scene that set its farthest point nearer than its nearest (or a mode that moved
    /// the nearest past the farthest) still gets a camera inside the range, never one beyond it.
    /// </summary>
    public static float Zoom(float z, float delta, float smoothScale, float minZ, float maxZ)
    {
        var (lo, hi) = minZ <= maxZ ? (minZ, maxZ) : (maxZ, minZ);
        return Math.Clamp(z + delta * smoothScale, lo, hi);
    }
}
