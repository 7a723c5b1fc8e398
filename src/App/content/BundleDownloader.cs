using System.Collections;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Packs;
using Playroom.Platform.Routines;

namespace Playroom.App.Content;

/// <summary>
/// One pack download at a time: the reference, the manifest, the pack into the versioned cache,
/// then the row into the table. Each way it can end is reported once, as a <see cref="Result"/>.
/// </summary>
internal sealed class BundleDownloader(AssetBundleProvider owner, CachedPackTable cachedAssetBundles)
{
    Routine? downloadCoroutine;
    PackFetch? downloadFetch;

    static IHttp Http => HttpService.Current;
    static bool Debug => ContentSettings.DevelopmentBuild;

    public void Start(BundleTypes bundleType, Action<bool, string, Result>? result, Action<float, BundleTypes>? progress)
    {
        var fetch = new PackFetch(Http, owner.Cache!);
        downloadFetch = fetch;
        downloadCoroutine = owner.StartRoutine(DownloadAssetBundle(bundleType, fetch, result, progress));
    }

    public void Stop()
    {
        owner.StopRoutine(downloadCoroutine);
        downloadFetch?.Stop();
    }

    IEnumerator DownloadAssetBundle(BundleTypes kind, PackFetch fetch, Action<bool, string, Result>? result, Action<float, BundleTypes>? progress)
    {
        void Report(bool ok, string message, Result outcome)
        {
            try { result?.Invoke(ok, message, outcome); }
            catch (Exception e) { EngineLog.LogError($"download result callback failed: {e}"); }
        }
        void Progress(float fraction)
        {
            try { progress?.Invoke(fraction, kind); }
            catch (Exception e) { EngineLog.LogError($"download progress callback failed: {e}"); }
        }

        // The fetch starts the manifest and then the pack as their replies come in; this routine
        // takes each step over where it stands, so only a step still in flight costs a frame.
        var referenceRequest = PhpProvider.PostReference(kind, owner.runtimePlatform, Debug);
        fetch.Follow(referenceRequest);
        yield return referenceRequest;
        var reply = PhpProvider.ReadReference(referenceRequest.Result!);
        EngineLog.Log("url: " + reply.Message);
        if (!reply.Success || reply.BundleIndex == -1)
        {
            if (reply.Message == PhpReplies.UpdateAppText)
            {
                EngineLog.LogError("NeedUpdate");
                Report(false, PhpReplies.UpdateAppText, Result.NeedUpdate);
            }
            else if (reply.TransportFailed || reply.Unreadable)
            {
                // The server was never reached, or its reply was none of its answers: that is a
                // failed download, not a sign that the app is too old.
                EngineLog.LogError("HttpError Error: " + reply.Message);
                Report(false, reply.Message, Result.HttpError);
            }
            else
            {
                EngineLog.LogError("NoRefFound " + kind);
                Report(false, reply.Message, Result.NoRefFound);
            }
            yield break;
        }

        if (PackFetch.PackUrlOf(reply) is not { } url)
        {
            EngineLog.LogError($"NoRefFound {kind}: the reference does not end in a usable pack name");
            Report(false, PhpReplies.CantFindText, Result.NoRefFound);
            yield break;
        }

        var manifest = fetch.Manifest(url);
        if (manifest is null) yield break;
        if (!manifest.Poll()) yield return manifest;
        var manifestResult = manifest.Result!;
        if (!manifestResult.Succeeded)
        {
            EngineLog.LogError("HttpError" + " Error: " + manifestResult.Error + " Message: " + manifestResult.Text);
            Report(false, "", Result.HttpError);
            yield break;
        }
        if (!PackManifest.TryReadHash(manifestResult.Text, out var hash, out var manifestError))
        {
            EngineLog.LogError("HttpError" + " Error: " + manifestError);
            Report(false, "", Result.HttpError);
            yield break;
        }

        var download = fetch.Pack(url, hash);
        if (download is null) yield break;
        // Poll takes in a finished transfer at once, so the result is reported in the frame it is
        // seen rather than one or two frames later behind the main thread's pump.
        while (!download.Poll())
        {
            Progress(download.Progress);
            yield return null;
        }
        Progress(download.Progress);
        if (!download.Succeeded)
        {
            EngineLog.LogError("HttpError " + download.Error);
            Report(false, "", Result.HttpError);
            yield break;
        }

        var cache = owner.Cache!;
        var hashText = hash.ToString();
        EngineLog.Log("path: " + cache.DataFilePath(url, hashText));
        var length = cache.DataLength(url, hashText);
        if (length < 0)
        {
            EngineLog.LogError("NoBundleFoundInCache");
            Report(false, "", Result.NoBundleFoundInCache);
            yield break;
        }
        var row = new BundleCacheInfo(kind, url, PhpReplies.SizeInMb(length), true, hashText, reply.BundleIndex);
        if (AddToTable(row))
        {
            Report(true, "", Result.Success);
        }
        else
        {
            EngineLog.LogError("NoBundleFoundInCache");
            Report(false, "", Result.NoBundleFoundInCache);
        }
    }

    /// <summary>
    /// Files a downloaded pack in the table and stores the table; the version it replaces leaves
    /// the cache only now, once the new one is verified there. False when the pack is not in the cache.
    /// </summary>
    public bool AddToTable(BundleCacheInfo row)
    {
        var cache = owner.Cache!;
        if (!cache.IsCached(row.URL, row.Hash)) return false;
        if (cachedAssetBundles.TryGetValue(row.BundleType, out var old)
            && (!string.Equals(old.Hash, row.Hash, StringComparison.OrdinalIgnoreCase) || old.URL != row.URL))
        {
            AssetBundles.UnloadBundle(row.BundleType);
            if (!cache.DeleteVersion(old.URL, old.Hash))
                EngineLog.LogWarning($"the replaced version of {row.BundleType} could not be removed from the cache");
        }
        cachedAssetBundles.Set(row);
        cachedAssetBundles.ClearInvalid(row.BundleType);
        cachedAssetBundles.Write();
        return true;
    }
}
