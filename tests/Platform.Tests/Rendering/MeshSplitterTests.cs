/*
 * Checks that MeshSplitter cuts a sphere into parts that respect a vertex limit and together still
 * draw the same triangles in the same order. Triangles resolves the indices first, so parts may
 * number their vertices afresh.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class MeshSplitterTests
{
    [Theory]
    [InlineData(300, 300, 65535)]
    [InlineData(40, 40, 300)]
    [InlineData(8, 8, 100000)] // small enough: the mesh itself
    public void A_big_mesh_splits_into_parts_within_the_limit_that_draw_the_same_triangles(int slices, int stacks, int limit)
    {
        var mesh = MeshFactory.Sphere(1, slices, stacks);

        var parts = MeshSplitter.Split(mesh, limit);

        // A mesh within the limit must come back as the same instance, not as a copy.
        if (mesh.Vertices.Length <= limit) Assert.Same(mesh, Assert.Single(parts));
        Assert.All(parts, p => Assert.InRange(p.Vertices.Length, 3, limit));
        Assert.Equal(Triangles(mesh), parts.SelectMany(Triangles));
    }

    static IEnumerable<(Vector3, Vector3, Vector3, Vector2)> Triangles(Mesh m)
    {
        for (var i = 0; i < m.Indices.Length; i += 3)
            yield return (m.Vertices[m.Indices[i]], m.Vertices[m.Indices[i + 1]], m.Vertices[m.Indices[i + 2]], m.Uvs[m.Indices[i]]);
    }
}
