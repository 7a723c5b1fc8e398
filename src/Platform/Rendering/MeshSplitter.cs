namespace Playroom.Platform.Rendering;

/// <summary>
/// Cuts a mesh into parts of at most a given number of vertices, whole triangles each, so a mesh
/// with 32-bit indices can be drawn by a back end with 16-bit ones. Small meshes come back as they are.
/// </summary>
public static class MeshSplitter
{
    public const int SixteenBitLimit = 65535;

    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = SixteenBitLimit)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a part needs room for a triangle");
        if (mesh.Vertices.Length <= maxVertices) return new[] { mesh };
        var parts = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var verts = new List<System.Numerics.Vector3>(); var norms = new List<System.Numerics.Vector3>();
        var uvs = new List<System.Numerics.Vector2>(); var colors = mesh.Colors is null ? null : new List<Color>();
        var idx = new List<int>();

        void Flush()
        {
            if (idx.Count == 0) return;
            var part = new Mesh { Name = $"{mesh.Name}#{parts.Count}" };
            part.Set(verts.ToArray(), norms.ToArray(), uvs.ToArray(), idx.ToArray(), colors?.ToArray());
            parts.Add(part);
            remap.Clear(); verts.Clear(); norms.Clear(); uvs.Clear(); colors?.Clear(); idx.Clear();
        }

        var source = mesh.Indices;
        for (var t = 0; t < source.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(source[t + k])) fresh++;
            if (verts.Count + fresh > maxVertices) Flush();
            for (var k = 0; k < 3; k++)
            {
                var i = source[t + k];
                if (!remap.TryGetValue(i, out var local))
                {
                    local = verts.Count;
                    remap[i] = local;
                    verts.Add(mesh.Vertices[i]); norms.Add(mesh.Normals[i]); uvs.Add(mesh.Uvs[i]);
                    colors?.Add(mesh.Colors![i]);
                }
                idx.Add(local);
            }
        }
        Flush();
        return parts;
    }
}
