/*
 * Casts against a world-space sphere built from the object's transform, so the ray itself needs no
 * conversion.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Physics;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            // Abs keeps a mirrored object's radius positive: scale (1, -3, 2) and Radius 0.5 give
            // 1.5.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        // Expects a unit direction, which PhysicsWorld ensures, so t is a world distance.
        if (!RayShapes.Sphere(ray.Origin, ray.Direction, WorldCenter, WorldRadius, out var t, out var n)) return false;
        hit = new RaycastHit(this, ray.GetPoint(t), n, t);
        return true;
    }
}
