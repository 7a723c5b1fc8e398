using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Rendering;

public sealed class FrustumTests
{
    // A camera at the origin looking down -Z, 60 degrees high, 16:9, 0.1 to 100: at 10 m the view
    // reaches 5.77 m up and 10.26 m to each side.
    static readonly Frustum Straight = Frustum.Of(Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9, 0.1f, 100f));

    [Theory]
    [InlineData(0, 0, -5, 0.1f, true)]
    [InlineData(0, 0, 5, 0.5f, false)]       // behind the camera
    [InlineData(0, 0, 5, 6f, true)]          // behind, but reaching round the camera
    [InlineData(-11, 0, -10, 1f, true)]      // its centre past the left edge, its side still in view
    [InlineData(-12, 0, -10, 1f, false)]
    [InlineData(11, 0, -10, 1f, true)]
    [InlineData(12, 0, -10, 1f, false)]
    [InlineData(0, 7.5f, -10, 1f, false)]    // above the top
    [InlineData(0, -6.5f, -10, 1f, true)]
    [InlineData(0, 0, -100.5f, 1f, true)]    // across the far plane
    [InlineData(0, 0, -101.5f, 1f, false)]
    [InlineData(0, 0, -0.05f, 0.01f, false)] // nearer than the near plane
    public void A_sphere_is_left_out_only_when_it_lies_wholly_outside_one_plane(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Straight.Touches(new Vector3(x, y, z), radius));

    [Fact]
    public void A_placed_camera_sees_what_lies_ahead_of_it_and_not_what_lies_behind()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        Camera? camera = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            var o = SceneObject.Create("Camera");
            o.Transform.Position = new Vector3(3, 0, 0);
            o.Transform.LookAt(new Vector3(10, 0, 0));
            camera = o.AddComponent<Camera>();
        }));
        host.Scenes.LoadNow("A");
        host.Step();
        var sees = Frustum.Of(camera!, 0.5f);
        Assert.True(sees.Touches(new Vector3(10, 0, 0), 0.5f));
        Assert.False(sees.Touches(new Vector3(-5, 0, 0), 0.5f));
        // A tall narrow eye (60 degrees high, 7 m ahead: 4 m up, 2 m to each side).
        Assert.False(sees.Touches(new Vector3(10, 0, 3), 0.5f));
        Assert.True(sees.Touches(new Vector3(10, 3, 0), 0.5f));
    }

    [Fact]
    public void The_bounding_sphere_holds_every_vertex_of_a_turned_and_stretched_mesh()
    {
        var mesh = MeshFactory.Box(new Vector3(1, 0.2f, 3));
        var world = Matrix4x4.CreateScale(2, 1, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f) * Matrix4x4.CreateTranslation(5, -2, 1);
        var (centre, radius) = Frustum.BoundsOf(mesh, world);
        Assert.Equal(5f, centre.X, 4);
        foreach (var v in mesh.Vertices)
            Assert.True(Vector3.Distance(Vector3.Transform(v, world), centre) <= radius + 1e-4f, $"{v} lies outside");
    }
}
