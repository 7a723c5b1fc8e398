using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.TestSupport;

namespace Playroom.Platform.Tests.Ui;

/// <summary>
/// Canvases that are not overlays: one over the right eye's half of the window, and one on a world
/// panel 2 units ahead. Each lays out at its own surface's size and gets pointer (or gaze) events there.
/// </summary>
public sealed class CanvasPlacesTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1280, height: 720);
    readonly List<string> log = new();
    readonly Canvas eyeCanvas = null!;
    readonly Canvas worldCanvas = null!;
    readonly WorldCanvasPanel panel = null!;
    readonly InputDriver input;

    public CanvasPlacesTests()
    {
        Canvas eye = null!, world = null!;
        WorldCanvasPanel board = null!;
        host.Scenes.Register(new SceneDefinition("Places", _ =>
        {
            var left = SceneObject.Create("Left").AddComponent<Camera>();
            left.Viewport = new Maths.Rect(0, 0, 0.5f, 1);
            left.SceneObject.Tag = "MainCamera";
            var right = SceneObject.Create("Right").AddComponent<Camera>();
            right.Viewport = new Maths.Rect(0.5f, 0, 0.5f, 1);

            var eyeObject = UiObjects.Canvas("Eye Canvas");
            eye = eyeObject.GetComponent<Canvas>()!;
            eye.RenderMode = CanvasRenderMode.CameraView;
            eye.Camera = right;
            eye.ReferenceResolution = new Vector2(640, 720);
            Button(eyeObject, "Eye Button", new Vector2(0, 0)); // the bottom-left corner, 100 x 100

            var worldObject = UiObjects.Canvas("World Canvas");
            world = worldObject.GetComponent<Canvas>()!;
            world.RenderMode = CanvasRenderMode.World;
            world.PixelSize = new Vector2(400, 200);
            world.ReferenceResolution = new Vector2(400, 200);
            Button(worldObject, "Panel Button", new Vector2(1, 1)); // the top-right corner

            var o = SceneObject.Create("Board");
            o.Transform.Position = new Vector3(0, 0, -2);
            board = o.AddComponent<WorldCanvasPanel>();
            board.Canvas = world;
            board.Size = new Vector2(2, 1);
        }));
        host.Scenes.LoadNow("Places");
        host.Step();
        (eyeCanvas, worldCanvas, panel) = (eye, world, board);
        input = new InputDriver(host);
    }

    /// <summary>A 100 x 100 target in the corner of its canvas that <paramref name="corner"/> names.</summary>
    void Button(SceneObject canvas, string name, Vector2 corner)
    {
        var b = UiObjects.Create(name, canvas);
        b.Place(corner, Vector2.Zero, new Vector2(100, 100), corner);
        b.AddComponent<Image>();
        b.AddComponent(new PointerLog(log));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_canvas_lays_out_at_its_surface_s_size()
    {
        Assert.Equal(new Vector2(640, 720), eyeCanvas.SurfaceSize);
        Assert.Equal(new Vector2(640, 720), eyeCanvas.Size);
        Assert.Equal(new Vector2(400, 200), worldCanvas.Size);
        Assert.Equal((640, 720), (eyeCanvas.Target!.Width, eyeCanvas.Target.Height));
        var picture = worldCanvas.Target;
        worldCanvas.PixelSize = new Vector2(800, 400);
        Assert.Same(picture, worldCanvas.Target); // one picture, resized
        Assert.Equal((800, 400), (picture!.Width, picture.Height));
        worldCanvas.PixelSize = new Vector2(400, 200);
        var rect = ((RectTransform)SceneObject.Find("Panel Button")!.Transform).ScreenRect;
        Assert.Equal((300f, 0f, 100f, 100f), (rect.X, rect.Y, rect.Width, rect.Height)); // pixels of the panel's own picture
    }

    [Theory]
    [InlineData(700, 680, "Eye Button:Enter,Eye Button:Down,Eye Button:MayDrag,Eye Button:Up,Eye Button:Click")] // the right view's bottom-left corner
    [InlineData(60, 680, "")]                                                                // the same spot of the left view: no canvas there
    [InlineData(1200, 680, "")]
    public void A_canvas_over_one_camera_s_view_takes_the_pointer_only_there(float x, float y, string expected)
    {
        input.Click(new Vector2(x, y));
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void A_world_panel_takes_the_pointer_s_ray_through_the_main_camera_and_the_gaze_where_it_meets_it()
    {
        // The panel spans x -1..1, y -0.5..0.5 at 2 ahead; its button is the top-right quarter of the height, last quarter of the width.
        var corner = host.Engine.SceneSystem.AllObjects().First(o => o.Name == "Left").GetComponent<Camera>()!
            .WorldToScreenPoint(new Vector3(0.85f, 0.35f, -2));
        input.Click(new Vector2(corner.X, corner.Y));
        Assert.Equal("Panel Button:Enter,Panel Button:Down,Panel Button:MayDrag,Panel Button:Up,Panel Button:Click", string.Join(",", log));

        log.Clear();
        input.MoveTo(new Vector2(10, 10)); // the pointer leaves: the mouse ray misses the panel
        Assert.Equal("Panel Button:Exit", string.Join(",", log));
        log.Clear();
        EventSystem.Current.GazeRay = new Ray(new Vector3(0.85f, 0.35f, 0), -Vector3.UnitZ);
        input.Frame();
        Assert.Equal("Panel Button:Enter", string.Join(",", log));
        panel.Transform.EulerAngles = new Vector3(0, 180, 0); // turned away: its back takes nothing
        input.Frame();
        Assert.Equal("Panel Button:Enter,Panel Button:Exit", string.Join(",", log));
    }
}
