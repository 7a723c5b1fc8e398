using Playroom.App.Content;

namespace Playroom.App.Shell.Products;

/// <summary>The chapter packs a child picks on the globe's chapters page: every press toggles one, in press order.</summary>
public static class ChapterSelection
{
    /// <summary>The chapter packs the page offers, in the order "download all" queues them.</summary>
    public static readonly IReadOnlyList<BundleTypes> AllChapters = new[]
    {
        BundleTypes.Rockets, BundleTypes.Discoverer, BundleTypes.Galaxy, BundleTypes.HowWorldWork,
        BundleTypes.AmazingPlaces, BundleTypes.SpaceportsRussian, BundleTypes.SolarSystem, BundleTypes.SightsWorld,
        BundleTypes.NatureWorld, BundleTypes.OceanAnimals, BundleTypes.NatureRussia, BundleTypes.SightsRussia,
    };

    /// <summary>Takes <paramref name="kind"/> out when chosen, else adds it at the end; says whether it is chosen now.</summary>
    public static bool Toggle(List<BundleTypes> chosen, BundleTypes kind)
    {
        if (chosen.Remove(kind)) return false;
        chosen.Add(kind);
        return true;
    }
}
