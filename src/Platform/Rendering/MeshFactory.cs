/*
 * Builds spheres, boxes, planes and cylinders as triangle meshes computed from their parameters.
 * Each builder fills four parallel lists (positions, normals, texture coordinates, indices) and
 * passes them to Make, which turns them into a new Mesh. Vertices are repeated wherever a normal
 * or texture coordinate must differ, as at seams and box edges. Triangles are wound
 * counter-clockwise seen from outside, so the order of indices matters as much as their values.
 * Nothing is cached or shared, so each call returns a separate mesh.
 */
using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>Generated primitives, centred on the origin, with outward normals and 0..1 texture coordinates.</summary>
public static class MeshFactory
{
    /// <summary>A UV sphere; u runs once around the equator (east from -180°), v from the north pole (0) to the south pole (1).</summary>
    public static Mesh Sphere(float radius = 0.5f, int slices = 48, int stacks = 24)
    {
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var idx = new List<int>();
        for (var s = 0; s <= stacks; s++)
        {
            var v = (float)s / stacks;
            var phi = v * MathF.PI;
            // Runs to slices inclusive: the last column repeats the first one's positions with u =
            // 1 instead of 0. Sharing them would squeeze the whole texture backwards into the last
            // slice.
            for (var i = 0; i <= slices; i++)
            {
                var u = (float)i / slices;
                var theta = u * MathF.Tau;
                // u = 0 at longitude -180° which faces -X... keeps the map's seam at the back of the globe
                var n = new Vector3(-MathF.Cos(theta) * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi));
                verts.Add(n * radius); norms.Add(n); uvs.Add(new Vector2(u, v));
            }
        }
        var row = slices + 1;
        for (var s = 0; s < stacks; s++)
            for (var i = 0; i < slices; i++)
            {
                int a = s * row + i, b = a + row, c = a + 1, d = b + 1;
                // At a pole a whole row of vertices lies on one point, so one triangle of each
                // quad has no area and is left out. The defaults give 2 * 48 * 24 - 2 * 48 = 2208
                // triangles.
                if (s != 0) { idx.Add(a); idx.Add(b); idx.Add(c); }
                if (s != stacks - 1) { idx.Add(c); idx.Add(b); idx.Add(d); }
            }
        return Make("Sphere", verts, norms, uvs, idx);
    }

    /// <summary>
    /// Gives each face its own four vertices, 24 in all, because a corner shared by three faces
    /// could not hold three flat normals.
    /// </summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var idx = new List<int>();
        // The cross product of u and v must equal n, or the face is wound inwards. For size (2, 4,
        // 6) the +Z face has its centre at (0, 0, 3) and corners from (-1, -2, 3) to (1, 2, 3).
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // corners c - u - v .. in counter-clockwise order seen from outside
            var c = n * Vector3.Abs(h);
            // The absolute half size leaves direction to n, u and v alone, so a negative size
            // cannot turn a face inside out.
            var hu = u * Vector3.Abs(h); var hv = v * Vector3.Abs(h);
            var start = verts.Count;
            verts.Add(c - hu - hv); verts.Add(c + hu - hv); verts.Add(c + hu + hv); verts.Add(c - hu + hv);
            for (var k = 0; k < 4; k++) norms.Add(n);
            uvs.Add(new(0, 1)); uvs.Add(new(1, 1)); uvs.Add(new(1, 0)); uvs.Add(new(0, 0));
            idx.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        return Make("Box", verts, norms, uvs, idx);
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat rectangle in the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int divisions = 1)
    {
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var idx = new List<int>();
        for (var z = 0; z <= divisions; z++)
            for (var x = 0; x <= divisions; x++)
            {
                // divisions must be at least 1, since it divides here.
                float u = (float)x / divisions, v = (float)z / divisions;
                verts.Add(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth));
                norms.Add(Vector3.UnitY); uvs.Add(new Vector2(u, v));
            }
        var row = divisions + 1;
        for (var z = 0; z < divisions; z++)
            for (var x = 0; x < divisions; x++)
            {
                // With divisions = 2 a row holds 3 vertices, so the cell at x = 1, z = 1 uses 4,
                // 5, 7 and 8.
                int a = z * row + x, b = a + 1, c = a + row, d = c + 1;
                idx.AddRange(new[] { a, c, b, b, c, d });
            }
        return Make("Plane", verts, norms, uvs, idx);
    }

    /// <summary>A closed cylinder along Y; <paramref name="topRadius"/> other than the radius makes a cone or frustum.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int slices = 32, float? topRadius = null)
    {
        var rt = topRadius ?? radius;
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var idx = new List<int>();
        var hh = height / 2f;
        // Tilts the side normals to stay perpendicular to a sloping wall. Radius 0.5, top 0 and
        // height 1 give 0.5, so a normal is about 0.89 outwards and 0.45 up; equal radii give 0.
        var slope = (radius - rt) / height;
        for (var i = 0; i <= slices; i++)
        {
            var u = (float)i / slices; var a = u * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            verts.Add(dir * radius + new Vector3(0, -hh, 0)); norms.Add(n); uvs.Add(new(u, 1));
            verts.Add(dir * rt + new Vector3(0, hh, 0)); norms.Add(n); uvs.Add(new(u, 0));
        }
        for (var i = 0; i < slices; i++)
        {
            // Bottom and top vertices alternate, so a and b are one column and c and d the next.
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            idx.AddRange(new[] { a, c, b, b, c, d });
        }
        // The caps add their own rim vertices, since the side's carry outward normals and would
        // shade the flat ends as if rounded.
        void Cap(float y, float r, Vector3 n)
        {
            var centre = verts.Count;
            verts.Add(new Vector3(0, y, 0)); norms.Add(n); uvs.Add(new(0.5f, 0.5f));
            for (var i = 0; i <= slices; i++)
            {
                var a = (float)i / slices * MathF.Tau;
                verts.Add(new Vector3(MathF.Cos(a) * r, y, -MathF.Sin(a) * r)); norms.Add(n);
                uvs.Add(new(0.5f + MathF.Cos(a) / 2, 0.5f + MathF.Sin(a) / 2));
            }
            for (var i = 0; i < slices; i++)
            {
                // The rim runs counter-clockwise seen from above, so the bottom cap swaps two
                // indices to face down.
                if (n.Y > 0) idx.AddRange(new[] { centre, centre + 1 + i, centre + 2 + i });
                else idx.AddRange(new[] { centre, centre + 2 + i, centre + 1 + i });
            }
        }
        // An end of radius 0 is a point and needs no cap.
        if (rt > 0) Cap(hh, rt, Vector3.UnitY);
        if (radius > 0) Cap(-hh, radius, -Vector3.UnitY);
        return Make("Cylinder", verts, norms, uvs, idx);
    }

    /// <summary>
    /// Mesh.Set throws when the lists differ in length or an index is out of range, so builders
    /// must add a normal and a uv with every vertex. It also works out the bounds.
    /// </summary>
    static Mesh Make(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx)
    {
        var m = new Mesh { Name = name };
        m.Set(v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
        return m;
    }
}
