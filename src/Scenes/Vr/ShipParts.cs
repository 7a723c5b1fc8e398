using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Vr;

/// <summary>Shorthands for the ship's primitive parts: a mesh with a material, placed under a parent.</summary>
public static class ShipParts
{
    public static SceneObject Part(string name, SceneObject? parent, Mesh mesh, Material material, Vector3 at, Vector3? euler = null)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = at;
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        MeshRenderer.Attach(o, mesh, material);
        return o;
    }

    public static SceneObject Box(string name, SceneObject? parent, Vector3 size, Material material, Vector3 at, Vector3? euler = null) =>
        Part(name, parent, MeshFactory.Box(size), material, at, euler);

    /// <summary>A box spanning two corners, for walls and slabs laid out by their edges.</summary>
    public static SceneObject Slab(string name, SceneObject? parent, Vector3 min, Vector3 max, Material material) =>
        Box(name, parent, max - min, material, (min + max) / 2);

    public static Material Lit(string hex) => new(Color.FromHex(hex)) { Name = hex };

    public static Material Glow(string hex) => new(Color.FromHex(hex)) { Unlit = true, Name = "Glow " + hex };

    /// <summary>A flat ring in the XZ plane, seen from both sides, its texture's u running from the inner to the outer edge.</summary>
    public static Mesh Ring(float inner, float outer, int slices = 96)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var i = 0; i <= slices; i++)
        {
            var a = i * MathF.Tau / slices;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            vertices.Add(d * inner);
            vertices.Add(d * outer);
            normals.Add(Vector3.UnitY);
            normals.Add(Vector3.UnitY);
            uvs.Add(new Vector2(0, 0.5f));
            uvs.Add(new Vector2(1, 0.5f));
            if (i == slices) break;
            var k = i * 2;
            indices.AddRange([k, k + 2, k + 1, k + 1, k + 2, k + 3]);
        }
        var m = new Mesh { Name = "Ring" };
        m.Set(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
        return m;
    }
}
