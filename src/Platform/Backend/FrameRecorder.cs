using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using CoreMesh = Playroom.Platform.Rendering.Mesh;

namespace Playroom.Platform.Backend;

/// <summary>
/// Writes down what one frame hands to raylib: each camera's viewport, clear and matrices, every mesh
/// draw with its matrix and material, every UI quad with its texture and every scissor change, and
/// the pixels of each texture used. tools/FrameBench draws such a file with bare raylib calls, as the
/// floor the window's own drawing is measured against. Written when the setting <see cref="Variable"/>
/// names a file, for the frame that --screenshot saves.
/// </summary>
internal sealed class FrameRecorder
{
    public const string Variable = "PLAYROOM_RECORD_FRAME";
    public const string Magic = "PLAYROOM-FRAME 1";

    /// <summary>The recorder of the frame being drawn, or null.</summary>
    public static FrameRecorder? Current { get; set; }

    const int GlTexture2D = 0x0DE1, GlTextureWidth = 0x1000, GlTextureHeight = 0x1001, GlTextureInternalFormat = 0x1003;
    const int GlR8 = 0x8229, GlRg8 = 0x822B;

    [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    static extern void GlBindTexture(int target, uint texture);

    [DllImport("libGL.so.1", EntryPoint = "glGetTexLevelParameteriv")]
    static extern void GlGetTexLevelParameteriv(int target, int level, int name, out int value);

    readonly MemoryStream ops = new();
    readonly BinaryWriter w;
    readonly Dictionary<CoreMesh, int> meshes = new();
    readonly List<CoreMesh> meshList = new();
    readonly HashSet<uint> textures = new();

    public FrameRecorder() => w = new BinaryWriter(ops);

    // Operation codes, one byte each.
    public const byte OpCamera = 1, OpMesh = 2, OpTransparent = 3, OpCameraEnd = 4, OpQuad = 5, OpScissor = 6, OpNoScissor = 7, OpLight = 8;

    public void Camera(int x, int y, int w0, int h0, bool clearColour, bool clearDepth, Color background, Matrix4x4 projection, Matrix4x4 view)
    {
        w.Write(OpCamera);
        w.Write(x); w.Write(y); w.Write(w0); w.Write(h0);
        w.Write(clearColour); w.Write(clearDepth);
        w.Write(background.R); w.Write(background.G); w.Write(background.B); w.Write(background.A);
        Write(projection);
        Write(view);
    }

    public void Light(Vector3 sunDirection, Vector3 sun, Vector3 ambient)
    {
        w.Write(OpLight);
        Write(sunDirection); Write(sun); Write(ambient);
    }

    public void Mesh(CoreMesh mesh, Matrix4x4 model, Color colour, uint texture, bool unlit, bool doubleSided)
    {
        if (!meshes.TryGetValue(mesh, out var id))
        {
            meshes[mesh] = id = meshList.Count;
            meshList.Add(mesh);
        }
        textures.Add(texture);
        w.Write(OpMesh);
        w.Write(id);
        Write(model);
        w.Write(colour.R); w.Write(colour.G); w.Write(colour.B); w.Write(colour.A);
        w.Write(texture);
        w.Write(unlit);
        w.Write(doubleSided);
    }

    public void TransparentPhase() => w.Write(OpTransparent);
    public void CameraEnd() => w.Write(OpCameraEnd);

    public void Quad(uint texture, Color tint, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Vector2 d, Vector2 ud)
    {
        textures.Add(texture);
        w.Write(OpQuad);
        w.Write(texture);
        w.Write(tint.R); w.Write(tint.G); w.Write(tint.B); w.Write(tint.A);
        foreach (var p in new[] { a, ua, b, ub, c, uc, d, ud }) { w.Write(p.X); w.Write(p.Y); }
    }

    public void Scissor(int x, int y, int width, int height)
    {
        w.Write(OpScissor);
        w.Write(x); w.Write(y); w.Write(width); w.Write(height);
    }

    public void NoScissor() => w.Write(OpNoScissor);

    /// <summary>Writes the file: size, textures (read back from the GPU), meshes, then the operations.</summary>
    public void Save(string path, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        using var file = new BinaryWriter(File.Create(path));
        file.Write(Magic);
        file.Write(width); file.Write(height);
        var readable = new List<(uint Id, int W, int H, byte[] Pixels)>();
        foreach (var id in textures)
        {
            GlBindTexture(GlTexture2D, id);
            GlGetTexLevelParameteriv(GlTexture2D, 0, GlTextureWidth, out var tw);
            GlGetTexLevelParameteriv(GlTexture2D, 0, GlTextureHeight, out var th);
            GlGetTexLevelParameteriv(GlTexture2D, 0, GlTextureInternalFormat, out var format);
            GlBindTexture(GlTexture2D, 0);
            if (tw <= 0 || th <= 0) continue;
            unsafe
            {
                var data = Rlgl.ReadTexturePixels(id, tw, th, PixelFormat.UncompressedR8G8B8A8);
                var bytes = new byte[tw * th * 4];
                Marshal.Copy((IntPtr)data, bytes, 0, bytes.Length);
                Raylib.MemFree(data);
                // One- and two-channel textures (font atlases) are shown through a swizzle that a
                // read-back does not apply: grey in red, alpha in green.
                if (format is GlR8 or GlRg8)
                    for (var i = 0; i < bytes.Length; i += 4)
                    {
                        var grey = bytes[i];
                        bytes[i + 3] = format == GlRg8 ? bytes[i + 1] : (byte)255;
                        bytes[i + 1] = bytes[i + 2] = grey;
                    }
                readable.Add((id, tw, th, bytes));
            }
        }
        file.Write(readable.Count);
        foreach (var (id, tw, th, pixels) in readable)
        {
            file.Write(id); file.Write(tw); file.Write(th); file.Write(pixels);
        }
        file.Write(meshList.Count);
        foreach (var m in meshList)
        {
            file.Write(m.Vertices.Length);
            foreach (var v in m.Vertices) { file.Write(v.X); file.Write(v.Y); file.Write(v.Z); }
            foreach (var v in m.Normals) { file.Write(v.X); file.Write(v.Y); file.Write(v.Z); }
            foreach (var v in m.Uvs) { file.Write(v.X); file.Write(v.Y); }
            file.Write(m.Colors is not null);
            if (m.Colors is { } colors)
                foreach (var c in colors) { file.Write(c.R8); file.Write(c.G8); file.Write(c.B8); file.Write(c.A8); }
            file.Write(m.Indices.Length);
            foreach (var i in m.Indices) file.Write((ushort)i);
        }
        w.Flush();
        file.Write(ops.Length);
        file.Write(ops.ToArray());
    }

    void Write(Matrix4x4 m)
    {
        w.Write(m.M11); w.Write(m.M12); w.Write(m.M13); w.Write(m.M14);
        w.Write(m.M21); w.Write(m.M22); w.Write(m.M23); w.Write(m.M24);
        w.Write(m.M31); w.Write(m.M32); w.Write(m.M33); w.Write(m.M34);
        w.Write(m.M41); w.Write(m.M42); w.Write(m.M43); w.Write(m.M44);
    }

    void Write(Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
}
