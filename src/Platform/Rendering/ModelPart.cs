using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>One mesh of a model with its colour and its place under the model's root.</summary>
public sealed record ModelPart(string Name, Mesh Mesh, Color Color, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public ModelPart(string name, Mesh mesh, Color color) : this(name, mesh, color, Vector3.Zero, Quaternion.Identity, Vector3.One) { }
}
