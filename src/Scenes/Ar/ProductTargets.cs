using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Tracking;

namespace Playroom.Scenes.Ar;

/// <summary>
/// The image targets printed on the products: one per continent, a region of the world map
/// (longitudes and latitudes of its box), the same on a globe's ball and on a flat world map,
/// since both print the map equirectangularly.
/// </summary>
public static class ProductTargets
{
    public sealed record Region(string Name, float West, float East, float South, float North)
    {
        public Vector2 UvCentre => new(((West + East) / 2f + 180f) / 360f, (90f - (South + North) / 2f) / 180f);
        public Vector2 UvSize => new((East - West) / 360f, (North - South) / 180f);
    }

    public static readonly IReadOnlyList<Region> Continents = new Region[]
    {
        new("Africa", -18f, 51f, -35f, 37f),
        new("Europe", -10f, 40f, 36f, 70f),
        new("Asia", 60f, 145f, 5f, 60f),
        new("NorthAmerica", -130f, -60f, 15f, 70f),
        new("SouthAmerica", -82f, -35f, -55f, 12f),
        new("Australia", 113f, 154f, -44f, -10f),
    };

    /// <summary>The targets of one product: a target per continent named after it.</summary>
    public static List<ImageTarget> For(PrintedProduct product) =>
        Continents.Select(c => new ImageTarget(c.Name, product, c.UvCentre, c.UvSize)).ToList();

    /// <summary>The product group a launch shows: the globe's targets belong to a physical globe, the sheet's to a wall map.</summary>
    public static HolderInfo HolderFor(PrintedShape shape, bool physical) => shape switch
    {
        PrintedShape.Globe => physical ? HolderInfo.globePhysic : HolderInfo.globePolitic,
        _ => physical ? HolderInfo.mapWorldPhysic : HolderInfo.mapWorldPolitic,
    };
}
