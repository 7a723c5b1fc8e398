using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;

namespace Playroom.App.Content;

/// <summary>Takes packs off the device: one pack, a damaged version, or the whole cache with its tables.</summary>
internal sealed class PackRemoval(AssetBundleProvider owner, CachedPackTable cachedAssetBundles, PackSizeTable sizes)
{
    /// <summary>Every cached version of the row's pack name, and the kind's row (the stored table is not rewritten).</summary>
    public void Delete(BundleCacheInfo row)
    {
        AssetBundles.UnloadBundle(row.BundleType);
        if (PackCache.TryGetPackName(row.URL, out var name)) owner.Cache!.DeletePack(name);
        else EngineLog.LogError($"pack {row.BundleType}: its URL does not end in a usable name; nothing deleted on disk");
        cachedAssetBundles.Remove(row.BundleType);
    }

    /// <summary>The damaged version only; the stored table is rewritten and the kind noted for the menu's offer.</summary>
    public void DropBroken(BundleCacheInfo row)
    {
        EngineLog.LogError($"pack {row.BundleType} is damaged on disk; it is removed and can be downloaded again");
        AssetBundles.UnloadBundle(row.BundleType);
        if (!owner.Cache!.DeleteVersion(row.URL, row.Hash))
            EngineLog.LogWarning($"the damaged version of {row.BundleType} could not be removed from the cache");
        if (cachedAssetBundles.TryGetValue(row.BundleType, out var current) && current.Hash == row.Hash) cachedAssetBundles.Remove(row.BundleType);
        cachedAssetBundles.Write();
        AssetBundles.NoteBrokenPack(row.BundleType);
    }

    public void ClearAll()
    {
        AssetBundles.UnloadAllAssetBundles();
        owner.Cache!.Clear();
        Engine.Current.Store.DeleteKey(AssetBundleProvider.cachedBundleKey);
        cachedAssetBundles.Clear();
        sizes.Clear();
    }
}
