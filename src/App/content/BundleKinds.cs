namespace Playroom.App.Content;

/// <summary>Facts about the pack kinds that several parts of the app rely on.</summary>
public static class BundleKinds
{
    /// <summary>All 29 kinds in ascending id order, the order every walk over the kinds uses.</summary>
    public static readonly IReadOnlyList<BundleTypes> All = Enum.GetValues<BundleTypes>().OrderBy(k => (int)k).ToArray();

    /// <summary>The chapter packs of the globe set-up: 25 and 30 to 40.</summary>
    public static readonly IReadOnlyList<BundleTypes> Chapters =
        All.Where(k => k == BundleTypes.Rockets || ((int)k >= 30 && (int)k <= 40)).ToArray();

    public static bool IsVoicePack(BundleTypes kind) => kind.ToString().Contains("Voices", StringComparison.Ordinal);

    /// <summary>Whether the pack holds a scene named after its kind: all but the markers and the voice packs.</summary>
    public static bool HoldsScene(BundleTypes kind) => kind != BundleTypes.Markers && !IsVoicePack(kind);

    /// <summary>The published file name of a pack version: kind, '-', version, '-', platform.</summary>
    public static string PublishedName(BundleTypes kind, int version, string platform) =>
        $"{kind}-{version.ToString(System.Globalization.CultureInfo.InvariantCulture)}-{platform}";
}
