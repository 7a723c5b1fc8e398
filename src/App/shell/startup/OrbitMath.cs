using System.Numerics;

namespace Playroom.App.Shell.Startup;

/// <summary>The loading pictures' moon: where it is on its orbit and how it turns to face the earth.</summary>
public static class OrbitMath
{
    /// <summary>Closer than this the moon and the earth count as one place and give no direction.</summary>
    public const float SamePlace = 0.00001f;

    /// <summary>The moon's place on a clockwise orbit of <paramref name="radius"/> at phase <paramref name="t"/> (radians).</summary>
    public static Vector3 MoonOffset(float radius, float t) => new(radius * MathF.Cos(t), -radius * MathF.Sin(t), 0f);

    /// <summary>The unit direction from the moon to the earth, or zero when they coincide.</summary>
    public static Vector3 TowardsEarth(Vector3 moon, Vector3 earth)
    {
        var d = earth - moon;
        var length = d.Length();
        return length < SamePlace ? Vector3.Zero : d / length;
    }

    /// <summary>The rotation that turns the right axis (+X) onto <paramref name="direction"/>; none for a zero direction.</summary>
    public static Quaternion RightAxisTo(Vector3 direction)
    {
        if (direction == Vector3.Zero) return Quaternion.Identity;
        var d = Vector3.Normalize(direction);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitX, d), -1f, 1f);
        if (dot > 0.999999f) return Quaternion.Identity;
        // Straight back: half a turn in the picture's own plane, so a flat picture stays flat.
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
