using System.Numerics;

namespace Playroom.Platform.Tracking;

/// <summary>
/// Where the desktop's stand-in phone is: on a sphere round the product, at a turn about the
/// vertical (yaw, 0 on the product's +Z side), a height angle over the horizon (pitch) and a
/// distance, always looking at the product. Turning keeps the pitch and the distance within their
/// limits; going nearer or further is by a share of the distance, so it feels the same near or far.
/// </summary>
public sealed class PhoneOrbit
{
    public float Yaw;
    public float Pitch = 20f;
    public float Distance = 4f;
    public float MinPitch = -30f;
    public float MaxPitch = 85f;
    public float MinDistance = 1.5f;
    public float MaxDistance = 12f;

    /// <summary>Turns by the given degrees and moves nearer (negative) or further (positive) by that share of the distance.</summary>
    public void Move(float yawDegrees, float pitchDegrees, float distanceShare)
    {
        Yaw = (Yaw + yawDegrees) % 360f;
        if (Yaw < 0) Yaw += 360f;
        Pitch = Math.Clamp(Pitch + pitchDegrees, MinPitch, MaxPitch);
        Distance = Math.Clamp(Distance * (1f + distanceShare), MinDistance, MaxDistance);
    }

    /// <summary>The phone's place and turn looking at <paramref name="centre"/>, its up toward the sky.</summary>
    public (Vector3 position, Quaternion rotation) Pose(Vector3 centre)
    {
        float yaw = Yaw * MathF.PI / 180f, pitch = Pitch * MathF.PI / 180f;
        var direction = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
        var position = centre + direction * Distance;
        // Looking at the centre down our -Z: the phone's +Z points back along the direction.
        var back = direction;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, back.X, back.Y, back.Z, 0, 0, 0, 0, 1);
        return (position, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis)));
    }
}
