using System.Numerics;
using Playroom.Platform.Animation;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// One built animal: its root, the renderers and the picking box shown and hidden together, and
/// its height in its own units (feet to the top), which the poses scale to the size it is shown at.
/// </summary>
public sealed record AnimalFigure(SceneObject Root, IReadOnlyList<MeshRenderer> Renderers, BoxCollider Collider, float Height)
{
    /// <summary>
    /// Builds <paramref name="kind"/> under <paramref name="parent"/>: its parts, an animator with
    /// "Idle", "action" and "reset", and a box round it for picking.
    /// </summary>
    public static AnimalFigure Build(AnimalKind kind, AnimalPalette palette, SceneObject? parent = null)
    {
        var root = SceneObject.Create(kind.Name, parent);
        var rig = new AnimalRig(root, palette);
        kind.Build(rig);
        var (min, max) = rig.Bounds();
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = (min + max) / 2f;
        collider.Size = max - min;
        root.AddComponent<Animator>().Controller = AnimalMotion.Controller(rig, kind.Name);
        return new AnimalFigure(root, rig.Renderers, collider, MathF.Max(max.Y, 0.01f));
    }

    public int Triangles => Renderers.Sum(r => r.Mesh?.TriangleCount ?? 0);

    /// <summary>The scale at which the figure stands <paramref name="height"/> tall.</summary>
    public float ScaleFor(float height) => height / Height;
}
