namespace Playroom.App.Content;

/// <summary>The stored form of the validity list.</summary>
[Serializable]
public sealed class BundleValidInfoList
{
    public List<BundleValidInfo> cacheList = new();
}
