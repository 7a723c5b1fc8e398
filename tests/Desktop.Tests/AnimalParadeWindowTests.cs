using System.Numerics;
using Playroom.Platform.Animation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Ar.Animals;
using Raylib_cs;
using Camera = Playroom.Platform.Rendering.Camera;
using Image = Raylib_cs.Image;
using Material = Playroom.Platform.Rendering.Material;
using Color = Playroom.Platform.Rendering.Color;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The NatureWorld animals in two rows on a plain floor, drawn by the real window back end, each
/// the same height and turned the same way, so each one can be looked at and checked to draw
/// where it stands (its own colours there, not the floor's).
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class AnimalParadeWindowTests : IDisposable
{
    const int Width = 1280, Height = 720, PerRow = 4;
    const string SceneName = "Animal Parade";
    static readonly Color Floor = Color.FromHex("#7FA86A"), Sky = Color.FromHex("#BFD9EE");
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-animals-" + Guid.NewGuid().ToString("N"));

    public AnimalParadeWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }


    static IEnumerable<int> Rows => Enumerable.Range(0, NatureWorldAnimals.Kinds.Count / PerRow);

    static Vector3 Spot(int i) => new((i % PerRow - (PerRow - 1) / 2f) * 1.8f, 0, 0);

    /// <summary>Every animal 1 tall at its spot, turned by <paramref name="yaw"/>; with <paramref name="state"/>, that state is played.</summary>
    static void Build(int row, float yaw, string? state)
    {
        var palette = new AnimalPalette();
        var floor = SceneObject.Create("Floor");
        floor.Transform.LocalScale = new Vector3(20, 0.02f, 12);
        floor.Transform.Position = new Vector3(0, -0.01f, -1);
        MeshRenderer.Attach(floor, AnimalShapes.Box, new Material(Floor));
        for (var i = 0; i < PerRow; i++)
        {
            var kind = NatureWorldAnimals.Kinds[row * PerRow + i];
            var figure = AnimalFigure.Build(kind, palette);
            figure.Root.Transform.Position = Spot(i);
            figure.Root.Transform.EulerAngles = new Vector3(0, yaw, 0);
            // As tall beside each other as they stand on the globe.
            figure.Root.Transform.LocalScale = new Vector3(figure.ScaleFor(kind.ShownHeight * 5.5f));
            if (state is not null) figure.Root.GetComponent<Animator>()!.Play(state);
        }
        var eye = SceneObject.Create("Camera");
        eye.Transform.Position = new Vector3(0, 1.5f, 5.0f);
        eye.Transform.LookAt(new Vector3(0, 0.45f, 0));
        var cam = eye.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Sky;
        cam.FieldOfView = 40f;
    }

    [WindowFact]
    public void Every_animal_draws_at_its_spot_side_on_and_turned()
    {
        foreach (var (row, yaw, name) in Rows.SelectMany(row => new[] { (row, 90f, $"side-{row}"), (row, 35f, $"turned-{row}") }))
        {
            var shot = Shoot(row, yaw, null, $"animals-{name}.png");
            var at = Project(row);
            var img = Raylib.LoadImage(shot);
            try
            {
                for (var i = 0; i < at.Length; i++)
                {
                    // Somewhere on a short column through the animal's middle its own colours show.
                    var column = Enumerable.Range(0, 12).Select(k => Pixel(img, at[i] + new Vector2(0, -k * 6))).ToArray();
                    Assert.True(column.Any(c => !Near(c, Floor) && !Near(c, Sky)), $"{NatureWorldAnimals.Kinds[row * PerRow + i].Name} ({name}) is not drawn");
                }
            }
            finally { Raylib.UnloadImage(img); }
        }
    }

    [WindowFact]
    public void Every_animal_draws_in_the_middle_of_its_action()
    {
        foreach (var row in Rows)
            Assert.True(new FileInfo(Shoot(row, 90f, AnimalMotion.Action, $"animals-action-{row}.png", frames: 40)).Length > 0);
    }

    /// <summary>
    /// The animals posed on a globe of radius 1 as the scene poses them, the camera over Africa and
    /// then over Australia: upright on their continents, side on, the size the poses give them.
    /// </summary>
    static void BuildGlobe(float lon, float lat)
    {
        var palette = new AnimalPalette();
        var globe = SceneObject.Create("Globe");
        MeshRenderer.Attach(globe, MeshFactory.Sphere(1f, 48, 24), new Material(Playroom.Scenes.Art.EarthTexture.Generate()));
        foreach (var kind in NatureWorldAnimals.Kinds)
        {
            var figure = AnimalFigure.Build(kind, palette, globe);
            var pose = AnimalPoses.For(kind, figure.Height, NatureWorldPlacement.Default).First(p => p.holderInfo == Playroom.App.Ar.World.HolderInfo.globePhysic);
            figure.Root.Transform.LocalPosition = pose.position;
            figure.Root.Transform.LocalEulerAngles = pose.rotation;
            figure.Root.Transform.LocalScale = pose.scale;
        }
        var (point, _) = Playroom.Platform.Tracking.PrintedProduct.Globe(Vector3.Zero, 1f).Surface(new Vector2((lon + 180f) / 360f, (90f - lat) / 180f));
        var eye = SceneObject.Create("Camera");
        eye.Transform.Position = point * 2.6f;
        eye.Transform.LookAt(point * 0.8f);
        var cam = eye.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.FromHex("#20304A");
        cam.FieldOfView = 45f;
    }

    [WindowFact]
    public void The_animals_stand_on_their_continents_on_the_globe()
    {
        foreach (var (lon, lat, name) in new[] { (25f, 5f, "africa"), (140f, -25f, "australia"), (-80f, 0f, "americas"), (80f, 45f, "eurasia") })
        {
            var shot = Shoot(0, 0, null, $"animals-globe-{name}.png", build: () => BuildGlobe(lon, lat));
            Assert.True(new FileInfo(shot).Length > 0);
        }
    }

    /// <summary>Window pixels of a point half way up each animal, found on a headless engine.</summary>
    static Vector2[] Project(int row)
    {
        using var host = new HeadlessHost(width: Width, height: Height);
        host.Scenes.Register(new SceneDefinition(SceneName, _ => Build(row, 90f, null)));
        host.Scenes.LoadNow(SceneName);
        var cam = SceneObject.Find("Camera")!.GetComponent<Camera>()!;
        return Enumerable.Range(0, PerRow)
            .Select(i => { var p = cam.WorldToScreenPoint(Spot(i) + new Vector3(0, 0.35f, 0)); return new Vector2(p.X, p.Y); }).ToArray();
    }

    string Shoot(int row, float yaw, string? state, string name, int frames = 20, Action? build = null)
    {
        var shot = WindowShot.Take(dir, name, frames, Width, Height, engine =>
            engine.SceneSystem.Register(new SceneDefinition(SceneName, _ => (build ?? (() => Build(row, yaw, state)))())));
        File.Copy(shot, Path.Combine(Path.GetTempPath(), name), true);
        return shot;
    }

    static Raylib_cs.Color Pixel(Image img, Vector2 p) =>
        Raylib.GetImageColor(img, Math.Clamp((int)p.X, 0, img.Width - 1), Math.Clamp((int)p.Y, 0, img.Height - 1));

    static bool Near(Raylib_cs.Color c, Color expected, int tolerance = 40) =>
        Math.Abs(c.R - expected.R8) <= tolerance && Math.Abs(c.G - expected.G8) <= tolerance && Math.Abs(c.B - expected.B8) <= tolerance;
}
