using System.Numerics;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Raylib_cs;
using Camera = Playroom.Platform.Rendering.Camera;
using Color = Playroom.Platform.Rendering.Color;
using Image = Raylib_cs.Image;
using Material = Playroom.Platform.Rendering.Material;
using UiImage = Playroom.Platform.Ui.Image;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The real window back end drawing a sharp black-and-white edge in 3D, with a white UI square over
/// the black half, with and without the background blur.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class BackgroundBlurWindowTests : IDisposable
{
    const int Width = 640, Height = 360;
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-blur-" + Guid.NewGuid().ToString("N"));

    public BackgroundBlurWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }


    [WindowFact]
    public void The_blur_softens_the_3d_view_behind_the_ui_and_leaves_the_ui_sharp()
    {
        var sharp = Shoot(blur: false);
        var blurred = Shoot(blur: true);

        // Across the 3D edge at the window's middle, on a row the UI does not cover.
        Assert.InRange(Transition(sharp, 60, 260, 380), 0, 2);
        var soft = Transition(blurred, 60, 260, 380);
        Assert.InRange(soft, 6, 40);
        // Blurred, not dimmed: far from the edge both sides keep their colour.
        Assert.InRange(Brightness(blurred, 80, 60), 235, 255);
        Assert.InRange(Brightness(blurred, 600, 60), 0, 20);

        // The UI square's left edge stays a step in both pictures.
        foreach (var shot in new[] { sharp, blurred })
        {
            Assert.InRange(Transition(shot, Height / 2, 410, 470), 0, 2);
            Assert.InRange(Brightness(shot, 480, Height / 2), 235, 255);
        }
    }

    /// <summary>Brightness along a row of the picture, from x0 to x1.</summary>
    static int[] Row(string png, int y, int x0, int x1)
    {
        var img = Raylib.LoadImage(png);
        try
        {
            Assert.Equal(Width, img.Width);
            return Enumerable.Range(x0, x1 - x0).Select(x => Brightness(img, x, y)).ToArray();
        }
        finally { Raylib.UnloadImage(img); }
    }

    static int Brightness(string png, int x, int y) => Row(png, y, x, x + 1)[0];

    static int Brightness(Image img, int x, int y)
    {
        var c = Raylib.GetImageColor(img, x, y);
        return (c.R + c.G + c.B) / 3;
    }

    /// <summary>How many pixels of the row lie between a tenth and nine tenths of white: the edge's width.</summary>
    static int Transition(string png, int y, int x0, int x1) => Row(png, y, x0, x1).Count(b => b > 25 && b < 230);

    string Shoot(bool blur)
    {
        return WindowShot.Take(dir, blur ? "blurred.png" : "sharp.png", 8, Width, Height, engine =>
            engine.SceneSystem.Register(new SceneDefinition("Edge", _ => BuildEdge(blur))));
    }

    static void BuildEdge(bool blur)
    {
        var eye = SceneObject.Create("Camera");
        var camera = eye.AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.Background = Color.Black;
        var background = eye.AddComponent<BackgroundBlur>();
        background.Strength = BackgroundBlur.MenuStrength;
        background.FullScreen = blur;

        // A white wall filling the left half of the view: its right edge is the window's middle.
        var wall = SceneObject.Create("Wall");
        wall.AddComponent<MeshRenderer>().Mesh = MeshFactory.Box(new Vector3(20, 30, 0.1f));
        wall.GetComponent<MeshRenderer>()!.Material = new Material(Color.White) { Unlit = true };
        wall.Transform.Position = new Vector3(-10, 0, -10);

        var canvas = UiObjects.Canvas("Canvas");
        var square = UiObjects.Create("Square", canvas);
        square.Place(new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        square.AddComponent<UiImage>().Color = Color.White;
    }
}
