using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// The download size of every kind as the server last gave it, stored under
/// <see cref="AssetBundleProvider.cachedSizeKey"/>; a kind the server does not answer for keeps
/// the size it had, or none (-1).
/// </summary>
internal sealed class PackSizeTable(AssetBundleProvider owner)
{
    Dictionary<BundleTypes, BundleDownloadSize> cachedDownloadSize = new();

    public BundleDownloadSize Get(BundleTypes bundleType) =>
        cachedDownloadSize.TryGetValue(bundleType, out var size) ? size : new BundleDownloadSize(bundleType, -1);

    public void Clear() => cachedDownloadSize.Clear();

    public void Load()
    {
        cachedDownloadSize = new Dictionary<BundleTypes, BundleDownloadSize>();
        var stored = StoredList.Read<AssetBundleSizeInfoList>(AssetBundleProvider.cachedSizeKey)?.cacheList ?? new List<BundleDownloadSize>();
        foreach (var row in stored)
            if (row is not null) cachedDownloadSize[row.BundleType] = row;
    }

    /// <summary>
    /// Asks the server for every kind's size, one kind after another, then stores the table. Each
    /// request goes out as soon as the one before it is answered (see <see cref="RequestChain"/>);
    /// the replies are read here, in order.
    /// </summary>
    public IEnumerator Refresh(Action<bool>? result)
    {
        var fresh = new Dictionary<BundleTypes, BundleDownloadSize>();
        var kinds = BundleKinds.All;
        var platform = owner.runtimePlatform;
        var chain = new RequestChain(kinds.Count, i => PhpProvider.PostSize(kinds[i], platform));
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var request = chain[i];
            yield return request;
            var reply = PhpProvider.ReadSize(kind, request.Result!);
            fresh[kind] = reply.Success
                ? new BundleDownloadSize(kind, reply.Value)
                : cachedDownloadSize.GetValueOrDefault(kind) ?? new BundleDownloadSize(kind, -1);
        }
        cachedDownloadSize = fresh;
        Engine.Current.Store.SetString(AssetBundleProvider.cachedSizeKey, JsonRecords.ToJson(new AssetBundleSizeInfoList { cacheList = fresh.Values.ToList() }));
        try { result?.Invoke(true); }
        catch (Exception e) { EngineLog.LogError($"sizes refresh callback failed: {e}"); }
    }
}
