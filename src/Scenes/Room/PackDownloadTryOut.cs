using System.Numerics;
using Playroom.App.Content;
using Playroom.Platform.Localization;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Packs;

namespace Playroom.Scenes.Room;

/// <summary>
/// TEMPORARY, until the pack dialogs and section cards can start downloads: a small "Download"
/// button in the menu's top right corner. It takes the first scene pack not yet cached (once all
/// are, it opens the Globes pack), checks the connection, queues the pack, and opens its scene
/// from the cache when the queue has finished. To remove it, delete this file and its line in
/// the room's builder.
/// </summary>
public sealed class PackDownloadTryOut : Behaviour
{
    public const string ButtonName = "Download Try-Out Button";

    Button? button;
    BundleTypes? waitingFor;
    bool checking;

    public static SceneObject Build()
    {
        // Under the menu canvas: whatever the menu puts up (first-run setup, windows, popups) covers it.
        var canvas = UiObjects.Canvas("Download Try-Out Canvas", sortingOrder: 9);
        // The top right corner, beside the greeting, is the one place the menu leaves free.
        var size = new Vector2(190, 90);
        var button = MenuWidgets.PillButton(canvas, ButtonName, "TryDownload", MenuWidgets.Mint, size, 34);
        button.SceneObject.Place(new Vector2(1, 1), new Vector2(-16, -24), size, new Vector2(1, 1));
        // The caption's text is in the download table, not the menu's, and shrinks rather than wraps.
        if (button.SceneObject.Transform.Find("Face")?.Find("Caption")?.SceneObject is { } caption)
        {
            caption.GetComponent<LocalizedLabel>()?.SetEntry(DownloadCanvas.Table, "TryDownload");
            if (caption.GetComponent<Label>() is { } label) label.Wrap = false;
        }
        button.SceneObject.AddComponent<PackDownloadTryOut>();
        return canvas;
    }

    /// <summary>The first scene pack that is not cached yet, so each press fetches something.</summary>
    public static BundleTypes NextPack() =>
        PackScene.Kinds.Where(k => !AssetBundles.GetBundleInfo(k, out _)).DefaultIfEmpty(BundleTypes.Globes).First();

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Start() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => AssetBundles.DownloadFinished -= OnDownloadFinished;

    void OnClick()
    {
        if (checking || waitingFor is not null) return;
        var kind = NextPack();
        if (AssetBundles.GetBundleInfo(kind, out _))
        {
            AssetBundles.LoadSceneFromBundle(kind);
            return;
        }
        _ = CheckThenQueue(kind);
    }

    async Task CheckThenQueue(BundleTypes kind)
    {
        checking = true;
        bool online;
        try { online = await CheckInternet.ChechInternetConnection(false, false); }
        catch (Exception e)
        {
            EngineLog.LogError($"download try-out: the connectivity check failed: {e}");
            online = false;
        }
        checking = false;
        // The check shows "No Internet PopUp" itself; the room may also have gone meanwhile.
        if (!online || !this.Exists()) return;

        waitingFor = kind;
        AssetBundles.DownloadFinished += OnDownloadFinished;
        AssetBundles.AddToDownloadQueue(kind);
        // Refused for want of space: the queue says so with its popup and will not finish for us.
        if (!AssetBundles.IsDownloading && !AssetBundles.GetBundleInfo(kind, out _)) StopWaiting();
    }

    void OnDownloadFinished()
    {
        var kind = waitingFor;
        StopWaiting();
        // A failed download has shown its popup; only a cached pack opens.
        if (kind is { } k && AssetBundles.GetBundleInfo(k, out _)) AssetBundles.LoadSceneFromBundle(k);
    }

    void StopWaiting()
    {
        AssetBundles.DownloadFinished -= OnDownloadFinished;
        waitingFor = null;
    }
}
