using Playroom.Platform.Scenes;

namespace Playroom.Platform.Rendering;

/// <summary>
/// A figure made of coloured meshes (an animal, a rocket, a landmark), built once by a procedural
/// builder, carried in a pack and placed in a scene as a tree of objects.
/// </summary>
public sealed class Model
{
    readonly List<ModelPart> parts = new();

    public Model(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<ModelPart> Parts => parts;

    public Model Add(ModelPart part)
    {
        parts.Add(part);
        return this;
    }

    /// <summary>A root object named after the model with one child object per part, each drawn with its own colour.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var root = SceneObject.Create(Name, parent);
        foreach (var part in parts)
        {
            var o = SceneObject.Create(part.Name, root);
            o.Transform.LocalPosition = part.Position;
            o.Transform.LocalRotation = part.Rotation;
            o.Transform.LocalScale = part.Scale;
            MeshRenderer.Attach(o, part.Mesh, new Material(part.Color) { Name = part.Name });
        }
        return root;
    }
}
