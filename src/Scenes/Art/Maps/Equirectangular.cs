using System.Numerics;

namespace Playroom.Scenes.Art.Maps;

/// <summary>Longitude and latitude to pixels of a width x height map: -180 at the left, the north pole at the top.</summary>
public readonly record struct Equirectangular(int Width, int Height)
{
    public Vector2 ToPixel(Vector2 lonLat) =>
        new((lonLat.X + 180f) / 360f * Width, (90f - lonLat.Y) / 180f * Height);

    /// <summary>
    /// False for the made-up edges of the data: the cut along the date line where a shape is split
    /// in two, the closing line along the south pole, and any jump across the whole map. A border
    /// or coast is drawn only where it is real.
    /// </summary>
    public static bool IsRealEdge(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= 180f
        && !(MathF.Abs(a.X) >= 179.99f && MathF.Abs(b.X) >= 179.99f)
        && !(a.Y <= -89.9f && b.Y <= -89.9f);
}
