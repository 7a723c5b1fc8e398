using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// The menu's start-up, once per run: frame rate and screen sleep, then (after first-run
/// setup has been finished once) the waiting overlay held until the packs are known, the products
/// and the language are read, the required packs are there or skipped, and outdated packs have
/// been offered for update.
/// </summary>
public sealed class StartupSetup : MonoBindingRoom
{
    public const string FirstPopUpKey = "FirstPopUp";
    public const int TargetFrameRate = 60;
    public const float BeforeUpdateCheckSeconds = 0.5f;

    /// <summary>True until the start-up has run in this run of the app; returning to the menu does not repeat it.</summary>
    public static bool first
    {
        get => SessionState.Current.Get<MenuSession>().StartupPending;
        set => SessionState.Current.Get<MenuSession>().StartupPending = value;
    }

    // The pack checks go on the moment these are set, not at the next tick of a poll: on a second
    // start the packs are known before the menu is built, and a poll would stand between the child
    // and the menu every time.
    readonly TaskCompletionSource languageRead = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource requiredBundlesThere = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The products and the language have been read.</summary>
    public bool languageReady => languageRead.Task.IsCompleted;

    /// <summary>The required packs are there, their download has ended, or the child skipped them.</summary>
    public bool requiredBundlesReady => requiredBundlesThere.Task.IsCompleted;

    IMessageSubscriber? initSubscription;
    bool packChecksStarted;

    /// <summary>The pack checks have run to their end and the overlay has been asked to go.</summary>
    public bool PackChecksDone { get; private set; }

    protected override void Start() => StartRoutine(Run());

    protected override void OnDestroy() => initSubscription?.Unsubscribe();

    IEnumerator Run()
    {
        if (!first) yield break;
        first = false;
        AppSettings.TargetFrameRate = TargetFrameRate;
        AppSettings.NeverSleep = true;

        if (Engine.Current.Store.GetInt(FirstPopUpKey, 0) == 0) yield break;

        AwaitScreen.Show(null);
        b_UpdateBundlesButtonPopUp?.OnClick.AddListener(() => _ = UpdateAllAfterInternetCheck());
        b_SkipRequiredBundleButtonPopUp?.OnClick.AddListener(() => requiredBundlesThere.TrySetResult());

        initSubscription = MessageBroker.Subscribe(AssetBundleProvider.InitMessage, OnPacksInitialized);
        // The provider starts in the boot scene and may well have finished before the menu
        // subscribed; its message is gone then, so its state has to be asked.
        if (AssetBundleProvider.instance is { IsDestroyed: false, IsInitialized: true }) OnPacksInitialized();

        AddedProducts.Read();
        while (!L10n.IsReady) yield return null;
        Language.LoadLangauge();
        languageRead.TrySetResult();
    }

    void OnPacksInitialized()
    {
        // Both the message and the state check can report the same start-up.
        if (packChecksStarted) return;
        packChecksStarted = true;
        _ = RunPackChecks();
    }

    async Task RunPackChecks()
    {
        try
        {
            await languageRead.Task;

            if (RequierdBundlePopUp.CheckRequiredBundles()) requiredBundlesThere.TrySetResult();
            else
            {
                AssetBundles.DownloadFinished += () => requiredBundlesThere.TrySetResult();
                // The overlay lies over every menu popup and takes the clicks: left up, it would
                // keep the child from ever answering the required-packs popup it waits on.
                AwaitScreen.Hide();
                await requiredBundlesThere.Task;
                AwaitScreen.Show(null);
            }

            await ClockDelay.Seconds(BeforeUpdateCheckSeconds);

            if (AssetBundles.GetBundlesWhichNeedUpdate().Length > 0)
            {
                UpdateBundlesPopUp.ShowNeedUpdateBundles();
                if (b_UpdateAllBundlesPopUp is { IsDestroyed: false } popUp) ShowPopUp.Show(popUp);
                else EngineLog.LogError("StartupSetup: the menu has no \"UpdateAllBundlesPopUp\" to show");
            }
        }
        catch (Exception e)
        {
            EngineLog.LogError($"StartupSetup: the pack checks failed: {e}");
        }
        finally
        {
            // Whatever happened above, the child must not be left behind the overlay.
            AwaitScreen.Hide();
            PackChecksDone = true;
        }
    }

    static async Task UpdateAllAfterInternetCheck()
    {
        try
        {
            if (await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false))
                AssetBundles.UpdatesAllDownloadedBundles();
        }
        catch (Exception e)
        {
            EngineLog.LogError($"StartupSetup: updating all packs failed: {e}");
        }
    }
}
