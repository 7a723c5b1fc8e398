using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Unit primitives shared by every room: each piece of furniture, toy or cloud is one of these scaled,
/// so four rooms upload a handful of meshes instead of hundreds.
/// </summary>
public static class Shapes
{
    /// <summary>A 1 x 1 x 1 cube; scale it to the size wanted.</summary>
    public static readonly Mesh Box = MeshFactory.Box(1f);

    /// <summary>A sphere of diameter 1; scale gives the diameters along each axis.</summary>
    public static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 32, 16);

    /// <summary>A coarse sphere for things seen small or far off (stars, marker lights, a beacon).</summary>
    public static readonly Mesh Bead = MeshFactory.Sphere(0.5f, 12, 6);

    /// <summary>A cylinder of diameter 1 and height 1 along Y.</summary>
    public static readonly Mesh Rod = MeshFactory.Cylinder(0.5f, 1f, 24);

    /// <summary>A cone of base diameter 1 and height 1, point up.</summary>
    public static readonly Mesh Cone = MeshFactory.Cylinder(0.5f, 1f, 24, 0f);

    /// <summary>A cone cut off at half its radius: a lampshade, an engine bell, a radar dish.</summary>
    public static readonly Mesh Frustum = MeshFactory.Cylinder(0.5f, 1f, 24, 0.25f);

    /// <summary>
    /// A three-sided prism along Y. Turned 90° about Z its ridge runs along X with an edge on top: a
    /// roof. Its corners then sit 0.5 above and 0.25 below the middle, 0.87 apart at the bottom.
    /// </summary>
    public static readonly Mesh Prism = MeshFactory.Cylinder(0.5f, 1f, 3);

    /// <summary>
    /// An open cone with its point at the bottom, widening to a rim of diameter 1 at height 1: a beam of
    /// light. It has no cap, so a picture fading along v (0 at the point, 1 at the rim) fades the beam
    /// out into the sky instead of ending it on a lit disc.
    /// </summary>
    public static readonly Mesh Beam = OpenCone(24);

    /// <summary>
    /// Makes the shapes now, on the calling thread (they are plain data): the boot does it off the
    /// main thread, so the room's first slice does not pay for them.
    /// </summary>
    public static void PrepareAhead() => _ = Box;

    /// <summary>Coarser versions of the round shapes, drawn instead where they are small on screen.</summary>
    static Shapes()
    {
        MeshDetail.Register((Ball, 32), (MeshFactory.Sphere(0.5f, 20, 10), 20), (MeshFactory.Sphere(0.5f, 12, 6), 12));
        MeshDetail.Register((Rod, 24), (MeshFactory.Cylinder(0.5f, 1f, 16), 16), (MeshFactory.Cylinder(0.5f, 1f, 10), 10));
        MeshDetail.Register((Cone, 24), (MeshFactory.Cylinder(0.5f, 1f, 16, 0f), 16), (MeshFactory.Cylinder(0.5f, 1f, 10, 0f), 10));
        MeshDetail.Register((Frustum, 24), (MeshFactory.Cylinder(0.5f, 1f, 16, 0.25f), 16), (MeshFactory.Cylinder(0.5f, 1f, 10, 0.25f), 10));
    }

    static Mesh OpenCone(int slices)
    {
        var vertices = new List<Vector3>(); var normals = new List<Vector3>(); var uvs = new List<Vector2>(); var indices = new List<int>();
        for (var i = 0; i <= slices; i++)
        {
            var u = (float)i / slices; var a = u * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            var n = Vector3.Normalize(dir - new Vector3(0, 0.5f, 0));
            vertices.Add(new Vector3(0, -0.5f, 0)); normals.Add(n); uvs.Add(new Vector2(u, 0));
            vertices.Add(dir * 0.5f + new Vector3(0, 0.5f, 0)); normals.Add(n); uvs.Add(new Vector2(u, 1));
        }
        for (var i = 0; i < slices; i++)
        {
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            indices.AddRange(new[] { a, c, b, b, c, d });
        }
        var mesh = new Mesh { Name = "Beam" };
        mesh.Set(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
        return mesh;
    }
}
