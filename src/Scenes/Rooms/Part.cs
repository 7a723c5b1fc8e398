using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Places one visible piece of a room: a shared unit shape, a material, where it sits, how big it is
/// and how it is turned. Sizes are whole extents (a ball of size 1 is 1 across), which reads more
/// naturally in a scene description than radii.
/// </summary>
public static class Part
{
    /// <summary>An empty node that carries a sub-tree (a desk, a giraffe) so it can be moved as one.</summary>
    public static SceneObject Group(string name, SceneObject? parent, Vector3 position, Vector3 euler = default, float scale = 1f)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = new Vector3(scale);
        return o;
    }

    public static SceneObject Add(string name, SceneObject parent, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = Group(name, parent, position, euler);
        o.Transform.LocalScale = size;
        MeshRenderer.Attach(o, mesh, material);
        return o;
    }

    /// <summary>A rod of the given thickness stretched from one point to another: a rope, a string, a strut.</summary>
    public static SceneObject Line(string name, SceneObject parent, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var o = Add(name, parent, Shapes.Rod, material, (from + to) / 2f, new Vector3(thickness, along.Length(), thickness));
        var dir = Vector3.Normalize(along);
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        // A rod already along Y needs no turn, and one pointing straight down has no single turn axis.
        if (axis.LengthSquared() > 1e-8f)
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
        else if (dir.Y < 0)
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return o;
    }

    public static SceneObject Box(string name, SceneObject parent, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, parent, Shapes.Box, material, position, size, euler);

    public static SceneObject Ball(string name, SceneObject parent, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, parent, Shapes.Ball, material, position, size, euler);

    public static SceneObject Rod(string name, SceneObject parent, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, parent, Shapes.Rod, material, position, size, euler);

    public static SceneObject Cone(string name, SceneObject parent, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, parent, Shapes.Cone, material, position, size, euler);
}
