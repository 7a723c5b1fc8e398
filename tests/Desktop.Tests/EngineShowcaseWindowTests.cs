using System.Numerics;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Showcase;
using Raylib_cs;
using Camera = Playroom.Platform.Rendering.Camera;
using Color = Playroom.Platform.Rendering.Color;
using Image = Raylib_cs.Image;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The engine showcase drawn by the real window back end at 1280x720: the two eye views side by side,
/// each eye's own canvas, the world panel's canvas, the depth-only hole, the glow property, the star batch, glass drawn back
/// to front, the camera's picture in the UI, and a click that picks. Where to look is found by projecting the scene's
/// positions through its cameras on a headless engine first.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class EngineShowcaseWindowTests : IDisposable
{
    const int Width = 1280, Height = 720;
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-showcase-" + Guid.NewGuid().ToString("N"));

    public EngineShowcaseWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }


    /// <summary>Window pixels of world points as the left and right eyes see them.</summary>
    static (Vector2 Left, Vector2 Right)[] Project(params Vector3[] points)
    {
        using var host = new HeadlessHost(width: Width, height: Height);
        host.Scenes.Register(new SceneDefinition(EngineShowcaseScene.Name, EngineShowcaseScene.Build));
        host.Scenes.LoadNow(EngineShowcaseScene.Name);
        var left = SceneObject.Find("Left Eye")!.GetComponent<Camera>()!;
        var right = SceneObject.Find("Right Eye")!.GetComponent<Camera>()!;
        static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
        return points.Select(p => (Flat(left.WorldToScreenPoint(p)), Flat(right.WorldToScreenPoint(p)))).ToArray();
    }

    [WindowFact]
    public void The_showcase_composes_both_eyes_panels_masks_glow_stars_and_the_camera_picture()
    {
        var shot = Shoot(null, "showcase.png");
        var at = Project(EngineShowcaseScene.PanelAt, EngineShowcaseScene.MaskAt, EngineShowcaseScene.WallAt + new Vector3(0.9f, 0.9f, 0),
            EngineShowcaseScene.BallAt, EngineShowcaseScene.CloudAt, EngineShowcaseScene.NearPaneAt,
            EngineShowcaseScene.FarPaneAt + new Vector3(0.38f, 0.38f, 0), EngineShowcaseScene.TileAt);
        var img = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (img.Width, img.Height));
            foreach (var eye in new[] { 0, 1 })
            {
                Vector2 P(int i) => eye == 0 ? at[i].Left : at[i].Right;
                // Each eye sees the panel's canvas (orange) where the panel stands: the two views sit side by side.
                Assert.True(Near(Pixel(img, P(0) + new Vector2(0, 40)), EngineShowcaseScene.PanelColor), $"panel in eye {eye}: {Pixel(img, P(0) + new Vector2(0, 40))}");
                // The depth-only sphere shows the sky through the wall; the wall is there beside it.
                Assert.True(Near(Pixel(img, P(1)), EngineShowcaseScene.Sky), $"hole in eye {eye}: {Pixel(img, P(1))}");
                var wall = Pixel(img, P(2));
                Assert.True(Near(wall, EngineShowcaseScene.WallA) || Near(wall, EngineShowcaseScene.WallB), $"wall in eye {eye}: {wall}");
                // The black ball is red only if its glow properties reached the shader.
                var ball = Pixel(img, P(3));
                Assert.True(ball.R > 200 && ball.G < 40 && ball.B < 40, $"ball in eye {eye}: {ball}");
                // The star cloud's centre is bright over the dark sky.
                Assert.True(Brightness(img, P(4)) > 120, $"stars in eye {eye}: {Pixel(img, P(4))}");
                // Glass back to front: the near red pane over the far blue one, and the blue one's rim beside it.
                var overlap = Pixel(img, P(5));
                Assert.True(overlap.R > overlap.B + 60, $"panes in eye {eye}: {overlap}");
                var rim = Pixel(img, P(6));
                Assert.True(rim.B > rim.R + 60, $"far pane's rim in eye {eye}: {rim}");
                // A shader of the scene's own got its second texture, its colour and its float.
                Assert.True(Near(Pixel(img, P(7)), EngineShowcaseScene.TileColor), $"tile in eye {eye}: {Pixel(img, P(7))}");
            }
            // Each eye's own canvas puts its reticle in the middle of that eye's half, and only there.
            foreach (var x in new[] { Width / 4, Width * 3 / 4 })
                Assert.True(Near(Pixel(img, new Vector2(x, Height / 2)), EngineShowcaseScene.ReticleColor), $"reticle at {x}: {Pixel(img, new Vector2(x, Height / 2))}");
            Assert.False(Near(Pixel(img, new Vector2(Width / 2, Height / 2)), EngineShowcaseScene.ReticleColor));
            // The side camera's picture, in the overlay at the bottom middle: its purple sky and its stars.
            var picture = Enumerable.Range(0, 60).Select(i => Pixel(img, new Vector2(640 - 150 + i * 5, Height - 60))).ToArray();
            Assert.Contains(picture, p => Near(p, Color.FromHex("#402060")));
            Assert.Contains(picture, p => p.R + p.G + p.B > 450);
        }
        finally { Raylib.UnloadImage(img); }
    }

    [WindowFact]
    public void A_click_picks_the_nearest_collider_under_the_pointer_in_either_eye()
    {
        var at = Project(EngineShowcaseScene.BallAt);
        var script = Path.Combine(dir, "click.txt");
        File.WriteAllText(script, $"0.2 click {(int)at[0].Right.X} {(int)at[0].Right.Y}\n");
        var shot = Shoot(script, "picked.png");
        var img = Raylib.LoadImage(shot);
        try
        {
            // The ball turns the picked colour, plus its red glow, in both eyes.
            foreach (var p in new[] { at[0].Left, at[0].Right })
            {
                var c = Pixel(img, p);
                Assert.True(c.R > 200 && c.G > 150, $"picked ball: {c}");
            }
        }
        finally { Raylib.UnloadImage(img); }
    }

    string Shoot(string? script, string name)
    {
        var shot = WindowShot.Take(dir, name, 30, Width, Height, engine =>
            engine.SceneSystem.Register(new SceneDefinition(EngineShowcaseScene.Name, EngineShowcaseScene.Build)), script);
        File.Copy(shot, Path.Combine(Path.GetTempPath(), "engine-" + name), true);
        return shot;
    }

    static Raylib_cs.Color Pixel(Image img, Vector2 p) => Raylib.GetImageColor(img, (int)p.X, (int)p.Y);

    static int Brightness(Image img, Vector2 p)
    {
        var c = Pixel(img, p);
        return (c.R + c.G + c.B) / 3;
    }

    static bool Near(Raylib_cs.Color c, Color expected, int tolerance = 24) =>
        Math.Abs(c.R - expected.R8) <= tolerance && Math.Abs(c.G - expected.G8) <= tolerance && Math.Abs(c.B - expected.B8) <= tolerance;
}
