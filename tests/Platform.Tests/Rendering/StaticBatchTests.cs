/*
 * Checks two ways of drawing less: StaticBatch, which merges still parts of one material into one
 * mesh, and MeshDetail, which picks a coarser version of a shape that is small on screen. The
 * batch test builds a room with parts that may merge and parts that may not, steps the host once,
 * then compares the merged mesh corner by corner with its sources.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Rendering;

public sealed class StaticBatchTests
{
    /// <summary>
    /// Does nothing itself; its presence on the globe is what keeps the Earth part below it out of
    /// the batch.
    /// </summary>
    sealed class Mover : Behaviour { }

    [Fact]
    public void Still_opaque_parts_of_one_material_merge_into_one_mesh_placed_as_they_were()
    {
        using var host = new HeadlessHost();
        var wood = new Material(Color.FromHex("#A0522D"));
        // Filled in by the scene builder below, so they may be read only after LoadNow has run it.
        MeshRenderer a = null!, b = null!, spun = null!, glass = null!, lone = null!;
        SceneObject room = null!;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            room = SceneObject.Create("Room");
            room.Transform.Position = new Vector3(10, 0, 0);
            var box = MeshFactory.Box(1f);
            MeshRenderer Part(string name, SceneObject parent, Material m, Vector3 at, Vector3 size)
            {
                var o = SceneObject.Create(name, parent);
                o.Transform.LocalPosition = at;
                o.Transform.LocalScale = size;
                return MeshRenderer.Attach(o, box, m);
            }
            var desk = SceneObject.Create("Desk", room);
            // The turned desk, the shifted room and the uneven scales make a merge that drops any
            // of these transforms fail below.
            desk.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            a = Part("Top", desk, wood, new Vector3(0, 1, 0), new Vector3(2, 0.1f, 1));
            b = Part("Leg", desk, wood, new Vector3(0.9f, 0.5f, 0), new Vector3(0.1f, 1, 0.1f));
            var globe = SceneObject.Create("Globe", room);
            globe.AddComponent<Mover>();
            spun = Part("Earth", globe, wood, Vector3.Zero, Vector3.One);
            glass = Part("Glass", room, new Material(Color.White.WithAlpha(0.5f)), Vector3.Zero, Vector3.One);
            lone = Part("Lamp", room, new Material(Color.White), Vector3.Zero, Vector3.One);
            room.AddComponent<StaticBatch>();
        }));
        host.Scenes.LoadNow("A");
        host.Step();

        Assert.Equal(2, room.GetComponent<StaticBatch>()!.Merged);
        Assert.False(a.Enabled);
        Assert.False(b.Enabled);
        // Each stays out for its own reason: a behaviour above it, a see-through colour, or no
        // second part with its material.
        Assert.True(spun.Enabled && glass.Enabled && lone.Enabled);

        var batch = Assert.Single(room.GetComponentsInChildren<MeshRenderer>(), r => r.SceneObject.Name == StaticBatch.BatchName);
        Assert.Same(wood, batch.Material);
        var mesh = batch.Mesh!;
        Assert.Equal(a.Mesh!.TriangleCount + b.Mesh!.TriangleCount, mesh.TriangleCount);
        // Every merged corner lies where the part put it, in the world and facing the same way.
        var parts = new[] { a, b };
        // Runs on across the parts, so the merged mesh must hold the corners of Top first, then
        // those of Leg, each in source order.
        var at = 0;
        foreach (var p in parts)
            for (var i = 0; i < p.Mesh!.Vertices.Length; i++, at++)
            {
                var expected = Vector3.Transform(p.Mesh.Vertices[i], p.Transform.LocalToWorld);
                Assert.True(Vector3.Distance(expected, Vector3.Transform(mesh.Vertices[at], batch.Transform.LocalToWorld)) < 1e-4f);
                // Uneven scaling would tilt slanted normals, but those of a box lie along its
                // axes, so only their length changes and normalising restores it. The merged
                // normals are compared as stored, without the batch's own transform.
                var normal = Vector3.Normalize(Vector3.TransformNormal(p.Mesh.Normals[i], p.Transform.LocalToWorld));
                Assert.True(Vector3.Distance(normal, mesh.Normals[at]) < 1e-4f, $"normal {at}");
            }
    }

    /// <summary>
    /// The miss is radius * (1 - cos(pi / n)): at radius 10, 8 segments miss by 0.76 pixels and 9
    /// by 0.60. At radius 0.5 two segments would miss by only 0.5, but a closed outline needs
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(3f, 5)]
    [InlineData(10f, 9)]
    // 16 segments of a 40-pixel circle miss it by 0.77 pixels, 17 by 0.68.
    [InlineData(40f, 17)]
    [InlineData(200f, 37)]
    public void A_circle_needs_more_segments_the_larger_it_is_on_screen(float radius, int segments) =>
        Assert.Equal(segments, MeshDetail.SegmentsFor(radius));

    [Fact]
    public void A_registered_shape_is_drawn_in_the_coarsest_version_that_is_fine_enough()
    {
        Mesh fine = MeshFactory.Sphere(0.5f, 32, 16), mid = MeshFactory.Sphere(0.5f, 20, 10), coarse = MeshFactory.Sphere(0.5f, 12, 6);
        // Registered out of order on purpose: the choice must go by the segment counts, and any of
        // the three versions must lead to the others.
        MeshDetail.Register((fine, 32), (coarse, 12), (mid, 20));

        Assert.Same(coarse, MeshDetail.For(fine, 5));
        Assert.Same(mid, MeshDetail.For(coarse, 25));
        Assert.Same(fine, MeshDetail.For(mid, 100));
        // No count is enough for an endless radius, so the finest version is the fallback.
        Assert.Same(fine, MeshDetail.For(fine, float.PositiveInfinity));
        var other = MeshFactory.Box(1f);
        Assert.Same(other, MeshDetail.For(other, 1));
    }
}
