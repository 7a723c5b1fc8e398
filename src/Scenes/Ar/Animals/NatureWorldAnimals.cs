using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// The animals of the "NatureWorld" scene, each on its continent's image target, and how one is put
/// into the scene: the AR object with its poses and scale limits, and its preview twin, both built
/// alike and named alike (the name keys its facts and its narration).
/// </summary>
public static class NatureWorldAnimals
{
    public static readonly IReadOnlyList<AnimalKind> Kinds = new AnimalKind[]
    {
        new("Giraffe", "Africa", 2f, 36f, 0.3f, Giraffe.Build),
        new("Elephant", "Africa", -8f, 24f, 0.225f, Elephant.Build),
        new("Lion", "Africa", 10f, 14f, 0.165f, Lion.Build),
        new("Zebra", "Africa", -22f, 27f, 0.18f, Zebra.Build),
        new("Camel", "Asia", 45f, 96f, 0.225f, Camel.Build),
        new("Panda", "Asia", 28f, 110f, 0.165f, Panda.Build),
        new("Bison", "Europe", 52f, 24f, 0.18f, Bison.Build),
        new("PolarBear", "NorthAmerica", 64f, -96f, 0.18f, PolarBear.Build),
        new("Toucan", "SouthAmerica", -6f, -60f, 0.15f, Toucan.Build),
        new("Penguin", "SouthAmerica", -46f, -69f, 0.135f, Penguin.Build),
        new("Kangaroo", "Australia", -25f, 132f, 0.195f, Kangaroo.Build),
        new("Koala", "Australia", -30f, 149f, 0.15f, Koala.Build),
    };

    public static AnimalKind Named(string name) => Kinds.First(k => k.Name == name);

    /// <summary>
    /// Puts one animal into the scene: the AR object under <paramref name="arParent"/> (the globe's
    /// node, which its globe poses are local to) and its twin under <paramref name="previewParent"/>.
    /// Scale limits are factors of each product's pose (the scale system multiplies them by it):
    /// from the pose up to six times it on a globe, up to twice it on a map.
    /// </summary>
    public static (ARObjectFacade Ar, PreviewObjectFacade Twin) Place(AnimalKind kind, AnimalPalette palette, SceneObject arParent,
        SceneObject previewParent, NatureWorldPlacement at, AudioClip? hitSound = null)
    {
        var twinFigure = AnimalFigure.Build(kind, palette, previewParent);
        var figure = AnimalFigure.Build(kind, palette, arParent);
        var poses = AnimalPoses.For(kind, figure.Height, at);
        var globe = ARTargetPositions.For(poses, HolderInfo.globePolitic)!.scale.X;
        var map = ARTargetPositions.For(poses, HolderInfo.mapWorldPolitic)!.scale.X;
        var preview = ARTargetPositions.For(poses, HolderInfo.globePreview)!;
        // The twin stands where the AR object stands in the preview, and is posed by nobody else.
        twinFigure.Root.Transform.Position = preview.position;
        twinFigure.Root.Transform.EulerAngles = preview.rotation;
        twinFigure.Root.Transform.LocalScale = preview.scale;

        var twin = new PreviewObjectFacade { hitSound = hitSound, actionAnimationName = AnimalMotion.Action };
        twin.renderers.AddRange(twinFigure.Renderers);
        twin.colliders.Add(twinFigure.Collider);
        var ar = new ARObjectFacade
        {
            preivewObject = twin,
            hitSound = hitSound,
            actionAnimationName = AnimalMotion.Action,
            rotationVector = Vector3.UnitY,
            globeClampScale = new(1f, 2f),
            globeScaleSpeed = 0.01f * globe,
            mapClampScale = new(1f / 3f, 2f),
            mapScaleSpeed = 0.0001f * map / 0.015f,
        };
        ar.targetPositions.AddRange(poses);
        ar.renderers.AddRange(figure.Renderers);
        ar.colliders.Add(figure.Collider);
        twin.arObject = ar;
        twinFigure.Root.AddComponent(twin);
        figure.Root.AddComponent(ar);
        return (ar, twin);
    }
}
