using System.Runtime.CompilerServices;
using Raylib_cs;
using Playroom.Platform.Logging;
using SweepSchedule = Playroom.Platform.Rendering.SweepSchedule;
using SweepStep = Playroom.Platform.Rendering.SweepStep;
using CoreMesh = Playroom.Platform.Rendering.Mesh;
using CoreTexture = Playroom.Platform.Rendering.Texture;
using CoreTarget = Playroom.Platform.Rendering.RenderTarget;

namespace Playroom.Platform.Backend;

/// <summary>
/// GPU copies of the engine's meshes, textures and render targets, made on first draw and remade when
/// their version changes. Keyed weakly, so a dropped mesh does not keep its entry alive; the copies of
/// dropped objects are freed by <see cref="Sweep"/> at the start of a frame, on the GL thread. The
/// collector is told what the copies weigh, since under a software renderer they are process memory
/// it would otherwise not see.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    // An entry never refers to its engine object: that would keep the object, and so the entry, alive.
    sealed class MeshEntry { public Mesh Gpu; public Mesh[] Parts = Array.Empty<Mesh>(); public int Version; public long Bytes; }
    sealed class TargetEntry { public RenderTexture2D Gpu; public long Bytes; }
    sealed class TextureEntry { public Texture2D Gpu; public int Version; public bool Point; public long Bytes; }

    readonly ConditionalWeakTable<CoreMesh, MeshEntry> meshes = new();
    readonly ConditionalWeakTable<CoreTexture, TextureEntry> textures = new();
    readonly ConditionalWeakTable<CoreTarget, TargetEntry> targets = new();
    readonly Playroom.Platform.Rendering.DroppedCopies<MeshEntry> meshCopies = new();
    readonly Playroom.Platform.Rendering.DroppedCopies<TextureEntry> textureCopies = new();
    readonly Playroom.Platform.Rendering.DroppedCopies<TargetEntry> targetCopies = new();
    readonly SweepSchedule schedule = new();
    Texture2D white;

    public Texture2D White
    {
        get
        {
            if (white.Id == 0)
            {
                var img = Raylib.GenImageColor(2, 2, Raylib_cs.Color.White);
                white = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            return white;
        }
    }

    /// <summary>The uploaded mesh; for a mesh past 16-bit indices, its first part (see <see cref="GetParts"/>).</summary>
    public Mesh Get(CoreMesh m) => Entry(m).Gpu;

    /// <summary>The uploaded mesh as parts of at most 65,535 vertices each (one part for most meshes).</summary>
    public Mesh[] GetParts(CoreMesh m) => Entry(m).Parts;

    MeshEntry Entry(CoreMesh m)
    {
        if (meshes.TryGetValue(m, out var e) && e.Version == m.Version) return e;
        if (e is not null) Free(e);
        // raylib draws 16-bit indices: a bigger mesh goes up as several.
        var parts = Playroom.Platform.Rendering.MeshSplitter.Split(m).Select(Upload).ToArray();
        if (e is null) { e = new MeshEntry(); meshes.Add(m, e); meshCopies.Track(m, e); }
        e.Parts = parts;
        e.Bytes = Math.Max(1, parts.Sum(p => (long)p.VertexCount * (12 + 12 + 8 + (p.Colors == null ? 0 : 4)) + (long)p.TriangleCount * 6));
        GC.AddMemoryPressure(e.Bytes);
        e.Gpu = parts.Length > 0 ? parts[0] : default;
        e.Version = m.Version;
        return e;
    }

    /// <summary>The GPU picture behind a render target, made (or remade at a new size) on first use.</summary>
    public RenderTexture2D GetTarget(CoreTarget t)
    {
        if (targets.TryGetValue(t, out var e) && e.Gpu.Texture.Width == t.Width && e.Gpu.Texture.Height == t.Height) return e.Gpu;
        if (e is not null) Free(e);
        var gpu = Raylib.LoadRenderTexture(t.Width, t.Height);
        Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        if (e is null) { e = new TargetEntry(); targets.Add(t, e); targetCopies.Track(t, e); }
        e.Gpu = gpu;
        // A colour picture and its depth buffer.
        e.Bytes = (long)t.Width * t.Height * 8;
        GC.AddMemoryPressure(e.Bytes);
        return gpu;
    }

    static Mesh Upload(CoreMesh m)
    {
        var mesh = new Mesh(m.Vertices.Length, m.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<System.Numerics.Vector3>();
        var n = mesh.NormalsAs<System.Numerics.Vector3>();
        var t = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (var i = 0; i < m.Vertices.Length; i++) { v[i] = m.Vertices[i]; n[i] = m.Normals[i]; t[i] = m.Uvs[i]; }
        for (var i = 0; i < m.Indices.Length; i++) idx[i] = (ushort)m.Indices[i];
        if (m.Colors is { } colors)
        {
            mesh.AllocColors();
            var c = mesh.ColorsAs<byte>();
            for (var i = 0; i < colors.Length; i++)
            {
                c[i * 4] = colors[i].R8; c[i * 4 + 1] = colors[i].G8; c[i * 4 + 2] = colors[i].B8; c[i * 4 + 3] = colors[i].A8;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public Texture2D Get(CoreTexture t)
    {
        if (textures.TryGetValue(t, out var e) && e.Version == t.Version && e.Point == t.PointFilter) return e.Gpu;
        if (e is not null && e.Version == t.Version && e.Gpu.Id != 0)
        {
            Raylib.SetTextureFilter(e.Gpu, t.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            e.Point = t.PointFilter;
            return e.Gpu;
        }
        if (e is not null && e.Gpu.Id != 0 && t.Encoded is null && e.Gpu.Width == t.Width && e.Gpu.Height == t.Height)
        {
            fixed (byte* p = t.Pixels) Raylib.UpdateTexture(e.Gpu, p);
            e.Version = t.Version;
            return e.Gpu;
        }
        if (e is not null) Free(e);
        var gpu = Upload(t);
        if (e is null) { e = new TextureEntry(); textures.Add(t, e); textureCopies.Track(t, e); }
        e.Gpu = gpu;
        e.Bytes = gpu.Id == white.Id ? 0 : (long)gpu.Width * gpu.Height * 4;
        if (e.Bytes > 0) GC.AddMemoryPressure(e.Bytes);
        e.Version = t.Version;
        e.Point = t.PointFilter;
        return gpu;
    }

    Texture2D Upload(CoreTexture t)
    {
        Image img;
        if (t.Encoded is { } bytes)
        {
            var kind = bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
            img = Raylib.LoadImageFromMemory(kind, bytes);
            if (img.Width == 0)
            {
                EngineLog.LogError($"texture \"{t.Name}\" could not be decoded");
                return White;
            }
        }
        else
        {
            img = new Image
            {
                Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                Data = Raylib.MemAlloc((uint)t.Pixels.Length),
            };
            fixed (byte* p = t.Pixels) Buffer.MemoryCopy(p, img.Data, t.Pixels.Length, t.Pixels.Length);
        }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, t.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>
    /// Frees the copies of objects the app has dropped. Called at the start of a frame, before anything
    /// is drawn, so no copy in the last frame's batch is freed before it was flushed. On a scene switch
    /// (the first frame of a new scene, drawn under the loading cover) the collector runs first, so the
    /// old scene's objects are found at once.
    /// </summary>
    public void Sweep(object? activeScene)
    {
        var step = schedule.Next(activeScene);
        if (step == SweepStep.None) return;
        if (step == SweepStep.CollectAndSweep) GC.Collect();
        int freedMeshes = 0, freedTextures = 0, freedTargets = 0;
        foreach (var e in meshCopies.TakeDropped()) { Free(e); freedMeshes++; }
        foreach (var e in textureCopies.TakeDropped()) { Free(e); freedTextures++; }
        foreach (var e in targetCopies.TakeDropped()) { Free(e); freedTargets++; }
        // Said once per scene switch, where it tells what the old scene left on the GPU.
        if (step == SweepStep.CollectAndSweep && freedMeshes + freedTextures + freedTargets > 0)
            EngineLog.Log(FormattableString.Invariant(
                $"GPU copies freed: {freedMeshes} meshes, {freedTextures} textures, {freedTargets} render targets ({meshCopies.Count}, {textureCopies.Count}, {targetCopies.Count} kept)"));
    }

    static void Free(MeshEntry e)
    {
        foreach (var part in e.Parts) Raylib.UnloadMesh(part);
        e.Parts = Array.Empty<Mesh>();
        e.Gpu = default;
        if (e.Bytes > 0) GC.RemoveMemoryPressure(e.Bytes);
        e.Bytes = 0;
    }

    static void Free(TargetEntry e)
    {
        if (e.Gpu.Id != 0) Raylib.UnloadRenderTexture(e.Gpu);
        e.Gpu = default;
        if (e.Bytes > 0) GC.RemoveMemoryPressure(e.Bytes);
        e.Bytes = 0;
    }

    void Free(TextureEntry e)
    {
        // A picture that could not be decoded shares the white texture, which stays.
        if (e.Gpu.Id != 0 && e.Gpu.Id != white.Id) Raylib.UnloadTexture(e.Gpu);
        e.Gpu = default;
        if (e.Bytes > 0) GC.RemoveMemoryPressure(e.Bytes);
        e.Bytes = 0;
    }

    public void Dispose()
    {
        foreach (var e in meshCopies.All) Free(e);
        foreach (var e in targetCopies.All) Free(e);
        foreach (var e in textureCopies.All) Free(e);
        if (white.Id != 0) Raylib.UnloadTexture(white);
        meshCopies.Clear();
        targetCopies.Clear();
        textureCopies.Clear();
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }
}
