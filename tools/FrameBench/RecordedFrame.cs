/*
 * Loads a recorded frame from a binary file into memory. Read checks the header string, then takes
 * the size, textures, meshes and operation bytes in that fixed order, each list preceded by its
 * count. The operations stay undecoded here; FramePlayer interprets them and finds textures by id
 * and meshes by list position.
 */
using System.Text;

namespace Playroom.FrameBench;

/// <summary>A frame written down by the window (PLAYROOM_RECORD_FRAME): its size, textures, meshes and operations.</summary>
public sealed class RecordedFrame
{
    public const string Magic = "PLAYROOM-FRAME 1";

    public sealed record TextureData(uint Id, int Width, int Height, byte[] Pixels);

    /// <summary>
    /// Each vertex has 3 position floats, 3 normal floats, 2 texture coordinates and, unless Colors
    /// is null, 4 colour bytes.
    /// </summary>
    public sealed record MeshData(float[] Vertices, float[] Normals, float[] Uvs, byte[]? Colors, ushort[] Indices);

    public int Width { get; private init; }
    public int Height { get; private init; }
    public List<TextureData> Textures { get; } = new();
    public List<MeshData> Meshes { get; } = new();
    public byte[] Operations { get; private init; } = Array.Empty<byte>();

    public static RecordedFrame Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        if (r.ReadString() != Magic) throw new InvalidDataException($"{path} is not a recorded frame");
        var width = r.ReadInt32();
        var height = r.ReadInt32();
        var textures = new List<TextureData>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var id = r.ReadUInt32();
            int w = r.ReadInt32(), h = r.ReadInt32();
            // Four bytes a pixel. ReadBytes returns a shorter array if the file ends early, while
            // the number reads throw.
            textures.Add(new TextureData(id, w, h, r.ReadBytes(w * h * 4)));
        }
        var meshes = new List<MeshData>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var count = r.ReadInt32();
            float[] Floats(int k) { var a = new float[k]; for (var i = 0; i < k; i++) a[i] = r.ReadSingle(); return a; }
            var vertices = Floats(count * 3);
            var normals = Floats(count * 3);
            var uvs = Floats(count * 2);
            var colors = r.ReadBoolean() ? r.ReadBytes(count * 4) : null;
            var indices = new ushort[r.ReadInt32()];
            for (var i = 0; i < indices.Length; i++) indices[i] = r.ReadUInt16();
            meshes.Add(new MeshData(vertices, normals, uvs, colors, indices));
        }
        // The length is stored in 64 bits but must fit an int, as it sizes a single array.
        var ops = r.ReadBytes((int)r.ReadInt64());
        var frame = new RecordedFrame { Width = width, Height = height, Operations = ops };
        frame.Textures.AddRange(textures);
        frame.Meshes.AddRange(meshes);
        return frame;
    }
}
