namespace Playroom.App.Content;

/// <summary>The stored form of the cached-pack table.</summary>
[Serializable]
public sealed class AssetBundleCacheInfoList
{
    public List<BundleCacheInfo> cacheList = new();
}
