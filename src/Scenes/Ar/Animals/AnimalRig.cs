using System.Numerics;
using Playroom.Platform.Animation;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// One animal while it is being built: its root (which the scene poses and never animates), the
/// "Body" node under it that carries every part, the palette, and the idle and action clips its
/// builder keys. Parts are placed by whole sizes (a ball of size 1 is 1 across) in the animal's
/// own frame: feet on y = 0, facing +Z, left at -X.
/// </summary>
public sealed class AnimalRig
{
    public AnimalRig(SceneObject root, AnimalPalette palette)
    {
        Root = root;
        Palette = palette;
        Body = SceneObject.Create("Body", root);
        Idle = new AnimationClip("Idle");
        Action = new AnimationClip("action");
    }

    public SceneObject Root { get; }
    public SceneObject Body { get; }
    public AnimalPalette Palette { get; }
    public AnimationClip Idle { get; }
    public AnimationClip Action { get; }
    public List<MeshRenderer> Renderers { get; } = new();

    /// <summary>An empty pivot (a hip, a neck's base) that the clips turn, with the parts hung below it.</summary>
    public SceneObject Pivot(string name, SceneObject parent, Vector3 at, Vector3 euler = default)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    public SceneObject Part(string name, SceneObject parent, Mesh mesh, Material material, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        var o = Pivot(name, parent, at, euler);
        o.Transform.LocalScale = size;
        Renderers.Add(MeshRenderer.Attach(o, mesh, material));
        return o;
    }

    public SceneObject Ball(string name, SceneObject parent, string hex, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Part(name, parent, AnimalShapes.Ball, Palette[hex], at, size, euler);

    public SceneObject Bead(string name, SceneObject parent, string hex, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Part(name, parent, AnimalShapes.Bead, Palette[hex], at, size, euler);

    public SceneObject Rod(string name, SceneObject parent, string hex, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Part(name, parent, AnimalShapes.Rod, Palette[hex], at, size, euler);

    public SceneObject Cone(string name, SceneObject parent, string hex, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Part(name, parent, AnimalShapes.Cone, Palette[hex], at, size, euler);

    public SceneObject Box(string name, SceneObject parent, string hex, Vector3 at, Vector3 size, Vector3 euler = default) =>
        Part(name, parent, AnimalShapes.Box, Palette[hex], at, size, euler);

    /// <summary>The path of <paramref name="o"/> below the root, as the clips' tracks name it.</summary>
    public string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null && t != Root.Transform; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The clip track of a part, with smooth keys, for both clips alike.</summary>
    public TransformTrack IdleTrack(SceneObject o) => Idle.Track(PathOf(o), Interpolation.Smooth);

    public TransformTrack ActionTrack(SceneObject o) => Action.Track(PathOf(o), Interpolation.Smooth);

    /// <summary>The bounds of every part in the root's frame (the root at rest), for the picking box.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var toRoot = Root.Transform.WorldToLocal;
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        foreach (var r in Renderers)
        {
            var m = r.SceneObject.Transform.LocalToWorld * toRoot;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
