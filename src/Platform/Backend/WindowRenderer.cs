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
using RColor = Raylib_cs.Color;

namespace Playroom.Platform.Backend;

/// <summary>
/// Draws a frame into the window: every enabled camera in depth order (opaque meshes by render queue,
/// then transparent ones back to front), then the canvases in sorting order. While a background blur
/// is on, the cameras draw off-screen and the blurred picture goes under the canvases instead. A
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

    readonly GpuResources gpu = new();
    readonly FontCache fonts = new();
    readonly UiDrawer ui;
    readonly BackgroundBlurPass blur = new();
    readonly ScaledView view = new();
    readonly ResolutionScaler scaler = ResolutionScaler.FromSetting(Environment.GetEnvironmentVariable(ResolutionScaler.Variable));
    readonly List<Camera> cameras = new();
    bool drewView;
    float loggedScale = 1f;
    long loggedScaleAt;
    Shader shader;
    Raylib_cs.Material material;
    int locSunDir, locSunColor, locAmbient, locUnlit;
    string? capturePath;
    readonly List<(MeshRenderer r, float dist)> transparent = new();
    readonly List<MeshRenderer> opaque = new();

    public WindowRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (shader.Id == 0) EngineLog.LogError("the lit shader did not compile; meshes draw with the default shader");
        material = Raylib.LoadMaterialDefault();
        if (shader.Id != 0) material.Shader = shader;
        locSunDir = Raylib.GetShaderLocation(shader, "sunDirection");
        locSunColor = Raylib.GetShaderLocation(shader, "sunColor");
        locAmbient = Raylib.GetShaderLocation(shader, "ambient");
        locUnlit = Raylib.GetShaderLocation(shader, "unlit");
        ui = new UiDrawer(gpu, fonts);
    }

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
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var cover = OpaqueCover.Topmost(new Maths.Rect(0, 0, Screen.Width, Screen.Height));
        CollectCameras(cover is not null);
        var strength = cameras.Count > 0 ? BackgroundBlur.FrameStrength : 0f;
        drewView = false;
        if (strength > 0f) DrawBlurred(width, height, strength, engine.Clock.Time);
        else
        {
            blur.Forget();
            drewView = cameras.Count > 0;
            var scale = scaler.Scale;
            if (scale < 1f && cameras.Count > 0 && view.Begin(width, height, scale))
            {
                foreach (var cam in cameras) DrawCamera(cam, scale);
                view.End(width, height);
            }
            else foreach (var cam in cameras) DrawCamera(cam, 1f);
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
        foreach (var cam in cameras) DrawCamera(cam, blurScale ?? 1f);
        if (blurScale is not null) blur.End(strength, signature, now);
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

    /// <summary>Draws one camera's view; <paramref name="scale"/> below 1 draws it into a smaller off-screen picture.</summary>
    void DrawCamera(Camera cam, float scale)
    {
        var screenH = (int)(Raylib.GetRenderHeight() * scale);
        var px = cam.PixelRect;
        int x = (int)(px.X * scale), y = (int)(px.Y * scale);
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

        SetLight();
        var camPos = cam.Transform.Position;
        opaque.Clear();
        transparent.Clear();
        foreach (var r in MeshRenderer.AllEnabled)
        {
            if (r.Mesh is null || !r.IsActiveAndEnabled || !cam.Draws(r.SceneObject.Layer)) continue;
            if (r.Material.IsTransparent) transparent.Add((r, Vector3.DistanceSquared(r.Transform.Position, camPos)));
            else opaque.Add(r);
        }
        opaque.Sort((a, b) => a.Material.RenderQueue.CompareTo(b.Material.RenderQueue));
        foreach (var r in opaque) DrawMesh(r, cam, h);
        transparent.Sort((a, b) => a.r.Material.RenderQueue != b.r.Material.RenderQueue
            ? a.r.Material.RenderQueue.CompareTo(b.r.Material.RenderQueue)
            : b.dist.CompareTo(a.dist));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        FrameRecorder.Current?.TransparentPhase();
        foreach (var (r, _) in transparent) DrawMesh(r, cam, h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        FrameRecorder.Current?.CameraEnd();

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    void SetLight()
    {
        if (shader.Id == 0) return;
        var dir = Vector3.Normalize(RenderSettings.SunDirection);
        var sun = RenderSettings.SunColor; var amb = RenderSettings.Ambient;
        Raylib.SetShaderValue(shader, locSunDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locSunColor, new Vector3(sun.R, sun.G, sun.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locAmbient, new Vector3(amb.R, amb.G, amb.B), ShaderUniformDataType.Vec3);
        FrameRecorder.Current?.Light(dir, new Vector3(sun.R, sun.G, sun.B), new Vector3(amb.R, amb.G, amb.B));
    }

    /// <summary>Draws one renderer, a round mesh in the detail its size in the view of <paramref name="viewHeight"/> pixels needs.</summary>
    void DrawMesh(MeshRenderer r, Camera cam, int viewHeight)
    {
        var m = r.Material;
        var toWorld = r.Transform.LocalToWorld;
        var shape = MeshDetail.For(r.Mesh!, MeshDetail.ScreenRadius(r.Mesh!, toWorld, cam, viewHeight));
        var mesh = gpu.Get(shape);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.Texture is null ? gpu.White : gpu.Get(m.Texture);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(m.Color);
        if (shader.Id != 0) Raylib.SetShaderValue(shader, locUnlit, m.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(toWorld));
        FrameRecorder.Current?.Mesh(shape, Matrix4x4.Transpose(toWorld), material.Maps[(int)MaterialMapIndex.Albedo].Color,
            material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id, m.Unlit, m.DoubleSided);
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        ui.Dispose();
        blur.Dispose();
        view.Dispose();
        gpu.Dispose();
        fonts.Dispose();
        if (shader.Id != 0) Raylib.UnloadShader(shader);
    }
}
