using System.Collections;
using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// How the rest of the app reaches the content packs: a queue that downloads one pack at a time
/// behind the progress panel and says "DownloadFinished" when it has run dry, pack look-ups,
/// deletes and updates, the packs opened in this run, and loading the scene a pack holds.
/// Main thread only.
/// </summary>
public static class AssetBundles
{
    public const string NoSpacePopUp = RoomElements.CanvasGroups.NoSpacePopUp;
    public const string NeedUpdatePopUp = RoomElements.CanvasGroups.NeedUpdatePopUp;
    public const string DownloadFailedPopUp = RoomElements.CanvasGroups.DownloadFailed;
    public const string StopAllAudioMessage = "StopAllAudio";
    /// <summary>The offer to download again a pack that was found damaged on disk.</summary>
    public const string PackDamagedPopUp = RoomElements.CanvasGroups.PackDamagedPopUp;

    // The run's queue and packs live in the engine's session state.
    static ContentSession Session => SessionState.Current.Get<ContentSession>();
    static Queue<BundleTypes> bundleQueue => Session.BundleQueue;
    static BundleTypes? currentDownloading { get => Session.CurrentDownloading; set => Session.CurrentDownloading = value; }
    static Dictionary<BundleTypes, ContentPack> loadedAssetBundeles => Session.LoadedPacks;
    static List<BundleTypes> failedDownloads => Session.FailedDownloads;
    static AssetBundleProvider? assetBundleProvider { get => Session.Provider; set => Session.Provider = value; }

    /// <summary>Raised when the queue has ended: after its last success, after a failure, or for an already cached pack.</summary>
    public static event Action? DownloadFinished
    {
        add => Session.DownloadFinished += value;
        remove => Session.DownloadFinished -= value;
    }

    /// <summary>The screens the queue shows; the menu sets its own.</summary>
    public static IContentUi Ui { get => Session.Ui; set => Session.Ui = value; }

    public static bool IsDownloading => currentDownloading is not null;

    /// <summary>
    /// The pack last found damaged and dropped, until its offer to download it again has been
    /// answered; a scene without the offer (the hop scene, the quiz) leaves it for the menu.
    /// </summary>
    public static BundleTypes? BrokenPack { get => Session.BrokenPack; private set => Session.BrokenPack = value; }

    /// <summary>The packs the last failed queue lost: the one that failed, then those it dropped.</summary>
    public static IReadOnlyList<BundleTypes> FailedDownloads => failedDownloads;

    /// <summary>Queues again, in their order, the packs the last failed queue lost; the child asked to try again.</summary>
    public static void RetryFailedDownloads()
    {
        var again = failedDownloads.ToArray();
        failedDownloads.Clear();
        foreach (var kind in again) AddToDownloadQueue(kind);
    }

    /// <summary>Packs waiting behind the current download.</summary>
    public static int QueuedCount => bundleQueue.Count;

    /// <summary>The running engine's provider while it lives; none before it starts or once it is gone.</summary>
    internal static AssetBundleProvider? Provider
    {
        get
        {
            if (assetBundleProvider is null || assetBundleProvider.IsDestroyed) assetBundleProvider = AssetBundleProvider.instance;
            return assetBundleProvider is { IsDestroyed: false } p ? p : null;
        }
    }

    /// <summary>A new provider starts a new queue: nothing from an earlier one can still be running.</summary>
    internal static void ResetFor(AssetBundleProvider provider)
    {
        assetBundleProvider = provider;
        bundleQueue.Clear();
        currentDownloading = null;
        BrokenPack = null;
        failedDownloads.Clear();
        foreach (var pack in loadedAssetBundeles.Values) pack.Unload();
        loadedAssetBundeles.Clear();
    }

    // ---- queue ----

    public static void AddToDownloadQueue(BundleTypes bundleType)
    {
        EngineLog.Log("bundleType: " + bundleType);
        var provider = Provider;
        if (provider is null)
        {
            EngineLog.LogError("no content-pack provider: " + bundleType + " not queued");
            return;
        }
        if (!provider.GetAssetBundleInfo(bundleType, out _))
        {
            Enqueue(provider, bundleType);
            return;
        }
        provider.StartRoutine(RaiseWhenIdleAfter(0.2f));
    }

    /// <summary>Free space in MB; a seam so a failing query can be tested.</summary>
    internal static Func<long> FreeSpaceMb { get => Session.FreeSpaceMb; set => Session.FreeSpaceMb = value; }

    /// <summary>The free space, or none when the system cannot say (the check then lets the pack through).</summary>
    static long? FreeSpaceOrUnknown()
    {
        try
        {
            return FreeSpaceMb();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            EngineLog.LogWarning($"free space unknown ({e.Message}); the download goes ahead");
            return null;
        }
    }

    static void Enqueue(AssetBundleProvider provider, BundleTypes bundleType)
    {
        var free = FreeSpaceOrUnknown();
        var size = provider.GetBundleDownloadSize(bundleType).Size;
        if (free < size)
        {
            Ui.ShowPopUp(NoSpacePopUp);
            return;
        }
        bundleQueue.Enqueue(bundleType);
        DownloadBundle();
    }

    static IEnumerator RaiseWhenIdleAfter(float seconds)
    {
        yield return Platform.Routines.Wait.Seconds(seconds);
        if (bundleQueue.Count == 0 && currentDownloading is null) RaiseDownloadFinished();
    }

    static void DownloadBundle()
    {
        if (currentDownloading is not null) return;
        EngineLog.Log("bundleQueue.Count: " + bundleQueue.Count);
        if (bundleQueue.Count == 0) return;
        var provider = Provider;
        if (provider is null)
        {
            EngineLog.LogError("no content-pack provider: the download queue is dropped");
            bundleQueue.Clear();
            return;
        }
        if (!Ui.ProgressIsOpen) Ui.ShowProgress();
        var kind = bundleQueue.Dequeue();
        currentDownloading = kind;
        provider.DownloadAssetBundleAsync(kind, OnDownloadResult, (fraction, k) => Ui.SetProgress(fraction, k));
    }

    static void OnDownloadResult(bool success, string message, Result result)
    {
        var finished = currentDownloading;
        currentDownloading = null;
        if (!success && finished is { } failedKind)
        {
            // What the failure took from the queue, for the failure popup's "try again".
            failedDownloads.Clear();
            failedDownloads.Add(failedKind);
            failedDownloads.AddRange(bundleQueue);
        }
        if (result == Result.NeedUpdate)
        {
            Ui.ShowPopUp(NeedUpdatePopUp);
            bundleQueue.Clear();
        }
        else if (!success)
        {
            Ui.ShowPopUp(result == Result.NoRefFound ? NeedUpdatePopUp : DownloadFailedPopUp);
            bundleQueue.Clear();
        }
        else if (bundleQueue.Count > 0)
        {
            DownloadBundle();
            return;
        }
        Ui.HideProgress();
        RaiseDownloadFinished();
    }

    static void RaiseDownloadFinished()
    {
        var handlers = Session.DownloadFinished;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try { handler(); }
            catch (Exception e) { EngineLog.LogError($"DownloadFinished listener failed: {e}"); }
        }
    }

    /// <summary>A cached pack failed its check and was dropped: the child is offered its download again.</summary>
    internal static void NoteBrokenPack(BundleTypes bundleType)
    {
        BrokenPack = bundleType;
        Ui.ShowPopUp(PackDamagedPopUp);
    }

    /// <summary>The offer for <see cref="BrokenPack"/> has been answered.</summary>
    public static void ForgetBrokenPack() => BrokenPack = null;

    // ---- look-ups ----

    public static bool GetBundleInfo(BundleTypes bundleType, out BundleCacheInfo? bundleInfo)
    {
        bundleInfo = null;
        return Provider is { } p && p.GetAssetBundleInfo(bundleType, out bundleInfo);
    }

    public static BundleDownloadSize GetBundleDownloadSize(BundleTypes bundleType) =>
        Provider?.GetBundleDownloadSize(bundleType) ?? new BundleDownloadSize(bundleType, -1);

    public static BundleCacheInfo[] GetBundlesWhichNeedUpdate() => Provider?.GetBundlesWhichNeedUpdate() ?? Array.Empty<BundleCacheInfo>();

    // ---- delete and update ----

    public static void DeleteBundle(BundleTypes bundleType)
    {
        if (Provider is { } p && p.GetAssetBundleInfo(bundleType, out var row) && row is not null) p.DeleteAssetBundleFromCache(row);
        else EngineLog.LogError("Can't delete bundle. Bundle missing");
    }

    /// <summary>
    /// Queues a new download of every outdated pack. The old version stays cached and usable until
    /// its replacement has arrived and been verified, so a failed update loses nothing.
    /// </summary>
    public static void UpdatesAllDownloadedBundles()
    {
        var provider = Provider;
        if (provider is null) return;
        foreach (var row in provider.GetBundlesWhichNeedUpdate()) Enqueue(provider, row.BundleType);
    }

    public static void UpdateBundle(BundleTypes bundleType)
    {
        var provider = Provider;
        var row = provider?.GetBundlesWhichNeedUpdate().FirstOrDefault(r => r.BundleType == bundleType);
        if (provider is null || row is null)
        {
            EngineLog.Log("No bundle updates");
            return;
        }
        Enqueue(provider, bundleType);
    }

    // ---- opened packs ----

    public static bool IsBundleAlreadyLoaded(BundleTypes bundleType, out ContentPack bundle)
    {
        if (loadedAssetBundeles.TryGetValue(bundleType, out var found) && found.IsLoaded)
        {
            bundle = found;
            return true;
        }
        bundle = null!;
        return false;
    }

    public static void AddLoadedAssetBundleToList(ContentPack bundle, BundleTypes bundleType)
    {
        if (loadedAssetBundeles.TryGetValue(bundleType, out var earlier) && earlier != bundle && earlier.IsLoaded)
            throw new InvalidOperationException($"a pack of {bundleType} is already opened");
        loadedAssetBundeles[bundleType] = bundle;
    }

    /// <summary>Closes the opened pack of a kind, so the next open reads the cache again.</summary>
    public static void UnloadBundle(BundleTypes bundleType)
    {
        if (loadedAssetBundeles.Remove(bundleType, out var pack)) pack.Unload();
    }

    public static void UnloadAllAssetBundles()
    {
        foreach (var pack in loadedAssetBundeles.Values) pack.Unload();
        loadedAssetBundeles.Clear();
    }

    // ---- scenes ----

    /// <summary>
    /// Opens the scene of a cached scene pack: the scene named after the kind, built from the opened
    /// pack. Audio is told to stop and every broker subscription ends before it loads. True when the
    /// scene is on its way; false when it cannot open and the current scene stays.
    /// </summary>
    public static bool LoadSceneFromBundle(BundleTypes bundleType)
    {
        var provider = Provider;
        if (provider is null || !provider.GetAssetBundleInfo(bundleType, out var row) || row is null)
        {
            EngineLog.LogError("Bundle missing");
            return false;
        }
        var pack = row.Load();
        if (pack is null)
        {
            EngineLog.LogError($"pack {bundleType} cannot be opened; the scene stays");
            return false;
        }
        if (!pack.HasScenes) return false;
        var sceneName = bundleType.ToString();
        if (!IsInBuildList(sceneName))
        {
            EngineLog.LogError($"scene \"{sceneName}\" is not in the build list");
            return false;
        }
        MessageBroker.InvokeStr(StopAllAudioMessage);
        MessageBroker.ClearAll();
        Ui.ShowLoading(() => provider.StartRoutine(LoadScene(sceneName)));
        return true;
    }

    static bool IsInBuildList(string name) => SceneLoader.IndexOf(name) >= 0;

    static IEnumerator LoadScene(string sceneName)
    {
        yield return null;
        var load = SceneLoader.LoadAsync(sceneName);
        while (!load.IsDone) yield return null;
        Ui.HideLoading();
    }
}
