using Playroom.Platform.Localization;

namespace Playroom.App.Shell.Products;

/// <summary>The entries of the "Products" table that name the products, and the lines of the products tab built from them.</summary>
public static class ProductNames
{
    public const string Table = ChapterSizeText.Table;
    public const string NameArgument = "name";

    public static string EditionKey(GlobusLanguage edition) => "Edition" + edition;

    public static string MapKey(MapType map) => "Map" + map;

    public static string Globe(GlobusLanguage edition) => Line("RowGlobe", EditionKey(edition));

    public static string Map(MapType map) => Line("RowMap", MapKey(map));

    public static string Puzzle(MapType puzzle) => Line("RowPuzzle", MapKey(puzzle));

    static string Line(string lineKey, string nameKey) =>
        Localization.Format(Table, lineKey, (NameArgument, Localization.Get(Table, nameKey)));
}
