using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Scenes;

/// <summary>
/// The cached world values of a random tree against the same maths done from scratch up each parent
/// chain, after every kind of change: moving, turning and scaling at any depth, reparenting, detaching.
/// </summary>
public sealed class TransformCacheTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Cached_world_values_match_the_uncached_maths_through_every_change(int seed)
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Tree", _ => { }));
        host.Scenes.LoadNow("Tree");
        var random = new Random(seed);
        var nodes = new List<Transform>();
        for (var i = 0; i < 40; i++)
        {
            var parent = i == 0 || random.Next(5) == 0 ? null : nodes[random.Next(nodes.Count)].SceneObject;
            var t = SceneObject.Create($"N{i}", parent).Transform;
            Randomise(t, random);
            nodes.Add(t);
        }

        for (var round = 0; round < 200; round++)
        {
            // Read first, so stale caches would be there to be caught.
            foreach (var t in nodes) _ = t.LocalToWorld;
            var pick = nodes[random.Next(nodes.Count)];
            switch (random.Next(5))
            {
                case 0: pick.LocalPosition = RandomVector(random, 5); break;
                case 1: pick.LocalEulerAngles = RandomVector(random, 180); break;
                case 2: pick.LocalScale = new Vector3(0.5f + random.NextSingle() * 2, 0.5f + random.NextSingle() * 2, 0.5f + random.NextSingle()); break;
                case 3:
                    var other = nodes[random.Next(nodes.Count)];
                    if (!other.IsChildOf(pick)) pick.SetParent(other, random.Next(2) == 0);
                    break;
                default: pick.SetParent(null); break;
            }
            foreach (var t in nodes) Check(t);
        }
    }

    static void Check(Transform t)
    {
        var world = Uncached(t);
        var cached = t.LocalToWorld;
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                Assert.True(MathF.Abs(world[r, c] - cached[r, c]) < 1e-3f, $"{t.SceneObject.Name} [{r},{c}]: {world[r, c]} vs {cached[r, c]}");
        Approx.Equal(world.Translation, t.Position, 1e-3f);
        Assert.True(Matrix4x4.Invert(world, out var inverse));
        Approx.Equal(Vector3.Transform(Vector3.One, inverse), t.InverseTransformPoint(Vector3.One), 1e-2f);
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        for (var p = t; p is not null; p = p.Parent) { rotation = p.LocalRotation * rotation; scale *= p.LocalScale; }
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, t.Rotation)) > 0.9999f, $"{t.SceneObject.Name}: rotation {rotation} vs {t.Rotation}");
        Approx.Equal(scale, t.LossyScale, 1e-3f);
    }

    static Matrix4x4 Uncached(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? m : m * Uncached(t.Parent);
    }

    static void Randomise(Transform t, Random random)
    {
        t.LocalPosition = RandomVector(random, 5);
        t.LocalEulerAngles = RandomVector(random, 180);
        t.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 0.5f + random.NextSingle());
    }

    static Vector3 RandomVector(Random random, float size) =>
        new((random.NextSingle() * 2 - 1) * size, (random.NextSingle() * 2 - 1) * size, (random.NextSingle() * 2 - 1) * size);
}
