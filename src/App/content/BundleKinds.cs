namespace Playroom.App.Content;

/// <summary>Facts about the pack kinds that several parts of the app rely on.</summary>
public static class BundleKinds
{
    /// <summary>All 29 kinds in ascending id order, the order every walk over the kinds uses.</summary>
    public static readonly IReadOnlyList<BundleTypes> All = Ascending();

    /// <summary>The chapter packs of the globe set-up: 25 and 30 to 40.</summary>
    public static readonly IReadOnlyList<BundleTypes> Chapters = ChapterKinds();

    // Plain loops rather than LINQ: these run on the way to the first request of every start, and
    // the framework's generic code over the app's own types is compiled only then, at run time.
    static BundleTypes[] Ascending()
    {
        var kinds = Enum.GetValues<BundleTypes>();
        for (var i = 1; i < kinds.Length; i++)
        {
            var k = kinds[i];
            var j = i - 1;
            for (; j >= 0 && (int)kinds[j] > (int)k; j--) kinds[j + 1] = kinds[j];
            kinds[j + 1] = k;
        }
        return kinds;
    }

    static BundleTypes[] ChapterKinds()
    {
        static bool IsChapter(BundleTypes k) => k == BundleTypes.Rockets || ((int)k >= 30 && (int)k <= 40);
        var all = (BundleTypes[])All;
        var count = 0;
        for (var i = 0; i < all.Length; i++)
            if (IsChapter(all[i])) count++;
        var chapters = new BundleTypes[count];
        count = 0;
        for (var i = 0; i < all.Length; i++)
            if (IsChapter(all[i])) chapters[count++] = all[i];
        return chapters;
    }

    public static bool IsVoicePack(BundleTypes kind) => kind.ToString().Contains("Voices", StringComparison.Ordinal);

    /// <summary>Whether the pack holds a scene named after its kind: all but the markers and the voice packs.</summary>
    public static bool HoldsScene(BundleTypes kind) => kind != BundleTypes.Markers && !IsVoicePack(kind);

    /// <summary>The published file name of a pack version: kind, '-', version, '-', platform.</summary>
    public static string PublishedName(BundleTypes kind, int version, string platform) =>
        $"{kind}-{version.ToString(System.Globalization.CultureInfo.InvariantCulture)}-{platform}";
}
