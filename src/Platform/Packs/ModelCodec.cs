/*
 * Turns a model into one byte array and back. Encode and TryDecode walk the same fields in the
 * same order with no tags between them, so a change to the order or width of a field has to be
 * made on both sides. TryDecode builds the model part by part and hands it out only after the last
 * byte is accounted for; ContentPack.LoadModel logs the reason when it refuses. Nothing is kept
 * between calls.
 */
using System.Numerics;
using System.Text;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Packs;

/// <summary>
/// The bytes of a model asset: "PRMD", a format version, then each part's name, colour, place and
/// mesh (positions, normals, uvs, optional vertex colours, indices as 16 or 32 bits as the vertex
/// count needs). All little-endian. Reading checks every count against the bytes that are left, so
/// a damaged asset is refused with a reason instead of allocating or indexing past its end.
/// </summary>
public static class ModelCodec
{
    const uint Magic = 0x444D5250; // "PRMD" read as a little-endian number
    /// <summary>
    /// TryDecode accepts this number only, so raising it after a layout change makes it refuse
    /// assets written before.
    /// </summary>
    const ushort Version = 1;

    public static byte[] Encode(Model model)
    {
        using var memory = new MemoryStream();
        // Disposing the writer flushes it before the bytes are copied out below; leaveOpen keeps
        // the stream for that copy.
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(model.Name);
            w.Write(model.Parts.Count);
            foreach (var part in model.Parts)
            {
                var mesh = part.Mesh;
                w.Write(part.Name);
                Write(w, part.Color);
                Write(w, part.Position);
                w.Write(part.Rotation.X); w.Write(part.Rotation.Y); w.Write(part.Rotation.Z); w.Write(part.Rotation.W);
                Write(w, part.Scale);
                // Both counts go ahead of the arrays so that the reader can check the size before
                // it allocates.
                w.Write(mesh.Vertices.Length);
                w.Write(mesh.Indices.Length);
                w.Write(mesh.Colors is not null);
                foreach (var v in mesh.Vertices) Write(w, v);
                // Normals, uvs and colours carry no count of their own; the reader takes exactly
                // one of each per vertex.
                foreach (var n in mesh.Normals) Write(w, n);
                foreach (var uv in mesh.Uvs) { w.Write(uv.X); w.Write(uv.Y); }
                if (mesh.Colors is { } colors)
                    foreach (var c in colors) { w.Write(c.R8); w.Write(c.G8); w.Write(c.B8); w.Write(c.A8); }
                // The index width is not stored: the reader derives it from the vertex count by
                // the same test. With 65535 vertices the highest index is 65534 and fits 16 bits;
                // from 65536 vertices on, each index takes 32.
                var wide = mesh.Vertices.Length > ushort.MaxValue;
                foreach (var i in mesh.Indices)
                    if (wide) w.Write(i); else w.Write((ushort)i);
            }
        }
        return memory.ToArray();
    }

    public static bool TryDecode(byte[] bytes, out Model? model, out string error)
    {
        // Stays null on every refusal, even when earlier parts were read without trouble.
        model = null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (bytes.Length < 6 || r.ReadUInt32() != Magic) return Fail("it is not a model", out error);
            var version = r.ReadUInt16();
            if (version != Version) return Fail($"model format {version} is not known (this build reads {Version})", out error);
            var result = new Model(r.ReadString());
            var count = r.ReadInt32();
            // A rough bound, enough because a part takes far more than one byte; the exact check
            // follows for each part.
            if (count < 0 || count > bytes.Length) return Fail("the part count is damaged", out error);
            for (var p = 0; p < count; p++)
            {
                var name = r.ReadString();
                var color = ReadColor(r);
                var position = ReadVector(r);
                var rotation = new Quaternion(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                var scale = ReadVector(r);
                var vertexCount = r.ReadInt32();
                var indexCount = r.ReadInt32();
                var hasColors = r.ReadBoolean();
                var wide = vertexCount > ushort.MaxValue;
                var left = bytes.Length - r.BaseStream.Position;
                // A vertex takes 12 bytes of position, 12 of normal and 8 of uv, plus 4 with
                // colours. Three vertices without colours and three indices need 3 * 32 + 3 * 2 =
                // 102 bytes. The sum is done in long, since damaged counts could overflow an int.
                var need = (long)vertexCount * (32 + (hasColors ? 4 : 0)) + (long)indexCount * (wide ? 4 : 2);
                // Must come before the arrays below, whose sizes come straight from the asset.
                if (vertexCount < 0 || indexCount < 0 || need > left) return Fail($"part \"{name}\" is cut short or its counts are damaged", out error);
                var verts = new Vector3[vertexCount]; var norms = new Vector3[vertexCount]; var uvs = new Vector2[vertexCount];
                for (var i = 0; i < vertexCount; i++) verts[i] = ReadVector(r);
                for (var i = 0; i < vertexCount; i++) norms[i] = ReadVector(r);
                for (var i = 0; i < vertexCount; i++) uvs[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
                Color[]? colors = null;
                if (hasColors)
                {
                    colors = new Color[vertexCount];
                    for (var i = 0; i < vertexCount; i++) colors[i] = Color.FromBytes(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
                }
                var idx = new int[indexCount];
                for (var i = 0; i < indexCount; i++) idx[i] = wide ? r.ReadInt32() : r.ReadUInt16();
                var mesh = new Mesh { Name = name };
                mesh.Set(verts, norms, uvs, idx, colors); // refuses indices past the vertices
                // The rotation is brought to unit length, so a stored (0, 0, 0, 2) loads as (0, 0,
                // 0, 1).
                result.Add(new ModelPart(name, mesh, color, position, Quaternion.Normalize(rotation), scale));
            }
            if (r.BaseStream.Position != bytes.Length) return Fail("there are stray bytes after the last part", out error);
            model = result;
            error = "";
            return true;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or IOException or FormatException)
        {
            return Fail("it is damaged (" + e.Message + ")", out error);
        }
    }

    static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }

    static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
    /// <summary>
    /// A part's colour is four floats, 16 bytes, unlike vertex colours, which are stored as four
    /// single bytes.
    /// </summary>
    static void Write(BinaryWriter w, Color c) { w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A); }
    /// <summary>
    /// C# evaluates arguments from left to right, so the components are read in the order they were
    /// written.
    /// </summary>
    static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Color ReadColor(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
