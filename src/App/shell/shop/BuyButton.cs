using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Shop;

/// <summary>
/// A shop card's content button: "Go" when every pack the content needs is cached, else "Download
/// and go". A download asks for the connection first, queues only what is missing and opens the
/// content when the queue has brought all of it. Presses while it waits are ignored.
/// </summary>
public sealed class BuyButton : Behaviour
{
    public const string Table = "MissingKeys";
    public const string GoKey = "Перейти";
    public const string DownloadKey = "Скачать и перейти";

    public ShopItem selectedItem;

    Button? button;
    LocalizedLabel? label;
    bool waiting;
    bool checking;
    bool loading;

    public bool IsWaiting => waiting || checking || loading;

    public BundleTypes Pack => ShopPacks.shopItems[selectedItem];

    public IReadOnlyList<BundleTypes> Missing() =>
        ShopPacks.Missing(selectedItem, LanguagePanel.GetVoiceBundleByLanguage(), AddedProducts.globes.Count > 0,
            k => AssetBundles.GetBundleInfo(k, out _));

    public bool IsReady => Missing().Count == 0;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        label = GetComponentInChildren<LocalizedLabel>(includeInactive: true);
        button?.OnClick.AddListener(Click);
    }

    protected override void OnEnable()
    {
        loading = false;
        RefreshLabel();
    }

    protected override void OnDisable() => StopWaiting();

    protected override void OnDestroy() => StopWaiting();

    public void RefreshLabel() => label?.SetEntry(Table, IsReady ? GoKey : DownloadKey);

    public void Click()
    {
        if (IsWaiting) return;
        if (IsReady) LoadScene();
        else _ = Download();
    }

    async Task Download()
    {
        checking = true;
        bool online;
        try
        {
            online = await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false);
        }
        finally
        {
            checking = false;
        }
        if (!online || IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        var missing = Missing();
        if (missing.Count == 0)
        {
            LoadScene();
            return;
        }
        waiting = true;
        AssetBundles.DownloadFinished += OnDownloadFinished;
        foreach (var kind in missing) AssetBundles.AddToDownloadQueue(kind);
    }

    void OnDownloadFinished()
    {
        // The queue may end with one pack and go on with the next one queued after it.
        if (AssetBundles.IsDownloading || AssetBundles.QueuedCount > 0) return;
        StopWaiting();
        RefreshLabel();
        if (IsReady) LoadScene();
    }

    void StopWaiting()
    {
        if (!waiting) return;
        waiting = false;
        AssetBundles.DownloadFinished -= OnDownloadFinished;
    }

    public void LoadScene()
    {
        // Once on its way, the scene is not asked for again: a double press loads it once.
        if (loading || !IsReady) return;
        loading = AssetBundles.LoadSceneFromBundle(Pack);
    }
}
