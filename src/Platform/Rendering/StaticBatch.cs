using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Rendering;

/// <summary>
/// Merges the parts under its object that never move into one mesh per material when it starts, so a
/// room of a hundred boxes and balls costs a handful of draws. A part stays as it is when it or
/// anything between it and this object carries a behaviour (a spinner, a swing: it may move or
/// change), when it is see-through (those are sorted one by one), or when it is switched off.
/// The merged meshes share the parts' materials, so a material that changes colour still does.
/// Round parts are merged in the detail the camera then sees them in (<see cref="MeshDetail"/>).
/// </summary>
public sealed class StaticBatch : Behaviour
{
    public const string BatchName = "Static Batch";

    /// <summary>How many parts the last merge took in; for tests and logs.</summary>
    public int Merged { get; private set; }

    protected internal override void Start() => Merged = Merge(SceneObject, Camera.Main, Hosting.Screen.Height);

    /// <summary>Merges the still parts under <paramref name="root"/> and switches their own renderers off; returns how many.</summary>
    public static int Merge(SceneObject root, Camera? camera, float screenHeight)
    {
        var rootToWorld = root.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(rootToWorld, out var worldToRoot)) return 0;
        var groups = new Dictionary<(Material, bool), List<(Mesh Mesh, Matrix4x4 ToRoot, MeshRenderer Renderer)>>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is null || !r.Enabled || r.Material.IsTransparent || !IsStill(r.SceneObject, root)) continue;
            var toWorld = r.Transform.LocalToWorld;
            var mesh = camera is null ? r.Mesh : MeshDetail.For(r.Mesh, MeshDetail.ScreenRadius(r.Mesh, toWorld, camera, screenHeight));
            var key = (r.Material, mesh.Colors is not null);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add((mesh, toWorld * worldToRoot, r));
        }

        var merged = 0;
        foreach (var ((material, _), parts) in groups)
        {
            if (parts.Count < 2) continue;
            var start = 0;
            while (start < parts.Count)
            {
                // A merged mesh stays within 16-bit indices, so the back end draws it whole, unsplit.
                var end = start;
                var vertices = 0;
                while (end < parts.Count && (end == start || vertices + parts[end].Mesh.Vertices.Length <= MeshSplitter.SixteenBitLimit))
                    vertices += parts[end++].Mesh.Vertices.Length;
                if (end - start >= 2)
                {
                    var o = SceneObject.Create(BatchName, root);
                    MeshRenderer.Attach(o, Combine(parts, start, end, vertices), material);
                    for (var i = start; i < end; i++) parts[i].Renderer.Enabled = false;
                    merged += end - start;
                }
                start = end;
            }
        }
        return merged;
    }

    /// <summary>True when nothing from the part up to the root (not included) carries anything but its transform and renderer.</summary>
    static bool IsStill(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != root.Transform; t = t.Parent!)
        {
            if (t.Parent is null || !t.SceneObject.ActiveSelf) return false;
            foreach (var c in t.SceneObject.GetComponents<Component>())
                if (c is not Scenes.Transform and not MeshRenderer) return false;
        }
        return true;
    }

    static Mesh Combine(List<(Mesh Mesh, Matrix4x4 ToRoot, MeshRenderer Renderer)> parts, int start, int end, int vertexCount)
    {
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var withColors = parts[start].Mesh.Colors is not null;
        var colors = withColors ? new Color[vertexCount] : null;
        var indices = new List<int>();
        var at = 0;
        for (var p = start; p < end; p++)
        {
            var (mesh, toRoot, _) = parts[p];
            // Normals go through the inverse transpose, so a stretched box keeps square edges lit right.
            var normalMatrix = Matrix4x4.Invert(toRoot, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices[at + i] = Vector3.Transform(mesh.Vertices[i], toRoot);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[at + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
                uvs[at + i] = mesh.Uvs[i];
                if (colors is not null) colors[at + i] = mesh.Colors![i];
            }
            // Same index order as the part's own: a mirrored part keeps the winding it was drawn with.
            foreach (var i in mesh.Indices) indices.Add(at + i);
            at += mesh.Vertices.Length;
        }
        var merged = new Mesh { Name = BatchName };
        merged.Set(vertices, normals, uvs, indices.ToArray(), colors);
        return merged;
    }
}
