using System.Collections;
using System.Globalization;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Packs;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// Knows which content packs are on the device: the cached-pack table, the server's sizes per kind
/// and the validity list. Downloads packs into the versioned cache, checks for newer versions,
/// deletes packs and checks connectivity. One per process, kept across scene loads; its start-up
/// sequence always ends with the broker message "ABPInit".
/// </summary>
public sealed class AssetBundleProvider : Behaviour
{
    public static AssetBundleProvider? instance;
    public static string cachedSizeKey = "CachedAssetBundlesSize";
    public static string cachedBundleKey = "CachedAssetBundles";
    public const string LastVersionKey = "LastVersion";
    public const string InitMessage = "ABPInit";
    public const string ObjectName = "AssetBundleProvider";

    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(4);
    public static readonly TimeSpan ServerManifestTimeout = TimeSpan.FromSeconds(10);
    /// <summary>The task form of the check waits less for the manifest: its callers poll it.</summary>
    public static readonly TimeSpan PolledManifestTimeout = TimeSpan.FromSeconds(3);

    public string runtimePlatform = "";
    public string cachePath = "";

    readonly Dictionary<BundleTypes, BundleCacheInfo> cachedAssetBundles = new();
    Dictionary<BundleTypes, BundleDownloadSize> cachedDownloadSize = new();
    readonly List<BundleTypes> invalidBundles = new();
    bool isInitialized;
    Routine? downloadCoroutine;
    PackFetch? downloadFetch;

    public bool IsInitialized => isInitialized;
    public IReadOnlyList<BundleTypes> InvalidBundles => invalidBundles;
    public PackCache? Cache { get; private set; }

    static IHttp Http => HttpService.Current;
    static KeyValueStore Store => Engine.Current.Store;
    static bool Debug => ContentSettings.DevelopmentBuild;

    /// <summary>Creates the provider on an object of its own that lives across scene loads.</summary>
    public static AssetBundleProvider CreateKept()
    {
        var holder = SceneObject.Create(ObjectName);
        SceneObject.KeepAcrossLoads(holder);
        return holder.AddComponent<AssetBundleProvider>();
    }

    protected override void Awake()
    {
        if (instance is not null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        instance = this;
        Initialize(() => MessageBroker.InvokeStr(InitMessage));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Initialize(Action? ready)
    {
        runtimePlatform = AppSettings.PlatformName;
        Cache = PackCache.ForDataFolder();
        cachePath = Cache.Root;
        AssetBundles.ResetFor(this);
        StartRoutine(Startup(ready));
    }

    // ---- start-up ----

    IEnumerator Startup(Action? ready)
    {
        var steps = StartRoutine(StartupSteps());
        yield return steps;
        if (!startupCompleted) EngineLog.LogError("content start-up: a step failed; the app starts with what is known");
        isInitialized = true;
        try { ready?.Invoke(); }
        catch (Exception e) { EngineLog.LogError($"content start-up: the ready callback failed: {e}"); }
    }

    bool startupCompleted;

    IEnumerator StartupSteps()
    {
        LoadCachedTable();
        LoadSizesTable();
        CheckAppVersion();
        foreach (var row in cachedAssetBundles.Values.ToArray()) StartRoutine(CheckBundleUpdate(row));
        yield return null;
        yield return DownloadAssetBundlesSize(null);
        yield return DownloadValidInfo();
        startupCompleted = true;
    }

    void LoadCachedTable()
    {
        cachedAssetBundles.Clear();
        var stored = ReadList<AssetBundleCacheInfoList>(cachedBundleKey)?.cacheList ?? new List<BundleCacheInfo>();
        foreach (var row in stored)
        {
            if (row is null) continue;
            if (Cache!.IsCached(row.URL, row.Hash)) cachedAssetBundles[row.BundleType] = row;
        }
    }

    void LoadSizesTable()
    {
        cachedDownloadSize = new Dictionary<BundleTypes, BundleDownloadSize>();
        var stored = ReadList<AssetBundleSizeInfoList>(cachedSizeKey)?.cacheList ?? new List<BundleDownloadSize>();
        foreach (var row in stored)
            if (row is not null) cachedDownloadSize[row.BundleType] = row;
    }

    void CheckAppVersion()
    {
        var last = Store.GetString(LastVersionKey, "0");
        if (last == ContentSettings.AppVersion) return;
        // The version is recorded only once the check could run (or had nothing to check), so a
        // start without a usable list checks its packs again next time instead of never.
        var nothingToCheck = cachedAssetBundles.Count == 0;
        if (CheckBundlesOnValid() || nothingToCheck) Store.SetString(LastVersionKey, ContentSettings.AppVersion);
    }

    static T? ReadList<T>(string key) where T : class, new()
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0) return null;
        try
        {
            return JsonRecords.FromJson<T>(text);
        }
        catch (FormatException e)
        {
            EngineLog.LogError($"stored \"{key}\" is damaged and ignored ({e.Message})");
            return null;
        }
    }

    // ---- validity ----

    /// <summary>
    /// Deletes the cached packs that the validity list does not list for the running app version.
    /// Without a usable list nothing is deleted: an unreadable or empty list says nothing about the
    /// packs. Returns whether the check ran.
    /// </summary>
    public bool CheckBundlesOnValid()
    {
        var list = BundleValidIO.ReadAppBundleValid();
        if (list is null || list.Length == 0)
        {
            EngineLog.LogError("validity check skipped: no usable validity list, no pack deleted");
            return false;
        }
        foreach (var row in cachedAssetBundles.Values)
        {
            var valid = list.Any(e => string.Equals(e.AppVersion, ContentSettings.AppVersion, StringComparison.Ordinal) && e.BundleIndex == row.BundleIndex);
            if (!valid && !invalidBundles.Contains(row.BundleType)) invalidBundles.Add(row.BundleType);
        }
        foreach (var kind in invalidBundles.ToArray())
        {
            EngineLog.Log("Invalid asset bundle: " + kind);
            if (cachedAssetBundles.TryGetValue(kind, out var row)) DeleteAssetBundleFromCache(row);
        }
        return true;
    }

    public IEnumerator DownloadValidInfo()
    {
        yield return PhpProvider.GetAllAppBundle((ok, text) =>
        {
            if (ok) BundleValidIO.WriteAppBundleValid(text);
            else EngineLog.LogError("Get all app bundle error");
        });
    }

    // ---- sizes ----

    public void DownloadAssetBundlesSizeAsync(Action<bool>? result) => StartRoutine(DownloadAssetBundlesSize(result));

    IEnumerator DownloadAssetBundlesSize(Action<bool>? result)
    {
        var fresh = new Dictionary<BundleTypes, BundleDownloadSize>();
        foreach (var kind in BundleKinds.All)
        {
            yield return PhpProvider.GetAssetBundelSize(kind, runtimePlatform, (ok, _, size) =>
            {
                if (ok) fresh[kind] = new BundleDownloadSize(kind, size);
                else fresh[kind] = cachedDownloadSize.TryGetValue(kind, out var known) ? known : new BundleDownloadSize(kind, -1);
            });
            // A callback that never ran still leaves the kind with a row.
            if (!fresh.ContainsKey(kind)) fresh[kind] = cachedDownloadSize.GetValueOrDefault(kind) ?? new BundleDownloadSize(kind, -1);
        }
        cachedDownloadSize = fresh;
        Store.SetString(cachedSizeKey, JsonRecords.ToJson(new AssetBundleSizeInfoList { cacheList = fresh.Values.ToList() }));
        try { result?.Invoke(true); }
        catch (Exception e) { EngineLog.LogError($"sizes refresh callback failed: {e}"); }
    }

    // ---- update check ----

    public void CheckBundleUpdateAsync(Action? result)
    {
        foreach (var row in cachedAssetBundles.Values.ToArray()) StartRoutine(CheckBundleUpdate(row));
        result?.Invoke();
    }

    IEnumerator CheckBundleUpdate(BundleCacheInfo row)
    {
        ReferenceReply? reply = null;
        yield return PhpProvider.RequestReference(row.BundleType, runtimePlatform, Debug, r => reply = r);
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

    // ---- download ----

    public void DownloadAssetBundleAsync(BundleTypes bundleType, Action<bool, string, Result>? result, Action<float, BundleTypes>? progress)
    {
        var fetch = new PackFetch(Http, Cache!);
        downloadFetch = fetch;
        downloadCoroutine = StartRoutine(DownloadAssetBundle(bundleType, fetch, result, progress));
    }

    public void StopDownloadingBundle()
    {
        StopRoutine(downloadCoroutine);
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
        var referenceRequest = PhpProvider.PostReference(kind, runtimePlatform, Debug);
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

        var hashText = hash.ToString();
        EngineLog.Log("path: " + Cache!.DataFilePath(url, hashText));
        var length = Cache.DataLength(url, hashText);
        if (length < 0)
        {
            EngineLog.LogError("NoBundleFoundInCache");
            Report(false, "", Result.NoBundleFoundInCache);
            yield break;
        }
        var row = new BundleCacheInfo(kind, url, PhpReplies.SizeInMb(length), true, hashText, reply.BundleIndex);
        if (AddAssetBundleInfoToPrefs(row))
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
    /// Puts a downloaded pack into the table and stores the table. The version it replaces is
    /// deleted only now that the new one is verified and in the cache, and only that version: a new
    /// version under the same pack name stays.
    /// </summary>
    public bool AddAssetBundleInfoToPrefs(BundleCacheInfo row)
    {
        if (!Cache!.IsCached(row.URL, row.Hash)) return false;
        if (cachedAssetBundles.TryGetValue(row.BundleType, out var old)
            && (!string.Equals(old.Hash, row.Hash, StringComparison.OrdinalIgnoreCase) || old.URL != row.URL))
        {
            AssetBundles.UnloadBundle(row.BundleType);
            if (!Cache.DeleteVersion(old.URL, old.Hash))
                EngineLog.LogWarning($"the replaced version of {row.BundleType} could not be removed from the cache");
        }
        cachedAssetBundles[row.BundleType] = row;
        invalidBundles.Remove(row.BundleType);
        WriteCachedTable();
        return true;
    }

    void WriteCachedTable()
    {
        var text = JsonRecords.ToJson(new AssetBundleCacheInfoList { cacheList = cachedAssetBundles.Values.ToList() });
        Store.SetString(cachedBundleKey, text);
        EngineLog.Log(text);
    }

    /// <summary>
    /// Deletes every cached version of the row's pack name and drops the kind from the table; an
    /// opened copy is closed so the next open finds the pack gone. A row whose URL does not end in a
    /// usable name deletes nothing on disk.
    /// </summary>
    public void DeleteAssetBundleFromCache(BundleCacheInfo row)
    {
        AssetBundles.UnloadBundle(row.BundleType);
        if (PackCache.TryGetPackName(row.URL, out var name)) Cache!.DeletePack(name);
        else EngineLog.LogError($"pack {row.BundleType}: its URL does not end in a usable name; nothing deleted on disk");
        cachedAssetBundles.Remove(row.BundleType);
    }

    /// <summary>
    /// A cached pack whose file is no longer the version it is filed under: its version leaves the
    /// cache and the table, and the stored table is rewritten, so the pack is offered for download
    /// again now and after a restart. The kind is kept for the menu's offer.
    /// </summary>
    public void DropBrokenPack(BundleCacheInfo row)
    {
        EngineLog.LogError($"pack {row.BundleType} is damaged on disk; it is removed and can be downloaded again");
        AssetBundles.UnloadBundle(row.BundleType);
        if (!Cache!.DeleteVersion(row.URL, row.Hash))
            EngineLog.LogWarning($"the damaged version of {row.BundleType} could not be removed from the cache");
        if (cachedAssetBundles.TryGetValue(row.BundleType, out var current) && current.Hash == row.Hash) cachedAssetBundles.Remove(row.BundleType);
        WriteCachedTable();
        AssetBundles.NoteBrokenPack(row.BundleType);
    }

    public void ClearAllCache()
    {
        AssetBundles.UnloadAllAssetBundles();
        Cache!.Clear();
        Store.DeleteKey(cachedBundleKey);
        cachedAssetBundles.Clear();
        cachedDownloadSize.Clear();
        invalidBundles.Clear();
    }

    // ---- look-ups ----

    public bool GetAssetBundleInfo(BundleTypes bundleType, out BundleCacheInfo? bundleInfo) =>
        cachedAssetBundles.TryGetValue(bundleType, out bundleInfo);

    public BundleDownloadSize GetBundleDownloadSize(BundleTypes bundleType) =>
        cachedDownloadSize.TryGetValue(bundleType, out var size) ? size : new BundleDownloadSize(bundleType, -1);

    public BundleCacheInfo[] GetBundlesWhichNeedUpdate() => cachedAssetBundles.Values.Where(r => !r.IsUpToDate).ToArray();

    /// <summary>The rows of the table (for the menus and tests).</summary>
    public IReadOnlyCollection<BundleCacheInfo> CachedBundles => cachedAssetBundles.Values;

    // ---- connectivity ----

    public void CheckServerAccessAsync(Action<InternetConnection>? result, bool alsoCheckServerConnection) =>
        StartRoutine(CheckServerAccess(result, alsoCheckServerConnection, ServerManifestTimeout));

    /// <summary>The same checks as a task: true when reachable.</summary>
    public async Task<bool> CheckServerAccessAsync(bool alsoCheckServerConnection)
    {
        // Completes on the reply itself: no poll adds its period to every check.
        var outcome = new TaskCompletionSource<InternetConnection>(TaskCreationOptions.RunContinuationsAsynchronously);
        StartRoutine(CheckServerAccess(r => outcome.TrySetResult(r), alsoCheckServerConnection, PolledManifestTimeout));
        return await outcome.Task == InternetConnection.OK;
    }

    public IEnumerator CheckInternetConnection(Action<bool>? result)
    {
        var probe = Http.Get(ContentSettings.ProbeUrl, ProbeTimeout);
        yield return probe;
        var ok = probe.Result!.Succeeded;
        try { result?.Invoke(ok); }
        catch (Exception e) { EngineLog.LogError($"internet probe callback failed: {e}"); }
    }

    IEnumerator CheckServerAccess(Action<InternetConnection>? result, bool alsoCheckServer, TimeSpan manifestTimeout)
    {
        void Report(InternetConnection r)
        {
            try { result?.Invoke(r); }
            catch (Exception e) { EngineLog.LogError($"connectivity callback failed: {e}"); }
        }

        var internet = false;
        yield return CheckInternetConnection(ok => internet = ok);
        if (!internet)
        {
            Report(InternetConnection.NoInternet);
            yield break;
        }
        if (!alsoCheckServer)
        {
            Report(InternetConnection.OK);
            yield break;
        }
        ReferenceReply? reply = null;
        yield return PhpProvider.RequestReference(BundleTypes.Globes, runtimePlatform, Debug, r => reply = r);
        if (reply is not { Success: true })
        {
            Report(InternetConnection.NoServerConnection);
            yield break;
        }
        var manifest = Http.Get(reply.Url + PackManifest.Suffix, manifestTimeout);
        yield return manifest;
        Report(manifest.Result!.Succeeded ? InternetConnection.OK : InternetConnection.NoServerConnection);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{ObjectName} ({cachedAssetBundles.Count} packs)");
}
