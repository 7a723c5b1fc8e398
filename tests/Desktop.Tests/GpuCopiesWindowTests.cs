/*
 * Runs two scenes in one window and judges the switch by the engine's log and the final picture.
 * The heavy scene holds boxes with a mesh and texture each, a camera with its own render target,
 * and the shared box. Its Leave component then loads the light scene, which builds only a camera
 * and the same shared box. The test listens to the log throughout, adds up the counts in the lines
 * that report freed copies, and reads the middle pixel of the screenshot.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Raylib_cs;
using Camera = Playroom.Platform.Rendering.Camera;
using Color = Playroom.Platform.Rendering.Color;
using Material = Playroom.Platform.Rendering.Material;
using Mesh = Playroom.Platform.Rendering.Mesh;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The real window back end leaving a scene full of its own meshes, pictures and a render target for
/// one that draws only a box the two scenes share.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed partial class GpuCopiesWindowTests : IDisposable
{
    const int Width = 320, Height = 180, Boxes = 8;
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-gpu-" + Guid.NewGuid().ToString("N"));

    // Held across the switch, as a shared batch mesh or a kept overlay's picture is.
    static readonly Mesh SharedMesh = MeshFactory.Box(new Vector3(1, 1, 1));
    /// <summary>
    /// Unlit, so the pixel check can expect plain red with no light in the scene.
    /// </summary>
    static readonly Material SharedMaterial = new(Texture.Solid(Color.FromBytes(255, 0, 0, 255))) { Unlit = true };

    public GpuCopiesWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The groups are read by position as meshes, textures and targets, so a change to the log
    /// line's wording or order must be matched here.
    /// </summary>
    [GeneratedRegex(@"^GPU copies freed: (\d+) meshes, (\d+) textures, (\d+) render targets")]
    private static partial Regex FreedLine();

    [WindowFact]
    public void Leaving_a_scene_frees_its_gpu_copies_and_keeps_what_the_next_scene_still_draws()
    {
        var lines = new List<string>();
        void Hear(LogLevel level, string line) { lock (lines) lines.Add(line); }
        EngineLog.Written += Hear;
        string shot;
        try
        {
            // Leave asks for the light scene on its fourth update, so 14 frames leave about ten
            // for the switch and for drawing the light scene.
            shot = WindowShot.Take(dir, "light.png", 14, Width, Height, engine =>
            {
                engine.SceneSystem.Register(new SceneDefinition("Heavy", _ => BuildHeavy()));
                engine.SceneSystem.Register(new SceneDefinition("Light", _ => BuildLight()));
            });
        }
        finally { EngineLog.Written -= Hear; }

        var freed = lines.Select(l => FreedLine().Match(l)).Where(m => m.Success)
            .Select(m => (Meshes: Int(m, 1), Textures: Int(m, 2), Targets: Int(m, 3))).ToList();
        Assert.True(freed.Count > 0, string.Join("\n", lines));
        // Summed because the freeing may be spread over several log lines. The bounds are
        // minimums: eight boxes mean at least 8 meshes and 8 textures, and freeing more does not
        // fail the test.
        Assert.InRange(freed.Sum(f => f.Meshes), Boxes, int.MaxValue);
        Assert.InRange(freed.Sum(f => f.Textures), Boxes, int.MaxValue);
        Assert.InRange(freed.Sum(f => f.Targets), 1, int.MaxValue);

        // The shared box still draws in red in the middle of the light scene's view.
        var img = Raylib.LoadImage(shot);
        try
        {
            var c = Raylib.GetImageColor(img, Width / 2, Height / 2);
            Assert.True(c.R > 200 && c.G < 60 && c.B < 60, $"the shared box is drawn as {c.R},{c.G},{c.B}");
        }
        finally { Raylib.UnloadImage(img); }
    }

    static int Int(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    static void BuildHeavy()
    {
        View();
        for (var i = 0; i < Boxes; i++)
        {
            var box = SceneObject.Create($"Box {i}");
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Box(new Vector3(0.5f, 0.5f, 0.5f));
            // A new texture for each box is what the texture count relies on. Red runs 0, 30 and
            // so on to 210; from i = 9 the product, 270, no longer fits a byte.
            renderer.Material = new Material(Texture.Solid(Color.FromBytes((byte)(30 * i), 200, 90, 255))) { Unlit = true };
            box.Transform.Position = new Vector3(i - Boxes / 2f, 1.5f, -6);
        }
        var mirror = SceneObject.Create("Mirror").AddComponent<Camera>();
        mirror.Target = new RenderTarget(64, 64);
        mirror.Background = Color.Black;
        Shared();
        SceneObject.Create("Leave").AddComponent<Leave>();
    }

    static void BuildLight()
    {
        View();
        Shared();
    }

    static void View()
    {
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.Background = Color.Black;
    }

    static void Shared()
    {
        var box = SceneObject.Create("Shared");
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = SharedMesh;
        renderer.Material = SharedMaterial;
        box.Transform.Position = new Vector3(0, 0, -4);
    }

    /// <summary>Goes on to the light scene once the heavy one has been drawn a few times.</summary>
    sealed class Leave : Behaviour
    {
        int frames;

        protected override void Update()
        {
            // Equality rather than >= asks for the load only once, even if updates continue after
            // it.
            if (++frames == 4) Engine.Current.SceneSystem.Load("Light");
        }
    }
}
