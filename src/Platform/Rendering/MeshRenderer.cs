using Playroom.Platform.Scenes;

namespace Playroom.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();

    public static IReadOnlyList<MeshRenderer> AllEnabled => DrawLists.Current.MeshRenderers;

    protected internal override void OnEnable() => Hosting.Engine.Current.DrawLists.MeshRenderers.Add(this);
    protected internal override void OnDisable() => Hosting.Engine.Current.DrawLists.MeshRenderers.Remove(this);

    /// <summary>Adds a renderer with a generated mesh and a plain colour to <paramref name="o"/>.</summary>
    public static MeshRenderer Attach(SceneObject o, Mesh mesh, Material material)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
