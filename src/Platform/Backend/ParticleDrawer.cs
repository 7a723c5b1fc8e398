/*
 * Draws particle systems as textured quads through raylib meshes. BeginFrame resets the quad count
 * and has to run before the frame's first Draw, which is called per camera. Draw finds or creates
 * the system's Entry, has Fill rebuild and upload the batch the first time the system is drawn in
 * a frame, then draws its chunks, each a mesh of fixed capacity. Chunks are added as a system
 * grows and kept for reuse.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Particles;
using Camera = Playroom.Platform.Rendering.Camera;

namespace Playroom.Platform.Backend;

/// <summary>
/// Draws each particle system as one batch of billboards: its vertex buffers are refilled once a
/// frame (however many cameras draw it) and turned to face each camera by the billboard shader.
/// A system's buffers hold up to 16,383 quads each (16-bit indices); a bigger cloud takes more.
/// </summary>
internal sealed unsafe class ParticleDrawer : IDisposable
{
    /// <summary>
    /// 16,383 quads use 16,383 * 4 = 65,532 vertices, so the highest index, 65,531, fits a ushort.
    /// </summary>
    const int QuadsPerChunk = 16383;
    const int Texcoord2Buffer = 5; // raylib's buffer slots: position 0, texcoord 1, normal 2, colour 3, tangent 4, texcoord2 5

    sealed class Entry
    {
        public readonly ParticleBatch Batch = new();
        public readonly List<(Mesh Mesh, int Capacity)> Chunks = new();
        /// <summary>
        /// Frame of the last upload; -1 matches no frame counted from zero, so a new entry is
        /// filled at its first draw.
        /// </summary>
        public long FilledFrame = -1;
    }

    readonly GpuResources gpu;
    readonly ConditionalWeakTable<ParticleSystem, Entry> entries = new();
    Shader shader;
    Raylib_cs.Material material;
    Texture2D dot;

    public ParticleDrawer(GpuResources gpu)
    {
        this.gpu = gpu;
        shader = Raylib.LoadShaderFromMemory(BillboardShader.Vertex, BillboardShader.Fragment);
        if (shader.Id == 0) EngineLog.LogError("the billboard shader did not compile; particles are not drawn");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Billboards drawn in the last frame, all systems and cameras together.</summary>
    public int QuadsDrawn { get; private set; }

    public void BeginFrame() => QuadsDrawn = 0;

    /// <summary>Draws the systems <paramref name="cam"/> sees; depth is tested but not written, so billboards never cut each other.</summary>
    public void Draw(Camera cam)
    {
        if (shader.Id == 0) return;
        var systems = ParticleService.Current.Systems;
        if (systems.Count == 0) return;
        var frame = Engine.Current.Clock.FrameCount;
        // Geometry already queued must be drawn before the depth and culling state changes, or it
        // would be drawn under the new state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var s in systems)
        {
            if (!s.IsActiveAndEnabled || !cam.Draws(s.Layer) || s.Count == 0) continue;
            var e = entries.GetValue(s, _ => new Entry());
            if (e.FilledFrame != frame) Fill(e, s);
            e.FilledFrame = frame;
            if (e.Batch.QuadCount == 0) continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = s.Texture is null ? Dot() : gpu.Get(s.Texture);
            Raylib.BeginBlendMode(s.Additive ? BlendMode.Additive : BlendMode.Alpha);
            // System.Numerics keeps the translation in the bottom row and raylib in the last
            // column, hence the transpose.
            var model = Matrix4x4.Transpose(s.Transform.LocalToWorld);
            // Spreads the quads over the chunks in order: 20,000 quads draw 16,383 from the first
            // and 3,617 from the second, the latter as 7,234 triangles. Chunks left over from a
            // larger frame are not reached.
            var left = e.Batch.QuadCount;
            foreach (var (mesh, capacity) in e.Chunks)
            {
                if (left <= 0) break;
                var drawn = Math.Min(left, capacity);
                var m = mesh;
                m.TriangleCount = drawn * 2;
                Raylib.DrawMesh(m, material, model);
                left -= drawn;
                QuadsDrawn += drawn;
            }
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Fill(Entry e, ParticleSystem s)
    {
        var batch = e.Batch;
        batch.Fill(s.Emitter, s.Tint);
        // Rounds up: 16,383 quads need 1 chunk, 16,384 need 2, and 0 need none, in which case the
        // loop below never indexes the batch's arrays.
        var needed = (batch.QuadCount + QuadsPerChunk - 1) / QuadsPerChunk;
        while (e.Chunks.Count < needed) e.Chunks.Add((MakeChunk(QuadsPerChunk), QuadsPerChunk));
        for (var c = 0; c < needed; c++)
        {
            var first = c * QuadsPerChunk;
            var quads = Math.Min(QuadsPerChunk, batch.QuadCount - first);
            var mesh = e.Chunks[c].Mesh;
            // The second chunk of 20,000 quads starts at vertex 65,532 and uploads 14,468. Only
            // the used front of a buffer is refreshed; the triangle count set in Draw keeps the
            // stale rest from being drawn.
            var v0 = first * 4; var vn = quads * 4;
            fixed (Vector3* p = &batch.Centers[v0]) Raylib.UpdateMeshBuffer(mesh, 0, p, vn * sizeof(Vector3), 0);
            fixed (Vector2* p = &batch.Uvs[v0]) Raylib.UpdateMeshBuffer(mesh, 1, p, vn * sizeof(Vector2), 0);
            fixed (byte* p = &batch.Colors[v0 * 4]) Raylib.UpdateMeshBuffer(mesh, 3, p, vn * 4, 0);
            fixed (Vector2* p = &batch.Offsets[v0]) Raylib.UpdateMeshBuffer(mesh, Texcoord2Buffer, p, vn * sizeof(Vector2), 0);
        }
    }

    /// <summary>
    /// Makes a chunk whose buffers Fill can update, hence the dynamic upload. Colours and second
    /// texcoords must be allocated before it, since raylib makes no buffer for a missing array. The
    /// indices do not depend on the particles, so they are written once here.
    /// </summary>
    static Mesh MakeChunk(int quads)
    {
        var mesh = new Mesh(quads * 4, quads * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        mesh.AllocIndices();
        var idx = mesh.IndicesAs<ushort>();
        var quadIndices = ParticleBatch.QuadIndices(quads);
        for (var i = 0; i < quadIndices.Length; i++) idx[i] = (ushort)quadIndices[i];
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    /// <summary>A soft round dot, white with an alpha that falls off to the rim.</summary>
    Texture2D Dot()
    {
        if (dot.Id != 0) return dot;
        const int size = 32;
        var img = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the image's, in radii. Halfway out, d = 0.5
                // gives alpha 0.75, stored as 191; a corner pixel has d of about 1.37, where 1 - d
                // * d is negative and is clamped to 0.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1 - d * d, 0, 1);
                Raylib.ImageDrawPixel(ref img, x, y, new Raylib_cs.Color(255, 255, 255, (int)(a * 255)));
            }
        dot = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
        return dot;
    }

    public void Dispose()
    {
        foreach (var kv in entries)
            foreach (var (mesh, _) in kv.Value.Chunks) Raylib.UnloadMesh(mesh);
        entries.Clear();
        // Made on demand, so the id is still 0 if no untextured system was drawn.
        if (dot.Id != 0) Raylib.UnloadTexture(dot);
        if (shader.Id != 0) Raylib.UnloadShader(shader);
    }
}
