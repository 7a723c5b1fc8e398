using Playroom.App.Content;

namespace Playroom.App.Shell.Shop;

/// <summary>
/// Which packs an extra content needs before it opens: its own pack and the narration of the app
/// language, and the markers where a globe product needs them (the dinosaurs stand on the globe;
/// the safari ride needs no printed product).
/// </summary>
public static class ShopPacks
{
    public static readonly IReadOnlyDictionary<ShopItem, BundleTypes> shopItems = new Dictionary<ShopItem, BundleTypes>
    {
        [ShopItem.BuyDino] = BundleTypes.Dinos,
        [ShopItem.BuySafari] = BundleTypes.SafariVR,
    };

    public static bool UsesGlobe(ShopItem item) => item == ShopItem.BuyDino;

    /// <summary>Every pack the item needs, in download order: the narration, the item's pack, then the markers.</summary>
    public static IReadOnlyList<BundleTypes> Needed(ShopItem item, BundleTypes voicePack, bool ownsGlobe)
    {
        var needed = new List<BundleTypes> { voicePack, shopItems[item] };
        if (UsesGlobe(item) && ownsGlobe) needed.Add(BundleTypes.Markers);
        return needed;
    }

    /// <summary>The needed packs that are not cached yet.</summary>
    public static IReadOnlyList<BundleTypes> Missing(ShopItem item, BundleTypes voicePack, bool ownsGlobe, Func<BundleTypes, bool> isCached) =>
        Needed(item, voicePack, ownsGlobe).Where(k => !isCached(k)).ToList();
}
