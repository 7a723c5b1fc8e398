using System.Numerics;

namespace Playroom.Scenes.Art;

/// <summary>
/// A flat shape for drawn pictures: its signed distance (negative inside) in picture units, where
/// the picture spans 0..1 with y down, and the box it lies in. Shapes combine by union, cut-out and
/// clip, and grow for outlines; distances stay close enough to true for a one-pixel soft edge.
/// </summary>
public sealed class FlatShape
{
    readonly Func<Vector2, float> distance;

    public FlatShape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        this.distance = distance;
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float Distance(Vector2 p) => distance(p);

    public static FlatShape Circle(Vector2 c, float r) =>
        new(p => Vector2.Distance(p, c) - r, c - new Vector2(r), c + new Vector2(r));

    /// <summary>An ellipse with radii <paramref name="r"/>, turned by <paramref name="degrees"/> (clockwise on screen).</summary>
    public static FlatShape Ellipse(Vector2 c, Vector2 r, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var reach = MathF.Max(r.X, r.Y);
        return new(p =>
        {
            var d = p - c;
            var q = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            var k0 = (q / r).Length();
            if (k0 < 1e-6f) return -MathF.Min(r.X, r.Y);
            var k1 = (q / (r * r)).Length();
            return k0 * (k0 - 1f) / k1;
        }, c - new Vector2(reach), c + new Vector2(reach));
    }

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="r"/> thick on each side.</summary>
    public static FlatShape Capsule(Vector2 a, Vector2 b, float r) =>
        new(p => SegmentDistance(p, a, b) - r, Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));

    /// <summary>A line through the points with round joins: tails, trunks, tentacles, smiles.</summary>
    public static FlatShape Stroke(float r, params Vector2[] points)
    {
        var pts = points.ToArray();
        var min = pts.Aggregate(Vector2.Min) - new Vector2(r);
        var max = pts.Aggregate(Vector2.Max) + new Vector2(r);
        return new(p =>
        {
            var best = float.MaxValue;
            for (var i = 0; i + 1 < pts.Length; i++) best = MathF.Min(best, SegmentDistance(p, pts[i], pts[i + 1]));
            return best - r;
        }, min, max);
    }

    /// <summary>A rectangle of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>, turned by <paramref name="degrees"/>.</summary>
    public static FlatShape RoundBox(Vector2 c, Vector2 half, float radius, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var reach = half.Length();
        return new(p =>
        {
            var d = p - c;
            var q = new Vector2(MathF.Abs(d.X * cos + d.Y * sin), MathF.Abs(-d.X * sin + d.Y * cos)) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, c - new Vector2(reach), c + new Vector2(reach));
    }

    /// <summary>A closed polygon through the points, in either winding.</summary>
    public static FlatShape Polygon(params Vector2[] points)
    {
        var v = points.ToArray();
        return new(p =>
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
            }
            return (inside ? -1f : 1f) * MathF.Sqrt(d);
        }, v.Aggregate(Vector2.Min), v.Aggregate(Vector2.Max));
    }

    /// <summary>A ring of radius <paramref name="r"/> and half-width <paramref name="halfWidth"/>; clip it for arcs.</summary>
    public static FlatShape Ring(Vector2 c, float r, float halfWidth) =>
        new(p => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth, c - new Vector2(r + halfWidth), c + new Vector2(r + halfWidth));

    /// <summary>The shape grown outwards by <paramref name="amount"/> (shrunk for a negative one).</summary>
    public FlatShape Grow(float amount) => new(p => distance(p) - amount, Min - new Vector2(amount), Max + new Vector2(amount));

    public FlatShape Union(FlatShape other) =>
        new(p =>
        {
            // The other part cannot be nearer than its box: far-off parts of a many-part union cost nothing.
            var mine = distance(p);
            return other.BoxDistance(p) >= mine ? mine : MathF.Min(mine, other.distance(p));
        }, Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>How far <paramref name="p"/> lies outside the shape's box: never more than its distance to the shape.</summary>
    public float BoxDistance(Vector2 p) => Vector2.Max(Vector2.Max(Min - p, p - Max), Vector2.Zero).Length();

    /// <summary>The part of this shape that lies inside <paramref name="clip"/>: stripes on a body, spots on a neck.</summary>
    public FlatShape Within(FlatShape clip) =>
        new(p => MathF.Max(distance(p), clip.distance(p)), Vector2.Max(Min, clip.Min), Vector2.Min(Max, clip.Max));

    public FlatShape Without(FlatShape cut) => new(p => MathF.Max(distance(p), -cut.distance(p)), Min, Max);

    /// <summary>The shape mirrored about the picture's upright middle line, for the other ear, eye or leg.</summary>
    public FlatShape Mirrored() =>
        new(p => distance(new Vector2(1f - p.X, p.Y)), new Vector2(1f - Max.X, Min.Y), new Vector2(1f - Min.X, Max.Y));

    public static FlatShape All(params FlatShape[] shapes) => shapes.Aggregate((a, b) => a.Union(b));

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var len = Vector2.Dot(ba, ba);
        var h = len <= 0f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f);
        return (pa - ba * h).Length();
    }
}
