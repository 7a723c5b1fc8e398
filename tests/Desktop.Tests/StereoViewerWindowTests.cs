using System.Numerics;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;
using Raylib_cs;
using Color = Playroom.Platform.Rendering.Color;
using Image = Raylib_cs.Image;
using Material = Playroom.Platform.Rendering.Material;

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
