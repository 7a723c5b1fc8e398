using Playroom.App.Shell.Products;

namespace Playroom.App.Shell.Launch;

/// <summary>The AR help popup's rows and height for a card: one row per product it plays on.</summary>
public static class ProductHelpLayout
{
    public const string Table = "FirstUse";
    public const string GlobeKey = "Глобус";
    public const float GlobeHeight = 500f;
    public const float BaseHeight = 450f;
    public const float RowHeight = 50f;

    /// <summary>Maps and puzzles grow by a row for each map type; a globe card has its one row.</summary>
    public static float Height(ProductType productType, int mapTypeCount) =>
        productType == ProductType.Globe ? GlobeHeight : BaseHeight + RowHeight * mapTypeCount;

    /// <summary>The "FirstUse" keys of the rows, in order.</summary>
    public static IReadOnlyList<string> Keys(ProductType productType, IReadOnlyList<MapType> mapTypes) => productType switch
    {
        ProductType.Map => mapTypes.Select(m => "map" + m).ToArray(),
        ProductType.Puzzle => mapTypes.Select(m => "puzzle" + m).ToArray(),
        _ => [GlobeKey],
    };
}
