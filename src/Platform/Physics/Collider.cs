using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Physics;

/// <summary>
/// A shape on a scene object that ray casts can hit. It takes part while it is enabled and its object
/// is active; its object's layer decides which layer masks see it.
/// </summary>
public abstract class Collider : Behaviour
{
    public int Layer => SceneObject.Layer;

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Current.Remove(this);

    /// <summary>The first point of the shape along <paramref name="ray"/> (world space, unit direction).</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hit);

    /// <summary>
    /// Casts against a box given in this object's local space: the ray goes into local space, so the
    /// box turns and stretches with its object; the distance is measured back in world units.
    /// </summary>
    protected bool RaycastLocalBox(Ray ray, Vector3 min, Vector3 max, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (d.LengthSquared() < 1e-20f) return false;
        if (!RayShapes.Box(o, d, min, max, out var t, out var n)) return false;
        // The local direction is the world one mapped (not renormalised), so the local parameter t
        // is the same point as t along the world ray: the world distance.
        var point = ray.Origin + ray.Direction * t;
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(n, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(this, point, worldNormal, t);
        return true;
    }
}
