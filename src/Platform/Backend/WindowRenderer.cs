using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;
using Camera = Playroom.Platform.Rendering.Camera;
using CoreColor = Playroom.Platform.Rendering.Color;
using CoreMaterial = Playroom.Platform.Rendering.Material;
using CoreMesh = Playroom.Platform.Rendering.Mesh;
using RColor = Raylib_cs.Color;

namespace Playroom.Platform.Backend;

/// <summary>
/// Draws a frame. First the canvases that are not overlays draw into their own pictures (so world
/// panels and camera views show this frame's UI), then the cameras with a render target draw into
/// it, then the window's cameras in depth order (depth-only masks, opaque meshes by render queue,
/// transparent meshes and world panels back to front, particles), each with the canvases over its
/// view, and last the overlay canvases in sorting order. While a background blur is on, the window's
/// cameras draw off-screen and the blurred picture goes under the overlay canvases instead.
/// </summary>
internal sealed unsafe class WindowRenderer : IRenderer, IDisposable
{
    const uint GlDepthBufferBit = 0x100;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);

    /// <summary>One mesh to draw: a renderer's, or a world panel's quad.</summary>
    readonly record struct DrawItem(CoreMesh Mesh, CoreMaterial Material, Matrix4x4 World, float Distance);

    readonly GpuResources gpu = new();
    readonly FontCache fonts = new();
    readonly UiDrawer ui;
    readonly BackgroundBlurPass blur = new();
    readonly MaterialBinder materials;
    readonly ParticleDrawer particles;
    readonly CoreMesh panelQuad = MakePanelQuad();
    string? capturePath;
    readonly List<DrawItem> transparent = new();
    readonly List<DrawItem> opaque = new();
    readonly List<Canvas> canvasList = new();
    readonly Dictionary<WorldCanvasPanel, CoreMaterial> panelMaterials = new();

    public WindowRenderer()
    {
        materials = new MaterialBinder(gpu);
        particles = new ParticleDrawer(gpu);
        ui = new UiDrawer(gpu, fonts);
    }

    public FontCache Fonts => fonts;

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    /// <summary>When the last frame's drawing was done, just before the swap that waits for the frame cap.</summary>
    public long DrawnAtTimestamp { get; private set; }

    /// <summary>Meshes (parts included) drawn in the last frame, every camera counted.</summary>
    public int MeshesDrawn { get; private set; }
    public int BillboardsDrawn => particles.QuadsDrawn;

    public void Render(Engine engine)
    {
        MeshesDrawn = 0;
        particles.BeginFrame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        DrawCanvasTargets();
        var cameras = Camera.AllEnabled.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToArray();
        foreach (var cam in cameras)
        {
            if (cam.Target is not { } target) continue;
            var rt = gpu.GetTarget(target);
            Raylib.BeginTextureMode(rt);
            DrawCamera(cam, 1f, target.Height);
            DrawCameraCanvases(cam, target.Height);
            Raylib.EndTextureMode();
        }
        var strength = BackgroundBlur.FrameStrength;
        var blurScale = strength > 0f ? blur.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), strength) : null;
        foreach (var cam in cameras)
        {
            if (cam.Target is not null) continue;
            var scale = blurScale ?? 1f;
            DrawCamera(cam, scale, (int)(Raylib.GetRenderHeight() * scale));
            if (blurScale is null) DrawCameraCanvases(cam, Raylib.GetRenderHeight());
        }
        if (blurScale is not null) blur.End();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        ui.Draw();
        if (capturePath is not null) Capture(capturePath);
        capturePath = null;
        Rlgl.DrawRenderBatchActive();
        DrawnAtTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
    }

    /// <summary>Canvases over a camera's view or on a world panel draw into their own pictures first.</summary>
    void DrawCanvasTargets()
    {
        foreach (var mode in new[] { CanvasRenderMode.CameraView, CanvasRenderMode.World })
        {
            Canvas.CollectDrawOrder(canvasList, mode);
            foreach (var canvas in canvasList.ToArray())
            {
                if (canvas.Target is not { } target) continue;
                Raylib.BeginTextureMode(gpu.GetTarget(target));
                Raylib.ClearBackground(new RColor(0, 0, 0, 0));
                ui.DrawOne(canvas);
                Raylib.EndTextureMode();
            }
        }
    }

    /// <summary>The pictures of the canvases over <paramref name="cam"/>, laid over its view in sorting order.</summary>
    void DrawCameraCanvases(Camera cam, int surfaceHeight)
    {
        Canvas.CollectDrawOrder(canvasList, CanvasRenderMode.CameraView);
        var any = false;
        foreach (var canvas in canvasList)
        {
            if (canvas.Camera != cam || canvas.Target is not { } target) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                // Back to the whole surface: the 2D projection of the frame (or of the target) maps pixels to it.
                if (cam.Target is { } own) Rlgl.Viewport(0, 0, own.Width, own.Height);
                else Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), surfaceHeight);
                any = true;
            }
            var r = cam.PixelRect;
            var tex = gpu.GetTarget(target).Texture;
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0, RColor.White);
        }
        if (any) Rlgl.DrawRenderBatchActive();
    }

    static void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (Raylib.ExportImage(img, path)) EngineLog.Log($"screenshot saved: {path}");
        else EngineLog.LogError($"screenshot could not be saved to {path}");
        Raylib.UnloadImage(img);
    }

    static RColor ToRl(CoreColor c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>
    /// Draws one camera's view into the bound surface of <paramref name="surfaceHeight"/> pixels;
    /// <paramref name="scale"/> below 1 draws it into a smaller off-screen picture.
    /// </summary>
    void DrawCamera(Camera cam, float scale, int surfaceHeight)
    {
        var px = cam.PixelRect;
        int x = (int)(px.X * scale), y = (int)(px.Y * scale);
        int w = Math.Max(1, (int)(px.Width * scale)), h = Math.Max(1, (int)(px.Height * scale));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, surfaceHeight - y - h, w, h);
        switch (cam.Clear)
        {
            case CameraClear.Color:
            case CameraClear.Skybox:
                Raylib.BeginScissorMode(x, y, w, h);
                Raylib.ClearBackground(ToRl(cam.Background));
                Raylib.EndScissorMode();
                break;
            case CameraClear.DepthOnly:
                GlClear(GlDepthBufferBit);
                break;
        }

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var proj = Raymath.MatrixPerspective(cam.FieldOfView * MathF.PI / 180f, (double)w / h, cam.NearClip, cam.FarClip);
        Rlgl.MultMatrixf(proj);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(cam.View));
        Rlgl.EnableDepthTest();

        materials.SetLight();
        var camPos = cam.Transform.Position;
        opaque.Clear();
        transparent.Clear();
        foreach (var r in MeshRenderer.AllEnabled)
        {
            if (r.Mesh is null || !r.IsActiveAndEnabled || !cam.Draws(r.SceneObject.Layer)) continue;
            var world = r.Transform.LocalToWorld;
            if (r.Material.IsTransparent) transparent.Add(new DrawItem(r.Mesh, r.Material, world, Vector3.DistanceSquared(world.Translation, camPos)));
            else opaque.Add(new DrawItem(r.Mesh, r.Material, world, 0));
        }
        foreach (var panel in WorldCanvasPanel.AllEnabled)
        {
            if (!panel.IsActiveAndEnabled || !cam.Draws(panel.SceneObject.Layer) || panel.Canvas is not { IsActiveAndEnabled: true, Target: { } target }) continue;
            var world = Matrix4x4.CreateScale(panel.Size.X, panel.Size.Y, 1) * panel.Transform.LocalToWorld;
            transparent.Add(new DrawItem(panelQuad, PanelMaterial(panel, target), world, Vector3.DistanceSquared(world.Translation, camPos)));
        }
        // Stable by queue: depth-only masks (1900) go first so what they hide fails the depth test.
        opaque.Sort((a, b) => a.Material.RenderQueue.CompareTo(b.Material.RenderQueue));
        foreach (var item in opaque) DrawItemNow(item);
        transparent.Sort((a, b) => a.Material.RenderQueue != b.Material.RenderQueue
            ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
            : b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var item in transparent) DrawItemNow(item);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        particles.Draw(cam);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    CoreMaterial PanelMaterial(WorldCanvasPanel panel, RenderTarget target)
    {
        if (!panelMaterials.TryGetValue(panel, out var m))
        {
            if (panelMaterials.Count > 256) panelMaterials.Clear(); // panels come and go with scenes
            panelMaterials[panel] = m = new CoreMaterial { Name = "Panel", Unlit = true, DoubleSided = false, RenderQueue = CoreMaterial.QueueTransparent };
        }
        m.TargetTexture = target;
        m.Color = panel.Tint;
        return m;
    }

    void DrawItemNow(in DrawItem item)
    {
        var m = item.Material;
        var material = materials.Bind(m);
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (m.DepthOnly) Rlgl.ColorMask(false, false, false, false);
        var transform = Matrix4x4.Transpose(item.World);
        foreach (var part in gpu.GetParts(item.Mesh))
        {
            Raylib.DrawMesh(part, material, transform);
            MeshesDrawn++;
        }
        if (m.DepthOnly) Rlgl.ColorMask(true, true, true, true);
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A 1 x 1 quad in the XY plane facing +Z, its texture upright as seen from the front.</summary>
    static CoreMesh MakePanelQuad()
    {
        var m = new CoreMesh { Name = "Panel" };
        m.Set(
            new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
            new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
            new[] { 0, 1, 2, 0, 2, 3 });
        return m;
    }

    public void Dispose()
    {
        ui.Dispose();
        blur.Dispose();
        particles.Dispose();
        materials.Dispose();
        gpu.Dispose();
        fonts.Dispose();
    }
}
