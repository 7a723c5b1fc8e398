using System.Numerics;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// The hand-held view's turn by a drag, as pure maths. Angles are in look terms: pitch positive
/// looking down, yaw positive turning right. The pitch stays within 49 degrees up and 69 down, so
/// the view can never tip over the vertical and flip, however fast the drag.
/// </summary>
public static class CameraTurn
{
    public const float MaxDown = 69f;
    public const float MaxUp = 49f;

    /// <summary>
    /// The view after a drag of <paramref name="windowDelta"/> pixels (y down): dragging up looks
    /// up, dragging right turns right.
    /// </summary>
    public static (float pitch, float yaw) Step(float pitch, float yaw, Vector2 windowDelta, float degreesPerPixel)
    {
        var newPitch = Math.Clamp(pitch + degreesPerPixel * windowDelta.Y, -MaxUp, MaxDown);
        var newYaw = Wrap(yaw + degreesPerPixel * windowDelta.X);
        return (newPitch, newYaw);
    }

    /// <summary>Look angles of a local rotation given as Euler degrees (our X turns the view up, our Y turns it left).</summary>
    public static (float pitch, float yaw) FromEuler(Vector3 euler) => (-Signed(euler.X), Wrap(-euler.Y));

    /// <summary>The Euler degrees of look angles, with no roll.</summary>
    public static Vector3 ToEuler(float pitch, float yaw) => new(-pitch, -yaw, 0f);

    /// <summary>An angle from 0..360 to -180..180.</summary>
    public static float Signed(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
