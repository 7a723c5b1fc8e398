/*
 * Checks that a camera's two conversions, world point to screen and screen pixel to ray, agree
 * with each other and with the camera's placing. Each test gets a host with one camera from the
 * Host helper, changes the camera if needed and then converts points. Screen points are in window
 * pixels from the top left, with the depth in Z.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the camera belongs to its scene.
    /// </summary>
    private static HeadlessHost Host(int width, int height, Vector3 position, Vector3 target, out Camera camera)
    {
        var host = new HeadlessHost(width: width, height: height);
        // A lambda can't assign an out parameter, so the loader stores the camera here and it is
        // handed out after the load has run.
        Camera? made = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            var o = SceneObject.Create("Camera");
            o.Transform.Position = position;
            o.Transform.LookAt(target);
            made = o.AddComponent<Camera>();
        }));
        host.Scenes.LoadNow("A");
        host.Step();
        camera = made!;
        return host;
    }

    /// <summary>
    /// Each row gives window size, camera position, target, then the viewport as fractions of the
    /// window. The last camera looks almost straight down, where the view direction nearly lines up
    /// with world up.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 10, 0, 0, 0, 0, 0, 1, 1)]
    [InlineData(1280, 720, 3, 4, 5, -1, 0, 2, 0, 0, 1, 1)]
    [InlineData(800, 600, -6, 1, -6, 2, 1, 2, 0.5f, 0, 0.5f, 1)]
    [InlineData(640, 480, 0, 8, 0.01f, 0, 0, 0, 0, 0.25f, 0.5f, 0.5f)]
    public void TheLookedAtPoint_LandsInTheViewportCentre_AndTheCentreRayRunsAlongForward(
        int width, int height, float x, float y, float z, float tx, float ty, float tz,
        float vx, float vy, float vw, float vh)
    {
        var target = new Vector3(tx, ty, tz);
        using var host = Host(width, height, new Vector3(x, y, z), target, out var camera);
        camera.Viewport = new Rect(vx, vy, vw, vh);
        // For the 800 x 600 case the viewport is the right half: (0.5 + 0.25) x 800 = 600 and 0.5
        // x 600 = 300.
        var centre = new Vector2((vx + vw / 2) * width, (vy + vh / 2) * height);

        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(centre);

        Approx.Equal(centre, new Vector2(screen.X, screen.Y), 0.01f);
        Assert.Equal(Vector3.Distance(new Vector3(x, y, z), target), screen.Z, 1e-3f);
        // The ray starts at the camera itself, not on the near plane.
        Approx.Equal(new Vector3(x, y, z), ray.Origin);
        Approx.Equal(camera.Transform.Forward, ray.Direction, 1e-4f);
        Approx.Equal(Vector3.Normalize(target - ray.Origin), ray.Direction, 1e-3f);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(1200, 80)]
    [InlineData(640, 700)]
    [InlineData(5, 715)]
    public void APixelsRay_ProjectsBackOntoThatPixel(float px, float py)
    {
        using var host = Host(1280, 720, new Vector3(1, 2, 8), new Vector3(0, 0, 0), out var camera);
        camera.FieldOfView = 50;

        var ray = camera.ScreenPointToRay(new Vector2(px, py));
        // Any distance ahead would do, as points along one ray share a pixel; 7 is an arbitrary
        // choice.
        var back = camera.WorldToScreenPoint(ray.GetPoint(7));

        Approx.Equal(new Vector2(px, py), new Vector2(back.X, back.Y), 0.05f);
        Assert.True(back.Z > 0);
    }

    [Fact]
    public void ACameraAtPlusZLookingAtTheOrigin_SeesPlusXToTheRightAndPlusYUp()
    {
        using var host = Host(1280, 720, new Vector3(0, 0, 10), Vector3.Zero, out var camera);

        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 0));
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, 20));

        // The window's centre is (640, 360). Pixel Y grows downwards, so a point higher in the
        // world has a smaller Y.
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 0.01f, $"+X drew at {right}");
        Assert.True(up.Y < 360 && MathF.Abs(up.X - 640) < 0.01f, $"+Y drew at {up}");
        // The camera stands at z = 10 and looks towards -Z, so z = 20 is behind it; the negative
        // depth is how a caller can tell.
        Assert.True(behind.Z < 0);
        Assert.Same(camera, Camera.Main);
    }
}
