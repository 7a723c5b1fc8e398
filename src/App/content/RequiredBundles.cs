namespace Playroom.App.Content;

/// <summary>The packs every experience needs: the markers once a globe is owned, and the narration of the app language.</summary>
public static class RequiredBundles
{
    public static List<BundleTypes> Missing(bool ownsGlobe, BundleTypes voicePack, Func<BundleTypes, bool> isCached)
    {
        var missing = new List<BundleTypes>();
        if (ownsGlobe && !isCached(BundleTypes.Markers)) missing.Add(BundleTypes.Markers);
        if (!isCached(voicePack)) missing.Add(voicePack);
        return missing;
    }
}
