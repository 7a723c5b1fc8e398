using System.Collections;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Packs;

namespace Playroom.App.Content;

/// <summary>
/// Whether the server has a newer version of a cached pack: the reference, then its manifest's
/// hash against the cached one. A pack the server cannot tell about counts as up to date.
/// </summary>
internal sealed class PackUpdateCheck(AssetBundleProvider owner, CachedPackTable cachedAssetBundles)
{
    static IHttp Http => HttpService.Current;
    static bool Debug => ContentSettings.DevelopmentBuild;

    /// <summary>Starts a check of every cached pack; <paramref name="result"/> runs at once, before any check ends.</summary>
    public void CheckAll(Action? result)
    {
        foreach (var row in cachedAssetBundles.Values.ToArray()) owner.StartRoutine(Check(row));
        result?.Invoke();
    }

    public IEnumerator Check(BundleCacheInfo row)
    {
        ReferenceReply? reply = null;
        yield return PhpProvider.RequestReference(row.BundleType, owner.runtimePlatform, Debug, r => reply = r);
        if (reply is not { Success: true })
        {
            row.IsUpToDate = true;
            yield break;
        }
        var manifestUrl = reply.Url + PackManifest.Suffix;
        EngineLog.Log(manifestUrl);
        var manifest = Http.Get(manifestUrl);
        yield return manifest;
        if (!manifest.Result!.Succeeded || !PackManifest.TryReadHash(manifest.Result.Text, out var hash, out _))
        {
            row.IsUpToDate = true;
            yield break;
        }
        row.IsUpToDate = cachedAssetBundles.TryGetValue(row.BundleType, out var current)
            && ContentHash.TryParse(current.Hash, out var currentHash) && currentHash == hash;
    }
}
