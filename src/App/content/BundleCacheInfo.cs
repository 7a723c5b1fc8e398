using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>One cached pack: kind, URL, size in MB, up-to-date flag, content hash and the server's index of the version.</summary>
[Serializable]
public sealed class BundleCacheInfo
{
    [RecordField] BundleTypes bundleType;
    [RecordField] string url = "";
    [RecordField] int size;
    [RecordField] bool isUpToDate = true;
    [RecordField] string hash = "";
    [RecordField] int bundleIndex = -1;

    public BundleCacheInfo() { }

    public BundleCacheInfo(BundleTypes bundleType, string url, int size, bool isUpToDate, string hash, int bundleIndex)
    {
        this.bundleType = bundleType;
        this.url = url;
        this.size = size;
        this.isUpToDate = isUpToDate;
        this.hash = hash;
        this.bundleIndex = bundleIndex;
    }

    public BundleTypes BundleType { get => bundleType; set => bundleType = value; }
    public string URL { get => url; set => url = value; }
    public int Size { get => size; set => size = value; }
    public bool IsUpToDate { get => isUpToDate; set => isUpToDate = value; }
    public int BundleIndex { get => bundleIndex; set => bundleIndex = value; }
    public string Hash => hash;

    /// <summary>The stored hash as a 128-bit value; default when the stored text is no hash.</summary>
    public ContentHash GetBundleHash() => ContentHash.TryParse(hash, out var h) ? h : default;

    /// <summary>
    /// The opened pack of this row's kind: the one opened earlier in this process when it is of this
    /// version, else this version opened from the cache once its file has been checked against its
    /// hash. None when it is not cached or cannot be read; a cached file that fails the check or
    /// cannot be read is dropped from the cache and the table, so the pack counts as missing.
    /// </summary>
    public ContentPack? Load()
    {
        var provider = AssetBundleProvider.instance;
        if (provider is null || provider.IsDestroyed || provider.Cache is null)
        {
            EngineLog.LogError("No bundle found in cache");
            return null;
        }
        var path = provider.Cache.DataFilePath(url, hash);
        if (AssetBundles.IsBundleAlreadyLoaded(bundleType, out var opened))
        {
            if (opened.IsLoaded && opened.FilePath == path) return opened;
            // Opened from another version than this row names: that one is gone or replaced.
            AssetBundles.UnloadBundle(bundleType);
        }
        if (!provider.Cache.IsCached(url, hash))
        {
            EngineLog.LogError("No bundle found in cache");
            return null;
        }
        var pack = provider.Cache.Open(url, hash, out var error);
        if (pack is null)
        {
            EngineLog.LogError($"pack {bundleType} cannot be opened: {error}");
            // Cached but not this version any more (bit rot, a cut-short file, a damaged archive):
            // kept, it would fail the same way at every try. Gone, it can be downloaded again.
            provider.DropBrokenPack(this);
            return null;
        }
        AssetBundles.AddLoadedAssetBundleToList(pack, bundleType);
        return pack;
    }
}
