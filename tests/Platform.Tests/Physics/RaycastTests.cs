using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Physics;

/// <summary>
/// A row of shapes along -Z in front of the origin: a sphere at z = -5 (layer 0), a box at z = -10
/// (layer 1), a turned and squashed box at z = -15 (layer 2) and a mesh's bounds at z = -20 (layer 3).
/// </summary>
public sealed class RaycastTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SphereCollider sphere;
    readonly BoxCollider box;
    readonly BoxCollider turned;
    readonly MeshBoundsCollider model;

    public RaycastTests()
    {
        host.Scenes.Register(new SceneDefinition("Row", _ => { }));
        host.Scenes.LoadNow("Row");
        sphere = Place<SphereCollider>("Sphere", new Vector3(0, 0, -5), 0);
        sphere.Radius = 1;
        box = Place<BoxCollider>("Box", new Vector3(0, 0, -10), 1);
        box.Size = new Vector3(2, 2, 2);
        turned = Place<BoxCollider>("Turned", new Vector3(0, 0, -15), 2);
        turned.Transform.EulerAngles = new Vector3(0, 45, 0);
        turned.Transform.LocalScale = new Vector3(1, 1, 0.4f);
        var o = SceneObject.Create("Model");
        o.Layer = 3;
        o.Transform.Position = new Vector3(0, 0, -20);
        MeshRenderer.Attach(o, MeshFactory.Box(new Vector3(4, 1, 1)), new Material());
        model = o.AddComponent<MeshBoundsCollider>();
    }

    public void Dispose() => host.Dispose();

    static T Place<T>(string name, Vector3 at, int layer) where T : Collider, new()
    {
        var o = SceneObject.Create(name);
        o.Layer = layer;
        o.Transform.Position = at;
        return o.AddComponent<T>();
    }

    [Theory]
    // origin, direction, mask, expected first hit (or none), its distance
    [InlineData(0, 0, 0, 0, 0, -1, -1, "Sphere", 4f)]
    [InlineData(0, 0, 0, 0, 0, -1, 0b1110, "Box", 9f)]
    [InlineData(0, 0, 0, 0, 0, -1, 0b1100, "Turned", 14.71716f)] // its thin face, 0.2 deep along a 45° line: 15 - 0.2·√2
    [InlineData(0, 0, 0, 0, 0, -1, 0b1000, "Model", 19.5f)]
    [InlineData(0, 0, 0, 0, 0, -1, 0, null, 0f)]
    [InlineData(0, 0, 0, 0, 0, 1, -1, null, 0f)] // facing away
    [InlineData(0, 3, 0, 0, 0, -1, -1, null, 0f)] // passes above everything
    [InlineData(1.9f, 0, 0, 0, 0, -1, -1, "Model", 19.5f)] // wide enough only for the model's bounds
    [InlineData(0, 0, -5, 0, 0, -1, 0b1, "Sphere", 1f)] // from inside: the far side
    [InlineData(0, 10, -10, 0, -2, 0, -1, "Box", 9f)] // straight down; the direction is normalised
    public void The_nearest_collider_on_the_masked_layers_is_hit(float ox, float oy, float oz, float dx, float dy, float dz, int mask, string? expected, float distance)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        var hitSomething = PhysicsWorld.Current.Raycast(ray, out var hit, layerMask: mask);

        Assert.Equal(expected is not null, hitSomething);
        if (expected is null) return;
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Approx.Equal(ray.Origin + Vector3.Normalize(ray.Direction) * distance, hit.Point, 1e-3f);
    }

    [Fact]
    public void The_turned_box_is_hit_on_its_turned_face_with_that_face_s_normal()
    {
        // The local +Z face of the box turned 45° about Y: its normal points to (+x, 0, +z)/√2.
        Assert.True(PhysicsWorld.Current.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out var hit, layerMask: LayerMask.Of(2)));
        Approx.Equal(Vector3.Normalize(new Vector3(1, 0, 1)), hit.Normal, 1e-3f);
        // The face lies 0.2 (half of the squashed Z) in front of the centre along the normal.
        Assert.Equal(0.2f, Vector3.Dot(hit.Point - turned.Transform.Position, hit.Normal), 3);
    }

    [Fact]
    public void All_hits_come_nearest_first_and_disabled_or_inactive_colliders_are_left_out()
    {
        var ray = new Ray(Vector3.Zero, -Vector3.UnitZ);
        Assert.Equal(new[] { "Sphere", "Box", "Turned", "Model" }, Names(PhysicsWorld.Current.RaycastAll(ray)));

        sphere.Enabled = false;
        model.SceneObject.SetActive(false);
        Assert.Equal(new[] { "Box", "Turned" }, Names(PhysicsWorld.Current.RaycastAll(ray)));
        Assert.Equal(new[] { "Box" }, Names(PhysicsWorld.Current.RaycastAll(ray, maxDistance: 12)));

        sphere.Enabled = true;
        model.SceneObject.SetActive(true);
        Assert.True(PhysicsWorld.Current.Raycast(ray, out var hit));
        Assert.Equal("Sphere", hit.SceneObject.Name);

        SceneObject.Destroy(sphere.SceneObject);
        host.Step();
        Assert.Equal("Box", PhysicsWorld.Current.RaycastAll(ray)[0].SceneObject.Name);
    }

    [Theory]
    [InlineData(640, 360, "Sphere")]   // window centre: straight ahead
    [InlineData(1279, 360, null)]      // the right edge looks past the row
    [InlineData(640, 360, "Box", 0b10)]
    public void A_screen_point_casts_from_the_camera_through_that_pixel(float x, float y, string? expected, int mask = -1)
    {
        var eye = SceneObject.Create("Eye");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60;

        var hitSomething = PhysicsWorld.Current.Raycast(camera, new Vector2(x, y), out var hit, layerMask: mask);

        Assert.Equal(expected is not null, hitSomething);
        if (expected is not null) Assert.Equal(expected, hit.SceneObject.Name);
    }

    [Fact]
    public void A_scaled_sphere_grows_with_its_largest_axis_and_a_zero_ray_hits_nothing()
    {
        sphere.Transform.LocalScale = new Vector3(1, 3, 1);
        Assert.True(PhysicsWorld.Current.Raycast(new Ray(new Vector3(0, 2.5f, 0), -Vector3.UnitZ), out var hit, layerMask: 1));
        Assert.Equal("Sphere", hit.SceneObject.Name);
        Assert.False(PhysicsWorld.Current.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }

    static string[] Names(List<RaycastHit> hits) => hits.Select(h => h.SceneObject.Name).ToArray();
}
