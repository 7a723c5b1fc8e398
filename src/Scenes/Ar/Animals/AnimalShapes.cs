using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// The few coarse unit meshes every animal is made of. They are shared by all animals and their
/// preview twins, and kept low so a dozen animals stay a few hundred triangles each under the
/// software renderer; their scale gives each part its size.
/// </summary>
public static class AnimalShapes
{
    /// <summary>A ball of diameter 1: bodies, heads, snouts.</summary>
    public static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 10, 6);

    /// <summary>A smaller-count ball for eyes, noses, hooves and tufts, always seen tiny.</summary>
    public static readonly Mesh Bead = MeshFactory.Sphere(0.5f, 6, 4);

    /// <summary>A cylinder of diameter 1 and height 1 along Y, centred: legs, necks, tails.</summary>
    public static readonly Mesh Rod = MeshFactory.Cylinder(0.5f, 1f, 7);

    /// <summary>A cone of base diameter 1 and height 1, point up: ears, horns, beaks.</summary>
    public static readonly Mesh Cone = MeshFactory.Cylinder(0.5f, 1f, 6, 0f);

    /// <summary>A unit cube: flat tails, feet, a beak's wedge.</summary>
    public static readonly Mesh Box = MeshFactory.Box(1f);
}
