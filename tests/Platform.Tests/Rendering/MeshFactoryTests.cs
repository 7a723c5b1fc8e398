/*
 * Checks the geometry MeshFactory builds: closed shapes must look outwards from every corner and
 * triangle, and a plane must look straight up. Make turns a case name into a mesh, and the
 * closed-shape test then walks its vertices and its index triples. Its dot products measure
 * against the origin, so they hold only for convex shapes with the origin inside them.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Cases travel as names because attribute arguments must be constants, which a Mesh is not.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "sphere" => MeshFactory.Sphere(),
        "coarse sphere" => MeshFactory.Sphere(2f, 6, 4),
        "cube" => MeshFactory.Box(),
        "flat box" => MeshFactory.Box(new Vector3(3, 0.5f, 1.5f)),
        "cylinder" => MeshFactory.Cylinder(),
        "cone" => MeshFactory.Cylinder(0.5f, 1f, 16, topRadius: 0f),
        "upturned frustum" => MeshFactory.Cylinder(0.25f, 2f, 12, topRadius: 0.75f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [InlineData("sphere")]
    [InlineData("coarse sphere")]
    [InlineData("cube")]
    [InlineData("flat box")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("upturned frustum")]
    public void ClosedShapes_HaveOutwardNormals_AndCounterClockwiseFacesSeenFromOutside(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);

        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 1e-4f);
            // The position doubles as the outward direction here. On the upturned frustum a lower
            // rim normal along (2, -0.5) at (0.25, -1) gives 0.5 + 0.5 = 1, still positive
            // although it tilts down.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0, $"{shape} vertex {i} normal {mesh.Normals[i]} points inwards");
        }

        var faces = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var cross = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // Normalising a zero cross product would give NaN, and the comparisons below would
            // then fail.
            if (cross.Length() < 1e-7f) continue; // the tip of a cone or a pole of a sphere
            faces++;
            var face = Vector3.Normalize(cross);
            var centroid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{shape} triangle {t / 3} winds clockwise seen from outside");
            foreach (var v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0, $"{shape} triangle {t / 3} faces away from the normal of vertex {v}");
        }
        // Keeps the skip above from emptying the test: more than half of the triangles must have a
        // real area.
        Assert.True(faces > mesh.TriangleCount / 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Plane_FacesUp_WithEveryTriangleWoundCounterClockwiseFromAbove(int divisions)
    {
        var mesh = MeshFactory.Plane(2f, 3f, divisions);

        Assert.Equal(2 * divisions * divisions, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var cross = Vector3.Cross(b - a, c - a);
            // A positive Y is the counter-clockwise order seen from above; X and Z near zero mean
            // the triangle lies flat.
            Assert.True(cross.Y > 0 && MathF.Abs(cross.X) < 1e-6f && MathF.Abs(cross.Z) < 1e-6f, $"triangle {t / 3}: {cross}");
        }
        Assert.Equal(new Vector3(-1, 0, -1.5f), mesh.BoundsMin);
        Assert.Equal(new Vector3(1, 0, 1.5f), mesh.BoundsMax);
    }
}
