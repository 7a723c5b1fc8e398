using System.Numerics;
using Playroom.Platform.Tracking;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// Where the scene's products lie, as the poses need them: the printed globe's radius (the animals
/// are children of the globe's node there, so their globe poses are local to its centre), the
/// earth of the preview placement (world centre and radius) and the printed world map (a sheet in
/// the world).
/// </summary>
public sealed record NatureWorldPlacement(float GlobeRadius, Vector3 PreviewCentre, float PreviewRadius, PrintedProduct Sheet)
{
    /// <summary>A globe of radius 1, the preview earth at the world's origin (the AR camera looks at it from -Z), the map a 2 x 1 sheet beneath it.</summary>
    public static NatureWorldPlacement Default { get; } =
        new(1f, Vector3.Zero, 1f, PrintedProduct.Sheet(new Vector3(0, -1.5f, 0), 2f, 1f));
}
