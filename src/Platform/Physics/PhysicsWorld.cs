using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Physics;

/// <summary>
/// The engine's live colliders and the ray casts over them: one service for AR taps, VR gaze and
/// taps on doors and planets. Hits come nearest first; a layer mask leaves out other layers.
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> colliders = new();

    public static PhysicsWorld Current => Engine.Current.GetOrAdd(() => new PhysicsWorld());

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>The nearest hit within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hit = default;
        var found = false;
        if (!Normalise(ref ray)) return false;
        foreach (var c in colliders)
        {
            if (!Counts(c, layerMask) || !c.Raycast(ray, out var h) || h.Distance > maxDistance) continue;
            // Equal distances keep the collider enabled first, so a pick never flickers between two.
            if (!found || h.Distance < hit.Distance) { hit = h; found = true; }
        }
        return found;
    }

    /// <summary>Every hit within <paramref name="maxDistance"/>, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        var hits = new List<RaycastHit>();
        if (!Normalise(ref ray)) return hits;
        foreach (var c in colliders)
            if (Counts(c, layerMask) && c.Raycast(ray, out var h) && h.Distance <= maxDistance) hits.Add(h);
        // A stable sort keeps enabling order among equal distances.
        return hits.OrderBy(h => h.Distance).ToList();
    }

    /// <summary>The nearest hit along the ray from <paramref name="camera"/> through a window pixel (y down).</summary>
    public bool Raycast(Camera camera, System.Numerics.Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        return Raycast(ray, out hit, Math.Min(maxDistance, camera.FarClip), layerMask);
    }

    static bool Counts(Collider c, int layerMask) => c.IsActiveAndEnabled && LayerMask.Contains(layerMask, c.Layer);

    static bool Normalise(ref Ray ray)
    {
        var len = ray.Direction.Length();
        if (len < 1e-12f || float.IsNaN(len)) return false;
        ray = ray with { Direction = ray.Direction / len };
        return true;
    }
}
