using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Stereo;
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
/// transparent meshes and world panels back to front, then particles), each with the canvases over
/// its view, and last the overlay canvases in sorting order. While a background blur is on, the
/// window's cameras draw off-screen and the blurred picture goes under the overlays instead. A
/// camera whose view the UI hides is not drawn; when frames cost more than the frame allows, the 3D
/// view is drawn smaller and stretched (see <see cref="ResolutionScaler"/>) under the full-size UI.
/// </summary>
internal sealed unsafe class WindowRenderer : IRenderer, IDisposable
{
    const uint GlDepthBufferBit = 0x100;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);

    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    static extern void GlFinish();

    const int GlTexture2D = 0x0DE1, GlTextureMinFilter = 0x2801, GlLinearMipmapLinear = 0x2703;

    [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    static extern void GlBindTexture(int target, uint texture);

    [DllImport("libGL.so.1", EntryPoint = "glGenerateMipmap")]
    static extern void GlGenerateMipmap(int target);

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    static extern void GlTexParameteri(int target, int name, int value);

    readonly GpuResources gpu = new();
    readonly FontCache fonts = new();
    readonly UiDrawer ui;
    readonly BackgroundBlurPass blur = new();
    readonly ScaledView view = new();
    readonly LensPass lens = new();
    readonly ResolutionScaler scaler = ResolutionScaler.FromSetting(Environment.GetEnvironmentVariable(ResolutionScaler.Variable));
    readonly List<Camera> cameras = new();
    readonly FirstSight firstSight = new();
    bool drewView;
    float loggedScale = 1f;
    long loggedScaleAt;
    /// <summary>One mesh to draw: a renderer's, or a world panel's quad.</summary>
    readonly record struct DrawItem(CoreMesh Mesh, CoreMaterial Material, Matrix4x4 World, float Distance);

    readonly MaterialBinder materials;
    readonly ParticleDrawer particles;
    readonly CoreMesh panelQuad = MakePanelQuad();
    string? capturePath;
    readonly List<DrawItem> transparent = new();
    readonly List<DrawItem> opaque = new();
    readonly List<Canvas> canvasList = new();
    readonly Dictionary<WorldCanvasPanel, CoreMaterial> panelMaterials = new();
    /// <summary>What a canvas's picture was last drawn from: its probe's hash, the GPU picture's id, and whether it came out empty.</summary>
    readonly record struct KeptCanvas(int Hash, uint PictureId, bool Empty);
    readonly Dictionary<Canvas, KeptCanvas> keptCanvases = new();

    public WindowRenderer()
    {
        materials = new MaterialBinder(gpu);
        particles = new ParticleDrawer(gpu);
        ui = new UiDrawer(gpu, fonts);
    }

    /// <summary>Meshes (parts included) drawn in the last frame, every camera counted.</summary>
    public int MeshesDrawn { get; private set; }
    /// <summary>Particle billboards drawn in the last frame, every camera counted.</summary>
    public int BillboardsDrawn => particles.QuadsDrawn;

    public FontCache Fonts => fonts;

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    /// <summary>
    /// Waits for the GL work of each frame to be done before <see cref="DrawnAtTimestamp"/> is taken, so
    /// the time says what the frame really cost (a software renderer draws in the swap or later). Only
    /// for --stats: the wait itself costs the overlap of drawing with the next frame's update.
    /// </summary>
    public bool FinishBeforeTiming { get; set; }

    /// <summary>When the last frame was drawn and shown (its GL work finished when <see cref="FinishBeforeTiming"/>).</summary>
    public long DrawnAtTimestamp { get; private set; }

    /// <summary>
    /// Takes a frame's real work (update, drawing, swap) to choose the 3D view's scale for the frames
    /// after; with <paramref name="logScale"/> a changed scale is logged, at most once a second.
    /// </summary>
    public void FrameDone(double workMs, bool logScale)
    {
        // Only frames that drew the sharp 3D view say what its scale costs: under a full-window page
        // or the blur the scale changes nothing, and the view should come back as it was.
        if (drewView) scaler.Add(workMs, 1000.0 / Math.Max(1, AppSettings.TargetFrameRate));
        if (!logScale || scaler.Scale == loggedScale) return;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (loggedScaleAt != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(loggedScaleAt, now).TotalSeconds < 1) return;
        loggedScale = scaler.Scale;
        loggedScaleAt = now;
        EngineLog.Log(FormattableString.Invariant($"3D view scale {loggedScale:0.00}"));
    }

    public void Render(Engine engine)
    {
        var recordTo = capturePath is null ? null : Environment.GetEnvironmentVariable(FrameRecorder.Variable);
        if (!string.IsNullOrEmpty(recordTo)) FrameRecorder.Current = new FrameRecorder();
        MeshesDrawn = 0;
        particles.BeginFrame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var cover = OpaqueCover.Topmost(new Maths.Rect(0, 0, Screen.Width, Screen.Height));
        // A scene that has just come in is drawn whole once, under the cover too (see FirstSight).
        if (firstSight.IsNew(engine.SceneSystem.Active)) cover = null;
        CollectCameras(cover is not null);
        drewView = false;
        DrawCanvasTargets();
        foreach (var cam in cameras)
        {
            if (cam.Target is not { } target) continue;
            Raylib.BeginTextureMode(gpu.GetTarget(target));
            DrawCamera(cam, 1f, target.Height);
            DrawCameraCanvases(cam);
            Raylib.EndTextureMode();
        }
        var any = cameras.Exists(c => c.Target is null);
        var strength = any ? BackgroundBlur.FrameStrength : 0f;
        if (strength > 0f) DrawBlurred(width, height, strength, engine.Clock.Time);
        else
        {
            blur.Forget();
            drewView = cameras.Count > 0;
            var scale = scaler.Scale;
            // The eyes draw into smaller pictures of their own: a smaller window picture under them would
            // only be cleared and stretched over the whole window for nothing.
            var flat = cameras.Exists(c => c.Target is null && EyeOf(c) is null);
            if (scale < 1f && flat && view.Begin(width, height, scale))
            {
                foreach (var cam in cameras)
                    if (cam.Target is null && EyeOf(cam) is null) DrawCamera(cam, scale, (int)(height * scale));
                view.End(width, height);
                foreach (var cam in cameras)
                    if (cam.Target is null && EyeOf(cam) is null) DrawCameraCanvases(cam);
                // The eyes draw into pictures of their own, already smaller, and their lens pass stretches them.
                foreach (var cam in cameras)
                    if (cam.Target is null && EyeOf(cam) is { } eye && !DrawEye(cam, eye, scaler.EyeScale))
                    {
                        DrawCamera(cam, 1f, height);
                        DrawCameraCanvases(cam);
                    }
            }
            else
                foreach (var cam in cameras)
                {
                    if (cam.Target is not null) continue;
                    if (EyeOf(cam) is { } eye && DrawEye(cam, eye, scaler.EyeScale)) continue;
                    DrawCamera(cam, 1f, height);
                    DrawCameraCanvases(cam);
                }
        }
        Rlgl.Viewport(0, 0, width, height);
        ui.Draw(cover);
        if (FrameRecorder.Current is { } recorder)
        {
            FrameRecorder.Current = null;
            recorder.Save(recordTo!, width, height);
            EngineLog.Log($"frame recorded: {recordTo}");
        }
        if (capturePath is not null) Capture(capturePath);
        capturePath = null;
        // The host paces the frames itself, so this only swaps and reads input.
        Raylib.EndDrawing();
        if (FinishBeforeTiming) GlFinish();
        DrawnAtTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>The viewer's eye on <paramref name="cam"/> while the stereo view is on, else none.</summary>
    static EyeLens? EyeOf(Camera cam) =>
        VrViewer.Current.StereoOn && cam.SceneObject.GetComponent<EyeLens>() is { IsActiveAndEnabled: true } eye ? eye : null;

    /// <summary>
    /// One eye: its view into its own picture (at the 3D view's scale), laid over its half through the
    /// lens. The canvas over the eye goes through the lens in the same pass from its own full-size
    /// picture, so a label over the eye stays sharp; further canvases go into the eye's picture.
    /// </summary>
    bool DrawEye(Camera cam, EyeLens eye, float scale)
    {
        var place = cam.PixelRect;
        int w = Math.Max(1, (int)(place.Width * scale)), h = Math.Max(1, (int)(place.Height * scale));
        if (!lens.Begin(eye.Eye, w, h)) return false;
        DrawCamera(cam, scale, h, ownPicture: true);
        Canvas? over = null;
        if (lens.CanOverlay)
        {
            Canvas.CollectDrawOrder(canvasList, CanvasRenderMode.CameraView);
            over = canvasList.FindLast(c => c.Camera == cam && c.Target is not null && !IsEmpty(c));
        }
        DrawCameraCanvases(cam, new Maths.Rect(0, 0, w, h), except: over);
        lens.End(eye.Eye, place, eye.Lens, eye.Reticle, over is null ? null : gpu.GetTarget(over.Target!).Texture);
        return true;
    }

    /// <summary>
    /// The enabled cameras in depth order (equal depths in the order they were enabled), less those
    /// whose part of the window an opaque UI element hides: what they drew would never show.
    /// </summary>
    void CollectCameras(bool windowHidden)
    {
        cameras.Clear();
        foreach (var c in Camera.AllEnabled)
        {
            if (!c.IsActiveAndEnabled) continue;
            // A camera over the whole window is hidden exactly when the window is; only a smaller
            // view needs a look of its own.
            if (c.Target is null && (windowHidden || (!CoversWindow(c.PixelRect) && OpaqueCover.Hides(c.PixelRect)))) continue;
            var i = cameras.Count;
            while (i > 0 && cameras[i - 1].Depth > c.Depth) i--;
            cameras.Insert(i, c);
        }
    }

    static bool CoversWindow(Maths.Rect r) => r.X <= 0 && r.Y <= 0 && r.XMax >= Screen.Width && r.YMax >= Screen.Height;

    /// <summary>The blurred view: the one kept from an earlier frame while it still holds, else drawn again.</summary>
    void DrawBlurred(int width, int height, float strength, double now)
    {
        var signature = SceneSignature.Of(cameras);
        if (blur.ShowKept(width, height, strength, signature, now)) return;
        var blurScale = blur.Begin(width, height, strength);
        var scale = blurScale ?? 1f;
        foreach (var cam in cameras)
            if (cam.Target is null) DrawCamera(cam, scale, (int)(height * scale));
        if (blurScale is not null) blur.End(strength, signature, now);
    }

    /// <summary>
    /// Canvases over a camera's view or on a world panel draw into their own pictures first, each
    /// only when it would come out different from the picture it holds: a still board or an empty
    /// eye canvas costs no drawing.
    /// </summary>
    void DrawCanvasTargets()
    {
        foreach (var mode in new[] { CanvasRenderMode.CameraView, CanvasRenderMode.World })
        {
            Canvas.CollectDrawOrder(canvasList, mode);
            foreach (var canvas in canvasList.ToArray())
            {
                if (canvas.Target is not { } target) continue;
                var picture = gpu.GetTarget(target);
                var (hash, quads) = ui.Probe(canvas);
                var kept = new KeptCanvas(hash, picture.Id, quads == 0);
                if (keptCanvases.TryGetValue(canvas, out var before) && before == kept) continue;
                if (keptCanvases.Count > 256) keptCanvases.Clear(); // canvases come and go with scenes
                keptCanvases[canvas] = kept;
                Raylib.BeginTextureMode(picture);
                Raylib.ClearBackground(new RColor(0, 0, 0, 0));
                ui.DrawOne(canvas);
                Raylib.EndTextureMode();
                if (mode == CanvasRenderMode.World) Minified(picture.Texture.Id);
            }
        }
    }

    /// <summary>
    /// A world panel's picture is seen smaller than it is drawn (a board across the cabin takes a few
    /// hundred pixels of its thousand): sampled from its mipmaps, its text stays smooth and readable
    /// instead of breaking into the stray pixels plain bilinear sampling picks.
    /// </summary>
    static void Minified(uint texture)
    {
        GlBindTexture(GlTexture2D, texture);
        GlGenerateMipmap(GlTexture2D);
        GlTexParameteri(GlTexture2D, GlTextureMinFilter, GlLinearMipmapLinear);
        GlBindTexture(GlTexture2D, 0);
    }

    /// <summary>Whether a canvas's picture shows nothing, so laying it over its camera's view would change nothing.</summary>
    bool IsEmpty(Canvas canvas) => keptCanvases.TryGetValue(canvas, out var kept) && kept.Empty;

    /// <summary>The pictures of the canvases over <paramref name="cam"/>, laid over its view in sorting order.</summary>
    void DrawCameraCanvases(Camera cam, Maths.Rect? ownPicture = null, Canvas? except = null)
    {
        Canvas.CollectDrawOrder(canvasList, CanvasRenderMode.CameraView);
        var any = false;
        foreach (var canvas in canvasList)
        {
            if (canvas.Camera != cam || canvas == except || canvas.Target is not { } target || IsEmpty(canvas)) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                // Back to the whole surface: the frame's (or the target's) 2D projection maps its pixels.
                if (ownPicture is { } picture) Rlgl.Viewport(0, 0, (int)picture.Width, (int)picture.Height);
                else if (cam.Target is { } own) Rlgl.Viewport(0, 0, own.Width, own.Height);
                else Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                any = true;
            }
            var r = ownPicture ?? cam.PixelRect;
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
    /// Draws one camera's view into the bound surface of <paramref name="screenH"/> pixels' height;
    /// <paramref name="scale"/> below 1 draws it into a smaller off-screen picture; with
    /// <paramref name="ownPicture"/> the surface is the camera's alone, and the view fills it.
    /// </summary>
    void DrawCamera(Camera cam, float scale, int screenH, bool ownPicture = false)
    {
        var px = cam.PixelRect;
        int x = ownPicture ? 0 : (int)(px.X * scale), y = ownPicture ? 0 : (int)(px.Y * scale);
        int w = Math.Max(1, (int)(px.Width * scale)), h = Math.Max(1, (int)(px.Height * scale));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, screenH - y - h, w, h);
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
        FrameRecorder.Current?.Camera(x, screenH - y - h, w, h, cam.Clear is CameraClear.Color or CameraClear.Skybox,
            cam.Clear == CameraClear.DepthOnly, ToRl(cam.Background), proj, Matrix4x4.Transpose(cam.View));

        materials.SetLight();
        var camPos = cam.Transform.Position;
        opaque.Clear();
        transparent.Clear();
        var sees = Frustum.Of(cam, (float)w / h);
        foreach (var r in MeshRenderer.AllEnabled)
        {
            if (r.Mesh is null || !r.IsActiveAndEnabled || !cam.Draws(r.SceneObject.Layer)) continue;
            var world = r.Transform.LocalToWorld;
            var (centre, radius) = Frustum.BoundsOf(r.Mesh, world);
            if (!sees.Touches(centre, radius)) continue;
            // A round mesh in the detail its size in this view needs.
            var shape = MeshDetail.For(r.Mesh, MeshDetail.ScreenRadius(r.Mesh, world, cam, h));
            if (r.Material.IsTransparent) transparent.Add(new DrawItem(shape, r.Material, world, Vector3.DistanceSquared(world.Translation, camPos)));
            // Opaque meshes go nearest first by their far side, so what lies behind them (the cabin's
            // walls, a sky dome around the camera) fails the depth test instead of being shaded.
            else opaque.Add(new DrawItem(shape, r.Material, world, Vector3.Distance(centre, camPos) + radius));
        }
        foreach (var panel in WorldCanvasPanel.AllEnabled)
        {
            if (!panel.IsActiveAndEnabled || !cam.Draws(panel.SceneObject.Layer) || panel.Canvas is not { IsActiveAndEnabled: true, Target: { } target }) continue;
            var world = Matrix4x4.CreateScale(panel.Size.X, panel.Size.Y, 1) * panel.Transform.LocalToWorld;
            var (centre, radius) = Frustum.BoundsOf(panelQuad, world);
            if (!sees.Touches(centre, radius)) continue;
            transparent.Add(new DrawItem(panelQuad, PanelMaterial(panel, target), world, Vector3.DistanceSquared(world.Translation, camPos)));
        }
        // By queue: depth-only masks (1900) go first, so what they hide fails the depth test.
        opaque.Sort((a, b) => a.Material.RenderQueue != b.Material.RenderQueue
            ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
            : a.Distance.CompareTo(b.Distance));
        foreach (var item in opaque) DrawItemNow(item);
        transparent.Sort((a, b) => a.Material.RenderQueue != b.Material.RenderQueue
            ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
            : b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        FrameRecorder.Current?.TransparentPhase();
        foreach (var item in transparent) DrawItemNow(item);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        particles.Draw(cam);
        FrameRecorder.Current?.CameraEnd();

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
            panelMaterials[panel] = m = new CoreMaterial { Name = "Panel", Unlit = true, RenderQueue = CoreMaterial.QueueTransparent };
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
        else FrameRecorder.Current?.Mesh(item.Mesh, transform, material.Maps[(int)MaterialMapIndex.Albedo].Color,
            material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id, m.Unlit, m.DoubleSided);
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
        view.Dispose();
        lens.Dispose();
        particles.Dispose();
        materials.Dispose();
        gpu.Dispose();
        fonts.Dispose();
    }
}
