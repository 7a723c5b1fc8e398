using System.Diagnostics.CodeAnalysis;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// The cached-pack table: one row per kind whose pack is in the cache, stored under
/// <see cref="AssetBundleProvider.cachedBundleKey"/>, and the kinds the validity check found
/// invalid for this app version.
/// </summary>
internal sealed class CachedPackTable
{
    readonly Dictionary<BundleTypes, BundleCacheInfo> rows = new();
    readonly List<BundleTypes> invalid = new();

    public int Count => rows.Count;

    /// <summary>The rows as they stand: a live view, not a copy.</summary>
    public IReadOnlyCollection<BundleCacheInfo> Values => rows.Values;

    public IReadOnlyList<BundleTypes> Invalid => invalid;

    public bool TryGetValue(BundleTypes kind, [NotNullWhen(true)] out BundleCacheInfo? row) => rows.TryGetValue(kind, out row);

    public void Set(BundleCacheInfo row) => rows[row.BundleType] = row;

    public void Remove(BundleTypes kind) => rows.Remove(kind);

    public void MarkInvalid(BundleTypes kind)
    {
        if (!invalid.Contains(kind)) invalid.Add(kind);
    }

    public void ClearInvalid(BundleTypes kind) => invalid.Remove(kind);

    /// <summary>Forgets every row and every invalid kind; the stored table is the caller's business.</summary>
    public void Clear()
    {
        rows.Clear();
        invalid.Clear();
    }

    /// <summary>Reads the stored table, keeping only the rows whose version is in the cache.</summary>
    public void Load(PackCache cache)
    {
        rows.Clear();
        var stored = StoredList.Read<AssetBundleCacheInfoList>(AssetBundleProvider.cachedBundleKey)?.cacheList ?? new List<BundleCacheInfo>();
        foreach (var row in stored)
        {
            if (row is null) continue;
            if (cache.IsCached(row.URL, row.Hash)) rows[row.BundleType] = row;
        }
    }

    public void Write()
    {
        var text = JsonRecords.ToJson(new AssetBundleCacheInfoList { cacheList = rows.Values.ToList() });
        Engine.Current.Store.SetString(AssetBundleProvider.cachedBundleKey, text);
        EngineLog.Log(text);
    }
}
