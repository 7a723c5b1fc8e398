namespace Playroom.App.Content;

/// <summary>The stored form of the sizes table.</summary>
[Serializable]
public sealed class AssetBundleSizeInfoList
{
    public List<BundleDownloadSize> cacheList = new();
}
