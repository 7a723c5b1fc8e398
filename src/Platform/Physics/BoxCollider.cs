using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Physics;

/// <summary>A box of a local size around a local centre, turning and stretching with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, out RaycastHit hit)
    {
        var half = Vector3.Abs(Size) / 2;
        return RaycastLocalBox(ray, Center - half, Center + half, out hit);
    }
}
