/*
 * Measures what two fixed scenes cost to draw when raylib is called directly. Run opens the
 * window, picks a load by name and calls the delegate that Particles or Balls returned, once per
 * frame. Those two methods create their meshes, shaders and arrays up front, and the closure they
 * return keeps them for the per-frame work. They need an open window, because they create GL
 * resources. Frame and work times go into a FrameStats, whose summary Run returns.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Raylib_cs;

namespace Playroom.FrameBench;

/// <summary>
/// Two synthetic loads drawn by plain raylib with no engine: its own arrays, its own loop, the
/// window's own shaders, and the buffer uploads and draw calls a careful hand would write. The
/// engine draws the same (tools/RenderBench) and its figures are read against these.
/// </summary>
internal static unsafe class BareLoads
{
    /// <summary>
    /// Blocks until the GL commands issued so far have finished, so a time taken after it covers
    /// the drawing and not just its queuing.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    static extern void GlFinish();

    public static string Run(string load, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "FrameBench");
        Raylib.SetTargetFPS(0);
        var stats = new FrameStats();
        // A name other than "particles" gives the balls. Setup runs before the watch starts, so it
        // is in no frame's time.
        var draw = load == "particles" ? Particles() : Balls();
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed.TotalSeconds;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            var dt = 1f / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            draw(dt);
            Raylib.EndDrawing();
            GlFinish();
            var workMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // With raylib's frame cap off, the loop keeps the pace itself: a frame with 5 ms of
            // work waits about 11.7 ms, and one over 16.7 ms does not wait.
            var wait = 1.0 / 60 - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (wait > 0) Raylib.WaitTime(wait);
            var now = watch.Elapsed.TotalSeconds;
            stats.Add((now - last) * 1000, workMs);
            last = now;
        }
        Raylib.CloseWindow();
        return stats.Summary();
    }

    static Action<float> Particles()
    {
        const int n = BenchLayout.Particles;
        var random = new Random(1);
        var pos = new Vector3[n]; var vel = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var z = random.NextSingle() * 2 - 1; var a = random.NextSingle() * MathF.Tau; var r = MathF.Sqrt(1 - z * z);
            var d = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
            // The cube root fills the ball evenly: a draw of 0.125 lands at half the radius, which
            // encloses an eighth of the volume.
            pos[i] = d * BenchLayout.CloudRadius * MathF.Cbrt(random.NextSingle());
            vel[i] = d * BenchLayout.ParticleSpeed;
        }
        var centres = new Vector3[n * 4]; var offsets = new Vector2[n * 4]; var uvs = new Vector2[n * 4]; var colors = new byte[n * 16];
        Vector2[] corner = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        Vector2[] cornerUv = { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };
        var mesh = new Mesh(n * 4, n * 2);
        mesh.AllocVertices(); mesh.AllocTexCoords(); mesh.AllocTexCoords2(); mesh.AllocColors(); mesh.AllocIndices();
        var idx = mesh.IndicesAs<ushort>();
        for (var q = 0; q < n; q++)
        {
            // Quad 1 has v = 4 and i = 6 and writes 4, 5, 6, 4, 6, 7. Indices are 16 bits, so
            // there can be at most 65536 vertices; 5000 particles use 20000.
            int v = q * 4, i = q * 6;
            idx[i] = (ushort)v; idx[i + 1] = (ushort)(v + 1); idx[i + 2] = (ushort)(v + 2);
            idx[i + 3] = (ushort)v; idx[i + 4] = (ushort)(v + 2); idx[i + 5] = (ushort)(v + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
        var shader = Raylib.LoadShaderFromMemory(BillboardShader.Vertex, BillboardShader.Fragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var img = Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, new Color(255, 255, 255, 0));
        material.Maps[0].Texture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        var camera = new Camera3D(new Vector3(0, 0, 6), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
        return dt =>
        {
            for (var i = 0; i < n; i++)
            {
                pos[i] += vel[i] * dt;
                for (var k = 0; k < 4; k++)
                {
                    var v = i * 4 + k;
                    // All four vertices hold the particle's centre and the corner's offset travels
                    // apart from it, so the quad has no area until the shader spreads it.
                    centres[v] = pos[i]; offsets[v] = corner[k] * BenchLayout.ParticleSize; uvs[v] = cornerUv[k];
                    colors[v * 4] = 255; colors[v * 4 + 1] = 255; colors[v * 4 + 2] = 255; colors[v * 4 + 3] = 255;
                }
            }
            // The second argument is raylib's buffer slot: 0 positions, 1 texture coordinates, 3
            // colours, 5 second texture coordinates, which carry the offsets.
            fixed (Vector3* p = centres) Raylib.UpdateMeshBuffer(mesh, 0, p, centres.Length * sizeof(Vector3), 0);
            fixed (Vector2* p = uvs) Raylib.UpdateMeshBuffer(mesh, 1, p, uvs.Length * sizeof(Vector2), 0);
            fixed (byte* p = colors) Raylib.UpdateMeshBuffer(mesh, 3, p, colors.Length, 0);
            fixed (Vector2* p = offsets) Raylib.UpdateMeshBuffer(mesh, 5, p, offsets.Length * sizeof(Vector2), 0);
            Raylib.BeginMode3D(camera);
            // With depth writes off, particles do not hide one another, and additive blending
            // gives the same sum in any order, so nothing needs sorting.
            Rlgl.DisableDepthMask();
            Raylib.BeginBlendMode(BlendMode.Additive);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        };
    }

    static Action<float> Balls()
    {
        var mesh = Raylib.GenMeshSphere(BenchLayout.BallRadius, 24, 48); // the engine's sphere: 24 rings, 48 slices
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunColor"), new Vector3(0.7f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), new Vector3(0.4f), ShaderUniformDataType.Vec3);
        var transforms = new Matrix4x4[BenchLayout.Balls];
        var colors = new Color[BenchLayout.Balls];
        for (var i = 0; i < transforms.Length; i++)
        {
            // System.Numerics keeps a translation in the fourth row and raylib in the fourth
            // column, hence the transpose.
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(BenchLayout.BallPosition(i)));
            // The largest channel is 0.3 + 6/10 = 0.9, so the scaled value stays below 255 and the
            // cast only drops the fraction: 0.3 gives 76.
            var c = BenchLayout.BallColor(i) * 255;
            colors[i] = new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)255);
        }
        return _ =>
        {
            // One pass per eye, at x = -0.03 and 0.03, each into its own 640-pixel half. The
            // target shares the eye's x, so the two views are parallel.
            foreach (var x in new[] { -BenchLayout.EyeSpread / 2, BenchLayout.EyeSpread / 2 })
            {
                var left = x < 0;
                var camera = new Camera3D(new Vector3(x, 0, 9), new Vector3(x, 0, 0), Vector3.UnitY, 60, CameraProjection.Perspective);
                // Draws what rlgl has batched before the viewport and matrices change under it.
                Rlgl.DrawRenderBatchActive();
                Rlgl.Viewport(left ? 0 : 640, 0, 640, 720);
                Rlgl.MatrixMode(MatrixMode.Projection);
                Rlgl.PushMatrix();
                Rlgl.LoadIdentity();
                Rlgl.MultMatrixf(Raymath.MatrixPerspective(60 * MathF.PI / 180, 640.0 / 720, 0.1, 1000));
                Rlgl.MatrixMode(MatrixMode.ModelView);
                Rlgl.LoadIdentity();
                Rlgl.MultMatrixf(Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up));
                Rlgl.EnableDepthTest();
                for (var i = 0; i < transforms.Length; i++)
                {
                    // One material serves all the balls: DrawMesh draws at once, so the colour can
                    // change before the next call.
                    material.Maps[0].Color = colors[i];
                    Raylib.DrawMesh(mesh, material, transforms[i]);
                }
                Rlgl.MatrixMode(MatrixMode.Projection);
                Rlgl.PopMatrix();
                Rlgl.MatrixMode(MatrixMode.ModelView);
                Rlgl.LoadIdentity();
                Rlgl.DisableDepthTest();
            }
            Rlgl.Viewport(0, 0, 1280, 720);
        };
    }
}
