/*
 * Replays a recorded frame from a byte stream of drawing operations. The constructor uploads the
 * textures and meshes and looks up the shader's uniforms, so it needs an open window; Draw then
 * walks the stream from its start on each call. An operation is a tag byte followed by its fields
 * with no length, so each case must read exactly what was written or the next tag is misread.
 * Camera operations push a projection matrix that operation 4 pops, so the two have to come in
 * pairs. Dispose has to run while the window is still open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Playroom.Platform.Backend;

namespace Playroom.FrameBench;

/// <summary>
/// Draws a recorded frame with plain raylib calls: the meshes uploaded once and drawn with the lit
/// shader at their recorded matrices, the UI as the recorded quads in one batch. No scene, no
/// behaviours, no layout: what is left is the floor of what the frame costs to draw.
/// </summary>
public sealed unsafe class FramePlayer : IDisposable
{
    const uint GlDepthBufferBit = 0x100;

    /// <summary>
    /// Called directly because raylib's ClearBackground clears colour and depth together, and a
    /// camera may ask for depth alone.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void GlClear(uint mask);

    readonly RecordedFrame frame;
    /// <summary>
    /// Keyed by the texture id in the recording, which is not the id raylib gives the texture here.
    /// </summary>
    readonly Dictionary<uint, Texture2D> textures = new();
    readonly List<Mesh> meshes = new();
    readonly Shader shader;
    Material material;
    readonly int locSunDir, locSunColor, locAmbient, locUnlit;

    public FramePlayer(RecordedFrame frame)
    {
        this.frame = frame;
        foreach (var t in frame.Textures)
        {
            // The pixels go into memory from raylib's own allocator because UnloadImage frees it
            // with that allocator.
            var img = new Image
            {
                Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                Data = Raylib.MemAlloc((uint)t.Pixels.Length),
            };
            Marshal.Copy(t.Pixels, 0, (IntPtr)img.Data, t.Pixels.Length);
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            textures[t.Id] = tex;
        }
        // Draw operations name a mesh by its position in this list, so the recorded order must be
        // kept.
        foreach (var m in frame.Meshes) meshes.Add(Upload(m));
        shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        locSunDir = Raylib.GetShaderLocation(shader, "sunDirection");
        locSunColor = Raylib.GetShaderLocation(shader, "sunColor");
        locAmbient = Raylib.GetShaderLocation(shader, "ambient");
        locUnlit = Raylib.GetShaderLocation(shader, "unlit");
    }

    /// <summary>
    /// Sizes come from the flat arrays: a quad with 12 vertex floats and 6 indices makes 4 vertices
    /// and 2 triangles. Without recorded colours the array stays unallocated, and raylib supplies
    /// white for the vertices.
    /// </summary>
    static Mesh Upload(RecordedFrame.MeshData d)
    {
        var count = d.Vertices.Length / 3;
        var mesh = new Mesh(count, d.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        d.Vertices.CopyTo(mesh.VerticesAs<float>());
        d.Normals.CopyTo(mesh.NormalsAs<float>());
        d.Uvs.CopyTo(mesh.TexCoordsAs<float>());
        d.Indices.CopyTo(mesh.IndicesAs<ushort>());
        if (d.Colors is { } colors)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<byte>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// An id with no recorded texture gets raylib's default white pixel, so the tint or colour
    /// shows unchanged.
    /// </summary>
    Texture2D TextureOf(uint recordedId) => textures.TryGetValue(recordedId, out var t) ? t : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Draws the frame once, between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib.ClearBackground(Color.Black);
        using var ops = new BinaryReader(new MemoryStream(frame.Operations));
        var uiStarted = false;
        while (ops.BaseStream.Position < ops.BaseStream.Length)
        {
            var op = ops.ReadByte();
            switch (op)
            {
                case 1: Camera(ops); break;
                case 8:
                    // The reads must stay in this order: direction, sun colour, ambient. Uniforms
                    // keep their values, so one record lights the draws after it until another
                    // comes.
                    Raylib.SetShaderValue(shader, locSunDir, V3(ops), ShaderUniformDataType.Vec3);
                    Raylib.SetShaderValue(shader, locSunColor, V3(ops), ShaderUniformDataType.Vec3);
                    Raylib.SetShaderValue(shader, locAmbient, V3(ops), ShaderUniformDataType.Vec3);
                    break;
                case 2:
                {
                    // The fields after the tag take 78 bytes: 4 for the mesh, 64 for the matrix, 4
                    // for the colour, 4 for the texture and 2 flags. C# evaluates arguments left
                    // to right, so the four colour reads arrive as red, green, blue, alpha.
                    var mesh = meshes[ops.ReadInt32()];
                    var model = M(ops);
                    var colour = new Color(ops.ReadByte(), ops.ReadByte(), ops.ReadByte(), ops.ReadByte());
                    var texture = TextureOf(ops.ReadUInt32());
                    var unlit = ops.ReadBoolean();
                    var doubleSided = ops.ReadBoolean();
                    material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
                    // Set for each mesh, since the uniform would otherwise keep the value of the
                    // mesh before.
                    Raylib.SetShaderValue(shader, locUnlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
                    if (doubleSided) Rlgl.DisableBackfaceCulling();
                    Raylib.DrawMesh(mesh, material, model);
                    if (doubleSided) Rlgl.EnableBackfaceCulling();
                    break;
                }
                case 3:
                    // Geometry already batched has to be drawn under the old depth state, so the
                    // flush comes before the change.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    break;
                case 4:
                    Rlgl.DrawRenderBatchActive();
                    // Depth writes must be back on before the next camera, because GL ignores a
                    // depth clear while they are off.
                    Rlgl.EnableDepthMask();
                    Rlgl.MatrixMode(MatrixMode.Projection);
                    Rlgl.PopMatrix();
                    Rlgl.MatrixMode(MatrixMode.ModelView);
                    Rlgl.LoadIdentity();
                    Rlgl.DisableDepthTest();
                    break;
                case 5:
                {
                    // The first quad of a Draw switches to the whole window and turns culling off,
                    // so a quad shows whichever way its corners wind.
                    if (!uiStarted)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.Viewport(0, 0, frame.Width, frame.Height);
                        Rlgl.DisableBackfaceCulling();
                        uiStarted = true;
                    }
                    var texture = TextureOf(ops.ReadUInt32());
                    var tint = new Color(ops.ReadByte(), ops.ReadByte(), ops.ReadByte(), ops.ReadByte());
                    // Flushes the batch if four more vertices would not fit. This has to happen
                    // before Begin, so that a quad is not split.
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.SetTexture(texture.Id);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                    for (var k = 0; k < 4; k++)
                    {
                        float px = ops.ReadSingle(), py = ops.ReadSingle(), u = ops.ReadSingle(), v = ops.ReadSingle();
                        // The vertex call stores the current texture coordinate and colour, so the
                        // coordinate must be set first; the one colour call above covers all four
                        // corners.
                        Rlgl.TexCoord2f(u, v);
                        Rlgl.Vertex2f(px, py);
                    }
                    Rlgl.End();
                    break;
                }
                case 6: Raylib.BeginScissorMode(ops.ReadInt32(), ops.ReadInt32(), ops.ReadInt32(), ops.ReadInt32()); break;
                case 7: Raylib.EndScissorMode(); break;
                // Without a length in the stream an unknown operation cannot be skipped, so replay
                // stops here.
                default: throw new InvalidDataException($"unknown operation {op}");
            }
        }
        // The last quads are drawn while culling is still off; it is then restored for the meshes
        // of the next Draw.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    static void Camera(BinaryReader ops)
    {
        int x = ops.ReadInt32(), y = ops.ReadInt32(), w = ops.ReadInt32(), h = ops.ReadInt32();
        bool clearColour = ops.ReadBoolean(), clearDepth = ops.ReadBoolean();
        var background = new Color(ops.ReadByte(), ops.ReadByte(), ops.ReadByte(), ops.ReadByte());
        var projection = M(ops);
        var view = M(ops);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        if (clearColour)
        {
            // A viewport does not limit a clear, so a scissor does. It counts y from the top and
            // the viewport from the bottom: in a 720-pixel window, y = 0 and h = 360 give a
            // scissor y of 360.
            Raylib.BeginScissorMode(x, Raylib.GetRenderHeight() - y - h, w, h);
            Raylib.ClearBackground(background);
            Raylib.EndScissorMode();
        }
        else if (clearDepth) GlClear(GlDepthBufferBit);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// Fills the matrix row by row, M11 to M44, and the callers hand it to raylib without
    /// transposing.
    /// </summary>
    static Matrix4x4 M(BinaryReader r) => new(
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadShader(shader);
    }
}
