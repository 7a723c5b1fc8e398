using System.Numerics;

namespace Playroom.Platform.Tracking;

/// <summary>
/// The phone's camera as the tracker sees it: where it is, where it looks (forward is its local
/// -Z, up its local +Y), its vertical field of view and its picture's size in pixels.
/// </summary>
public readonly record struct PhoneCamera(Vector3 Position, Quaternion Rotation, float FieldOfViewDegrees, float PixelWidth, float PixelHeight)
{
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    /// <summary>The point in the picture, with x and y from -1 to 1 across it, and its distance ahead; null when behind.</summary>
    public (Vector2 ndc, float depth)? Project(Vector3 point)
    {
        var local = Vector3.Transform(point - Position, Quaternion.Inverse(Rotation));
        var depth = -local.Z;
        if (depth <= 1e-4f) return null;
        var tan = MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        var aspect = PixelHeight > 0 ? PixelWidth / PixelHeight : 1f;
        return (new Vector2(local.X / (depth * tan * aspect), local.Y / (depth * tan)), depth);
    }

    /// <summary>How many pixels tall a length at this distance, square to the view, shows.</summary>
    public float PixelsFor(float length, float depth) =>
        length / (2f * depth * MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f)) * PixelHeight;
}
