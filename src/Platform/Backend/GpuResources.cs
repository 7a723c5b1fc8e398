using System.Runtime.CompilerServices;
using Raylib_cs;
using Playroom.Platform.Logging;
using CoreMesh = Playroom.Platform.Rendering.Mesh;
using CoreTexture = Playroom.Platform.Rendering.Texture;
using CoreTarget = Playroom.Platform.Rendering.RenderTarget;

namespace Playroom.Platform.Backend;

/// <summary>
/// GPU copies of the engine's meshes and textures, made on first draw and remade when their version
/// changes. Keyed weakly, so a dropped mesh does not keep its entry alive.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    sealed class MeshEntry { public Mesh Gpu; public Mesh[] Parts = Array.Empty<Mesh>(); public int Version; }
    sealed class TargetEntry { public RenderTexture2D Gpu; }
    sealed class TextureEntry { public Texture2D Gpu; public int Version; public bool Point; }

    readonly ConditionalWeakTable<CoreMesh, MeshEntry> meshes = new();
    readonly ConditionalWeakTable<CoreTexture, TextureEntry> textures = new();
    readonly ConditionalWeakTable<CoreTarget, TargetEntry> targets = new();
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
        if (e is not null) foreach (var old in e.Parts) Raylib.UnloadMesh(old);
        // raylib draws 16-bit indices: a bigger mesh goes up as several.
        var parts = Playroom.Platform.Rendering.MeshSplitter.Split(m).Select(Upload).ToArray();
        if (e is null) { e = new MeshEntry(); meshes.Add(m, e); }
        e.Parts = parts;
        e.Gpu = parts.Length > 0 ? parts[0] : default;
        e.Version = m.Version;
        return e;
    }

    /// <summary>The GPU picture behind a render target, made (or remade at a new size) on first use.</summary>
    public RenderTexture2D GetTarget(CoreTarget t)
    {
        if (targets.TryGetValue(t, out var e) && e.Gpu.Texture.Width == t.Width && e.Gpu.Texture.Height == t.Height) return e.Gpu;
        if (e is not null && e.Gpu.Id != 0) Raylib.UnloadRenderTexture(e.Gpu);
        var gpu = Raylib.LoadRenderTexture(t.Width, t.Height);
        Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        if (e is null) { e = new TargetEntry(); targets.Add(t, e); }
        e.Gpu = gpu;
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
        if (e is not null && e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        var gpu = Upload(t);
        if (e is null) { e = new TextureEntry(); textures.Add(t, e); }
        e.Gpu = gpu;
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

    public void Dispose()
    {
        foreach (var kv in meshes)
            foreach (var part in kv.Value.Parts) Raylib.UnloadMesh(part);
        foreach (var kv in targets)
            if (kv.Value.Gpu.Id != 0) Raylib.UnloadRenderTexture(kv.Value.Gpu);
        targets.Clear();
        foreach (var kv in textures)
            if (kv.Value.Gpu.Id != 0 && kv.Value.Gpu.Id != white.Id) Raylib.UnloadTexture(kv.Value.Gpu);
        if (white.Id != 0) Raylib.UnloadTexture(white);
        meshes.Clear();
        textures.Clear();
    }
}
