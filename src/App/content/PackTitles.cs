namespace Playroom.App.Content;

/// <summary>The title of each pack kind in the dialogs: a key and the table it lives in.</summary>
public static class PackTitles
{
    public const string MarkersKey = "Маркеры";
    public const string VoicesKey = "Озвучка";

    /// <summary>Chapter and VR packs; the markers and the voice packs have the shared keys above.</summary>
    public static readonly IReadOnlyDictionary<BundleTypes, string> bundleNames = new Dictionary<BundleTypes, string>
    {
        [BundleTypes.AmazingPlaces] = "Удивительные места мира",
        [BundleTypes.Dinos] = "Динозавры",
        [BundleTypes.Discoverer] = "Первооткрыватели",
        [BundleTypes.Galaxy] = "Галактики",
        [BundleTypes.HowWorldWork] = "Как устроен мир?",
        [BundleTypes.NatureRussia] = "Природа России",
        [BundleTypes.NatureWorld] = "Природа суши",
        [BundleTypes.OceanAnimals] = "Морские обитатели",
        [BundleTypes.Rockets] = "Космодромы мира ",
        [BundleTypes.SightsRussia] = "Достопримечательности России",
        [BundleTypes.SightsWorld] = "Мировые достопримечательности",
        [BundleTypes.SolarSystem] = "Солнечная система",
        [BundleTypes.SpaceportsRussian] = "Космодромы России",
        [BundleTypes.SafariVR] = "Сафари",
        [BundleTypes.SpaceVR] = "Космос",
    };

    /// <summary>
    /// The pack's title in the selected language, from <paramref name="table"/>, the table that
    /// holds every pack title; "" for a kind without one, never the internal name.
    /// </summary>
    public static string Localized(BundleTypes kind, string table) =>
        Of(kind) is { } title ? Platform.Localization.Localization.Get(table, title.Key) : "";

    /// <summary>The title's table and key, or none for a kind without a title (the globe and map packs).</summary>
    public static (PackTitleTable Table, string Key)? Of(BundleTypes kind)
    {
        var name = kind.ToString();
        if (name.Contains("Voices", StringComparison.Ordinal)) return (PackTitleTable.MissingKeys, VoicesKey);
        if (name.Contains("Markers", StringComparison.Ordinal)) return (PackTitleTable.MissingKeys, MarkersKey);
        if (!bundleNames.TryGetValue(kind, out var key)) return null;
        var menu = kind == BundleTypes.Dinos || name.Contains("VR", StringComparison.Ordinal);
        return (menu ? PackTitleTable.MainMenu : PackTitleTable.FirstUse, key);
    }
}
