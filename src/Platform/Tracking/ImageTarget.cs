using System.Numerics;

namespace Playroom.Platform.Tracking;

/// <summary>
/// A named region of a product's print that the tracker knows: its centre and size as shares of
/// the print's texture (u, v in 0..1).
/// </summary>
public sealed record ImageTarget(string Name, PrintedProduct Product, Vector2 UvCentre, Vector2 UvSize)
{
    public (Vector3 point, Vector3 normal) Surface => Product.Surface(UvCentre);
    public float WorldSize => Product.RegionSize(UvSize);
}
