/*
 * Drives one pack's row, from its size labels and buttons to the queuing and deleting of the pack.
 * Refresh reads the pack's state from AssetBundles, waits briefly, then switches the controls; it
 * runs at start, after a finished download and after a deletion. Download and update presses go
 * through CheckThen, which queues the work only when the internet check passes. Deletion takes two
 * steps: AskToDelete records the row's kind in the session, and OnDeleteConfirmed acts on it when
 * the shared confirm button is pressed.
 */
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// One row of a pack list: the pack's size and the button its state calls for (download, delete,
/// or delete and update). Deleting asks first in the one confirmation popup all rows share, so
/// the rows share one pending deletion: the last row asked for.
/// </summary>
public sealed class DownloadDeleteBundleButton : MonoBindingRoom
{
    public BundleTypes bundleType;
    public LocalizedLabel? bundleDownloadSizeText;
    public LocalizedLabel? bundleDeleteSizeText;
    public Button? downloadButton;
    public Button? onlyDeleteButton;
    public Button? deleteButton;
    public Button? updateButton;
    public bool isBundleDownloaded;

    /// <summary>
    /// Held in the session rather than in the row, because each row's confirm handler must compare
    /// itself with the same value.
    /// </summary>
    static BundleTypes? pendingDeletion
    {
        get => SessionState.Current.Get<LaunchSession>().PendingDeletion;
        set => SessionState.Current.Get<LaunchSession>().PendingDeletion = value;
    }

    /// <summary>The kind whose deletion the user asked for last and has not confirmed.</summary>
    public static BundleTypes? PendingDeletion => pendingDeletion;

    protected override void Awake()
    {
        base.Awake();
        bundleDownloadSizeText?.SetArgument(RequierdBundlePopUp.SizeArgument, PackSizeText.Unknown);
        bundleDeleteSizeText?.SetArgument(RequierdBundlePopUp.SizeArgument, PackSizeText.Unknown);
    }

    /// <summary>
    /// Paired with OnDisable: the static event would otherwise keep calling a row that is switched
    /// off or destroyed.
    /// </summary>
    protected override void OnEnable() => AssetBundles.DownloadFinished += UpdateBundleInfo;

    protected override void OnDisable() => AssetBundles.DownloadFinished -= UpdateBundleInfo;

    protected override void Start()
    {
        UpdateBundleInfo();
        downloadButton?.OnClick.AddListener(() => _ = CheckThen(() => AssetBundles.AddToDownloadQueue(bundleType)));
        updateButton?.OnClick.AddListener(() => _ = CheckThen(() => AssetBundles.UpdateBundle(bundleType)));
        onlyDeleteButton?.OnClick.AddListener(AskToDelete);
        deleteButton?.OnClick.AddListener(AskToDelete);
        // Each row adds its handler to the same confirm button, so one press runs
        // OnDeleteConfirmed in all started rows.
        b_ChapterDeleteButton?.OnClick.AddListener(OnDeleteConfirmed);
    }

    public void UpdateBundleInfo() => _ = Refresh();

    /// <summary>For event bindings that pass a text; the text plays no part.</summary>
    public void UpdateBundleInfo(string _) => UpdateBundleInfo();

    /// <summary>
    /// Callers discard the task, so failures are caught and logged here; otherwise they would go
    /// unnoticed.
    /// </summary>
    async Task Refresh()
    {
        try
        {
            if (bundleDownloadSizeText?.GetComponent<Label>() is { } label) label.Text = PackSizeText.Unknown;
            isBundleDownloaded = AssetBundles.GetBundleInfo(bundleType, out var row);
            // Stays true for a pack that is not downloaded or has no info row, so only a row that
            // reports itself outdated counts as needing an update.
            var upToDate = true;
            if (isBundleDownloaded && row is not null)
            {
                SetSize(bundleDeleteSizeText, PackSizeText.Of(row.Size));
                upToDate = row.IsUpToDate;
            }
            else
            {
                SetSize(bundleDownloadSizeText, PackSizeText.Of(AssetBundles.GetBundleDownloadSize(bundleType).Size));
            }

            await ClockDelay.Seconds(0.025f);
            // The row may have been destroyed during the wait, for instance by a scene change, and
            // its controls must not be touched then.
            if (!this.Exists()) return;

            var state = PackRowState.For(isBundleDownloaded, upToDate);
            downloadButton?.SceneObject.SetActive(state.Download);
            onlyDeleteButton?.SceneObject.SetActive(state.OnlyDelete);
            deleteButton?.SceneObject.SetActive(state.DeleteAndUpdate);
            updateButton?.SceneObject.SetActive(state.DeleteAndUpdate);
            if (bundleDownloadSizeText is not null)
            {
                bundleDownloadSizeText.SceneObject.SetActive(state.DownloadSize);
                bundleDownloadSizeText.Enabled = state.DownloadSize;
            }
            bundleDeleteSizeText?.SceneObject.SetActive(state.DeleteSize);
            // SetSize only writes the argument, so the strings are refreshed here, after the
            // labels have been switched.
            bundleDownloadSizeText?.RefreshString();
            bundleDeleteSizeText?.RefreshString();
        }
        catch (Exception e)
        {
            EngineLog.LogError($"DownloadDeleteBundleButton: refreshing the {bundleType} row failed: {e}");
        }
    }

    static void SetSize(LocalizedLabel? label, string size)
    {
        if (label is null) return;
        label.String.Arguments[RequierdBundlePopUp.SizeArgument] = size;
    }

    void AskToDelete()
    {
        // Overwrites an earlier request that was never confirmed; closing the popup does not clear
        // it here.
        pendingDeletion = bundleType;
        if (b_DeleteChapterPopUp.Exists()) ShowPopUp.Show(b_DeleteChapterPopUp!);
        else EngineLog.LogError("DownloadDeleteBundleButton: no \"Delete Chapter PopUp\" to show");
    }

    void OnDeleteConfirmed()
    {
        // If row A asks, the popup is closed and row B asks, a confirm reaches both rows but only
        // B matches and deletes. With nothing pending, null matches no kind.
        if (pendingDeletion != bundleType) return;
        AssetBundles.DeleteBundle(bundleType);
        // Cleared so that a further press of the confirm button does not delete again.
        pendingDeletion = null;
        UpdateBundleInfo();
    }

    async Task CheckThen(Action queue)
    {
        try
        {
            if (await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) queue();
        }
        catch (Exception e)
        {
            EngineLog.LogError($"DownloadDeleteBundleButton: the {bundleType} row's download failed to start: {e}");
        }
    }
}
