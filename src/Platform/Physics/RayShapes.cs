using System.Numerics;

namespace Playroom.Platform.Physics;

/// <summary>Where a ray first meets a sphere or an axis-aligned box; pure maths for the colliders.</summary>
public static class RayShapes
{
    /// <summary>
    /// The distance along the (unit) direction to the sphere's surface, or false when the ray misses.
    /// A ray starting inside hits the far side, as a tap from inside a globe still picks it.
    /// </summary>
    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        if (radius <= 0) return false;
        var oc = origin - centre;
        var b = Vector3.Dot(oc, direction);
        var c = oc.LengthSquared() - radius * radius;
        if (c > 0 && b > 0) return false; // outside and pointing away
        var disc = b * b - c;
        if (disc < 0) return false;
        var root = MathF.Sqrt(disc);
        var t = -b - root;
        if (t < 0) t = -b + root;
        if (t < 0) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - centre);
        return true;
    }

    /// <summary>
    /// The slab test against the box from <paramref name="min"/> to <paramref name="max"/>: the distance to
    /// the first face crossed (the exit face when the ray starts inside) and that face's outward normal.
    /// </summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        int nearAxis = -1, farAxis = -1;
        float nearSign = 0, farSign = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (lo > hi) return false;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d; var t2 = (hi - o) / d;
            float s1 = -1, s2 = 1;
            if (t1 > t2) { (t1, t2) = (t2, t1); (s1, s2) = (s2, s1); }
            if (t1 > tNear) { tNear = t1; nearAxis = axis; nearSign = s1; }
            if (t2 < tFar) { tFar = t2; farAxis = axis; farSign = s2; }
            if (tNear > tFar) return false;
        }
        if (tFar < 0) return false;
        var inside = tNear < 0;
        distance = inside ? tFar : tNear;
        var a = inside ? farAxis : nearAxis;
        var s = inside ? farSign : nearSign;
        if (a < 0) return false; // a zero direction
        normal = Vector3.Zero;
        normal[a] = s;
        return true;
    }
}
