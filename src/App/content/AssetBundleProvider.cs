using System.Collections;
using System.Globalization;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// Knows which content packs are on the device: the cached-pack table, the server's sizes per kind
/// and the validity list. Downloads packs into the versioned cache, checks for newer versions,
/// deletes packs and checks connectivity. One per process, kept across scene loads; its start-up
/// sequence always ends with the broker message "ABPInit".
/// This file is the behaviour, its start-up and its public members; each other concern is a class
/// of its own: <see cref="CachedPackTable"/> and <see cref="PackSizeTable"/> (the stored tables and
/// the sizes), <see cref="PackValidityCheck"/>, <see cref="PackUpdateCheck"/>,
/// <see cref="BundleDownloader"/>, <see cref="PackRemoval"/> and <see cref="ServerAccessCheck"/>.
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

    readonly CachedPackTable cachedAssetBundles = new();
    readonly PackSizeTable sizes;
    readonly PackValidityCheck validity;
    readonly PackUpdateCheck updates;
    readonly BundleDownloader downloads;
    readonly PackRemoval removal;
    readonly ServerAccessCheck access;
    bool isInitialized;

    public AssetBundleProvider()
    {
        sizes = new PackSizeTable(this);
        removal = new PackRemoval(this, cachedAssetBundles, sizes);
        validity = new PackValidityCheck(cachedAssetBundles, removal);
        updates = new PackUpdateCheck(this, cachedAssetBundles);
        downloads = new BundleDownloader(this, cachedAssetBundles);
        access = new ServerAccessCheck(this);
    }

    public bool IsInitialized => isInitialized;
    public IReadOnlyList<BundleTypes> InvalidBundles => cachedAssetBundles.Invalid;
    public PackCache? Cache { get; private set; }

    static KeyValueStore Store => Engine.Current.Store;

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

    void LoadCachedTable() => cachedAssetBundles.Load(Cache!);

    void LoadSizesTable() => sizes.Load();

    void CheckAppVersion()
    {
        var last = Store.GetString(LastVersionKey, "0");
        if (last == ContentSettings.AppVersion) return;
        // The version is recorded only once the check could run (or had nothing to check), so a
        // start without a usable list checks its packs again next time instead of never.
        var nothingToCheck = cachedAssetBundles.Count == 0;
        if (CheckBundlesOnValid() || nothingToCheck) Store.SetString(LastVersionKey, ContentSettings.AppVersion);
    }

    // ---- validity ----

    /// <summary>
    /// Deletes the cached packs that the validity list does not list for the running app version.
    /// Without a usable list nothing is deleted: an unreadable or empty list says nothing about the
    /// packs. Returns whether the check ran.
    /// </summary>
    public bool CheckBundlesOnValid() => validity.CheckCachedPacks();

    public IEnumerator DownloadValidInfo() => validity.DownloadList();

    // ---- sizes ----

    public void DownloadAssetBundlesSizeAsync(Action<bool>? result) => StartRoutine(DownloadAssetBundlesSize(result));

    IEnumerator DownloadAssetBundlesSize(Action<bool>? result) => sizes.Refresh(result);

    // ---- update check ----

    public void CheckBundleUpdateAsync(Action? result) => updates.CheckAll(result);

    IEnumerator CheckBundleUpdate(BundleCacheInfo row) => updates.Check(row);

    // ---- download ----

    public void DownloadAssetBundleAsync(BundleTypes bundleType, Action<bool, string, Result>? result, Action<float, BundleTypes>? progress) =>
        downloads.Start(bundleType, result, progress);

    public void StopDownloadingBundle() => downloads.Stop();

    /// <summary>
    /// Puts a downloaded pack into the table and stores the table. The version it replaces is
    /// deleted only now that the new one is verified and in the cache, and only that version: a new
    /// version under the same pack name stays.
    /// </summary>
    public bool AddAssetBundleInfoToPrefs(BundleCacheInfo row) => downloads.AddToTable(row);

    // ---- delete ----

    /// <summary>
    /// Deletes every cached version of the row's pack name and drops the kind from the table; an
    /// opened copy is closed so the next open finds the pack gone. A row whose URL does not end in a
    /// usable name deletes nothing on disk.
    /// </summary>
    public void DeleteAssetBundleFromCache(BundleCacheInfo row) => removal.Delete(row);

    /// <summary>
    /// A cached pack whose file is no longer the version it is filed under: its version leaves the
    /// cache and the table, and the stored table is rewritten, so the pack is offered for download
    /// again now and after a restart. The kind is kept for the menu's offer.
    /// </summary>
    public void DropBrokenPack(BundleCacheInfo row) => removal.DropBroken(row);

    public void ClearAllCache() => removal.ClearAll();

    // ---- look-ups ----

    public bool GetAssetBundleInfo(BundleTypes bundleType, out BundleCacheInfo? bundleInfo) =>
        cachedAssetBundles.TryGetValue(bundleType, out bundleInfo);

    public BundleDownloadSize GetBundleDownloadSize(BundleTypes bundleType) => sizes.Get(bundleType);

    public BundleCacheInfo[] GetBundlesWhichNeedUpdate() => cachedAssetBundles.Values.Where(r => !r.IsUpToDate).ToArray();

    /// <summary>The rows of the table (for the menus and tests).</summary>
    public IReadOnlyCollection<BundleCacheInfo> CachedBundles => cachedAssetBundles.Values;

    // ---- connectivity ----

    public void CheckServerAccessAsync(Action<InternetConnection>? result, bool alsoCheckServerConnection) =>
        access.Start(result, alsoCheckServerConnection);

    /// <summary>The same checks as a task: true when reachable.</summary>
    public Task<bool> CheckServerAccessAsync(bool alsoCheckServerConnection) => access.CheckAsync(alsoCheckServerConnection);

    public IEnumerator CheckInternetConnection(Action<bool>? result) => access.CheckInternet(result);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{ObjectName} ({cachedAssetBundles.Count} packs)");
}
