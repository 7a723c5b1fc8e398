using System.Numerics;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Playroom.Platform.Ui;
using Raylib_cs;
using Color = Playroom.Platform.Rendering.Color;
using Image = Raylib_cs.Image;
using Material = Playroom.Platform.Rendering.Material;
using UiImage = Playroom.Platform.Ui.Image;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The phone viewer drawn by the real window back end at 1280x720: a white bar across a blue sky,
/// seen by the two eyes side by side, with the stereo view off (each eye straight) and on (each eye
/// through the lens pass, with the reticle).
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class StereoViewerWindowTests : IDisposable
{
    const int Width = 1280, Height = 720;
    /// <summary>Where the bar lies in each eye without the lens: 200 pixels above the centre.</summary>
    const int BarRow = 160;
    static readonly Color Sky = new(0.2f, 0.4f, 0.8f);
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-stereo-" + Guid.NewGuid().ToString("N"));

    public StereoViewerWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }


    [WindowFact]
    public void Two_eyes_side_by_side_each_through_the_lens_with_the_reticle_at_its_centre()
    {
        var straight = Raylib.LoadImage(Shoot(stereo: false));
        var lensed = Raylib.LoadImage(Shoot(stereo: true));
        try
        {
            // Where the lens shows the bar: the point of the view whose source is the bar's row.
            var barAt = LensedRow(BarRow);
            Assert.InRange(barAt, 100, 140);
            foreach (var centre in new[] { 320, 960 })
            {
                // Without the lens: the bar where the camera puts it, sky in the corners, no reticle.
                Assert.InRange(BarCentre(straight, centre), BarRow - 2, BarRow + 2);
                Assert.True(IsSky(Pixel(straight, centre - 300, 15)), $"straight corner: {Pixel(straight, centre - 300, 15)}");
                Assert.True(IsSky(Pixel(straight, centre, 360)), $"straight centre: {Pixel(straight, centre, 360)}");

                // Through the lens: the bar pushed out towards the rim, black corners, sky at the
                // sides' middles, and the reticle white at the centre with sky around it.
                Assert.InRange(BarCentre(lensed, centre), barAt - 3, barAt + 3);
                Assert.True(Brightness(Pixel(lensed, centre - 300, 15)) < 10, $"lensed corner: {Pixel(lensed, centre - 300, 15)}");
                Assert.True(Brightness(Pixel(lensed, centre + 300, 705)) < 10, $"lensed corner: {Pixel(lensed, centre + 300, 705)}");
                Assert.True(IsSky(Pixel(lensed, centre - 310, 360)), $"lensed side: {Pixel(lensed, centre - 310, 360)}");
                Assert.True(Brightness(Pixel(lensed, centre, 360)) > 240, $"reticle: {Pixel(lensed, centre, 360)}");
                Assert.True(IsSky(Pixel(lensed, centre, 330)), $"around the reticle: {Pixel(lensed, centre, 330)}");
            }
        }
        finally
        {
            Raylib.UnloadImage(straight);
            Raylib.UnloadImage(lensed);
        }
    }

    [WindowFact]
    public void Each_eye_and_a_world_panel_show_their_canvases_as_they_are_now_through_the_lens()
    {
        // Red squares over the eyes turn green and a yellow one is hidden after a few frames, and a
        // board ahead turns from blue to magenta: pictures kept from before would still show the old.
        // The 3D view is drawn at a quarter size; the canvases over the eyes are not.
        Environment.SetEnvironmentVariable(ResolutionScaler.Variable, "0.25");
        string shot;
        try
        {
            shot = WindowShot.Take(dir, "canvases.png", 10, Width, Height, engine =>
                engine.SceneSystem.Register(new SceneDefinition("Viewer", _ => BuildWithCanvases())));
        }
        finally { Environment.SetEnvironmentVariable(ResolutionScaler.Variable, null); }
        var img = Raylib.LoadImage(shot);
        try
        {
            var square = Lensed(new Vector2(0, -SquareRise));
            var hidden = Lensed(new Vector2(HiddenOffset, -SquareRise));
            var board = Lensed(new Vector2(0, BoardDrop));
            foreach (var centre in new[] { 320, 960 })
            {
                var at = Pixel(img, centre + (int)square.X, (int)square.Y);
                Assert.True(at.G > 200 && at.R < 60 && at.B < 60, $"square over the eye at {centre}: {at}");
                var gone = Pixel(img, centre + (int)hidden.X, (int)hidden.Y);
                Assert.True(IsSky(gone), $"hidden square at {centre}: {gone}");
                var panel = Pixel(img, centre + (int)board.X, (int)board.Y);
                Assert.True(panel.R > 200 && panel.B > 200 && panel.G < 60, $"board at {centre}: {panel}");
                // The square's side goes from sky to green within two pixels, as the window's own
                // pixels draw it: drawn into the quarter-size picture it would smear over four or more.
                var blurred = Enumerable.Range(centre + (int)square.X - 40, 40).Count(x =>
                {
                    var c = Pixel(img, x, (int)square.Y);
                    return !IsSky(c) && !(c.G > 200 && c.R < 60 && c.B < 60);
                });
                Assert.True(blurred <= 2, $"the square's side over the eye at {centre} smears over {blurred} pixels");
            }
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>Where in an eye's view (from its centre, pixels, y down) the lens shows the point <paramref name="source"/> of the eye's picture.</summary>
    static Vector2 Lensed(Vector2 source)
    {
        var s = new Vector2(source.X / 320f, source.Y / 360f);
        float lo = 0, hi = 2;
        for (var i = 0; i < 40; i++)
        {
            var t = (lo + hi) / 2;
            var shown = LensDistortion.Viewer.SourceOf(s * t, 640f / 720f);
            if (shown.Length() < s.Length()) lo = t; else hi = t;
        }
        var p = s * lo;
        return new Vector2(p.X * 320f, p.Y * 360f + 360f);
    }

    const int SquareRise = 150, HiddenOffset = 120, BoardDrop = 150;

    static void BuildWithCanvases()
    {
        Build(stereo: true);
        var head = SceneObject.Find("Head")!;
        var green = new Color(0.1f, 0.9f, 0.1f);
        foreach (var eye in new[] { "Left Eye", "Right Eye" })
        {
            var canvasObject = UiObjects.Canvas(eye + " Canvas");
            var canvas = canvasObject.GetComponent<Canvas>()!;
            canvas.RenderMode = CanvasRenderMode.CameraView;
            canvas.Camera = SceneObject.Find(eye)!.GetComponent<Camera>();
            canvas.ReferenceResolution = new Vector2(640, 720);
            var square = UiObjects.Create("Square", canvasObject);
            square.Place(new Vector2(0.5f, 0.5f), new Vector2(0, SquareRise), new Vector2(40, 40));
            var face = square.AddComponent<UiImage>();
            face.Color = new Color(0.9f, 0.1f, 0.1f);
            var gone = UiObjects.Create("Gone", canvasObject);
            gone.Place(new Vector2(0.5f, 0.5f), new Vector2(HiddenOffset, SquareRise), new Vector2(40, 40));
            gone.AddComponent<UiImage>().Color = new Color(0.9f, 0.9f, 0.1f);
            face.StartRoutine(After(3, () =>
            {
                face.Color = green;
                gone.SetActive(false);
            }));
        }

        // A board 10 m ahead, below the centre, whose canvas changes colour too.
        var boardCanvas = UiObjects.Canvas("Board Canvas");
        var board = boardCanvas.GetComponent<Canvas>()!;
        board.RenderMode = CanvasRenderMode.World;
        board.PixelSize = board.ReferenceResolution = new Vector2(200, 100);
        var back = UiObjects.Create("Back", boardCanvas);
        back.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var paint = back.AddComponent<UiImage>();
        paint.Color = new Color(0.1f, 0.1f, 0.9f);
        var panel = SceneObject.Create("Board");
        panel.Transform.Position = new Vector3(0, -BoardDrop / 360f * MathF.Tan(MathF.PI / 6) * 10f, -10);
        var shown = panel.AddComponent<WorldCanvasPanel>();
        shown.Canvas = board;
        shown.Size = new Vector2(4, 2);
        paint.StartRoutine(After(3, () => paint.Color = new Color(0.9f, 0.1f, 0.9f)));
    }

    static System.Collections.IEnumerator After(int frames, Action act)
    {
        for (var i = 0; i < frames; i++) yield return null;
        act();
    }

    /// <summary>The row of an eye's view (720 high) that shows the source row <paramref name="row"/>, by the lens maths.</summary>
    static int LensedRow(int row)
    {
        var target = (row - 360f) / 360f;
        var best = 0;
        var bestError = float.MaxValue;
        for (var y = 0; y < 360; y++)
        {
            var error = MathF.Abs(LensDistortion.Viewer.SourceOf(new Vector2(0, (y - 360f) / 360f), 640f / 720f).Y - target);
            if (error < bestError) (best, bestError) = (y, error);
        }
        return best;
    }

    /// <summary>The middle of the white run in the upper half of a column.</summary>
    static int BarCentre(Image img, int x)
    {
        var rows = Enumerable.Range(0, 340).Where(y => Brightness(Pixel(img, x, y)) > 200).ToArray();
        Assert.True(rows.Length > 0, $"no bar in column {x}");
        return (rows.Min() + rows.Max()) / 2;
    }

    static bool IsSky(Raylib_cs.Color c) => Math.Abs(c.R - 51) < 12 && Math.Abs(c.G - 102) < 12 && Math.Abs(c.B - 204) < 12;

    static int Brightness(Raylib_cs.Color c) => (c.R + c.G + c.B) / 3;

    static Raylib_cs.Color Pixel(Image img, int x, int y) => Raylib.GetImageColor(img, x, y);

    string Shoot(bool stereo)
    {
        return WindowShot.Take(dir, stereo ? "stereo.png" : "straight.png", 6, Width, Height, engine =>
            engine.SceneSystem.Register(new SceneDefinition("Viewer", _ => Build(stereo))));
    }

    static void Build(bool stereo)
    {
        var head = SceneObject.Create("Head");
        StereoRig.AddEyes(head, setUp: cam =>
        {
            cam.Clear = CameraClear.Color;
            cam.Background = Sky;
        });
        VrViewer.Current.SetStereo(stereo);

        // Ten metres ahead, at the height that the eyes' 60 degrees put 200 pixels above the centre.
        var bar = SceneObject.Create("Bar");
        var y = (360f - BarRow) / 360f * MathF.Tan(MathF.PI / 6) * 10f;
        bar.Transform.Position = new Vector3(0, y, -10);
        MeshRenderer.Attach(bar, MeshFactory.Box(new Vector3(30, 0.15f, 0.1f)), new Material(Color.White) { Unlit = true });
    }
}
