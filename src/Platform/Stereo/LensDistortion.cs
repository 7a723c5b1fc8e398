using System.Numerics;

namespace Playroom.Platform.Stereo;

/// <summary>
/// The barrel distortion that undoes a phone viewer's lenses, as pure maths: each pixel of an eye's
/// view shows the eye picture from a point further out the further it is from the centre, by the
/// radial polynomial 1 + K1 r^2 + K2 r^4. The radius is measured in units of the eye's half height,
/// so circles stay round on a tall or wide eye, and the factor is divided by its value at r = 1, so
/// the top and bottom edges of the picture stay on the view's edges and the corners fall outside
/// (black). The lens shader computes exactly <see cref="SourceOf"/>.
/// </summary>
public readonly record struct LensDistortion(float K1, float K2)
{
    /// <summary>Coefficients near those of common phone viewers.</summary>
    public static readonly LensDistortion Viewer = new(0.22f, 0.24f);

    public static readonly LensDistortion None = new(0f, 0f);

    /// <summary>
    /// The point of the eye picture shown at <paramref name="p"/>, both in -1..1 of the eye's width
    /// and height from its centre; <paramref name="aspect"/> is the eye's width over its height.
    /// </summary>
    public Vector2 SourceOf(Vector2 p, float aspect) => p * Factor(RadiusSquared(p, aspect));

    /// <summary>Whether the picture has anything to show at <paramref name="p"/> (else the lens shows black).</summary>
    public bool Shows(Vector2 p, float aspect)
    {
        var s = SourceOf(p, aspect);
        return MathF.Abs(s.X) <= 1f && MathF.Abs(s.Y) <= 1f;
    }

    public float Factor(float r2) => (1f + K1 * r2 + K2 * r2 * r2) / (1f + K1 + K2);

    /// <summary>The radius squared of <paramref name="p"/>, in half heights of the eye.</summary>
    public static float RadiusSquared(Vector2 p, float aspect)
    {
        var x = p.X * aspect;
        return x * x + p.Y * p.Y;
    }
}
