using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The download button of "DownloadBundlePopUp": after a connectivity check it queues the clicked
/// card's pack and, when missing, the packs every experience needs. Closing the popup is the
/// scene's business; the card resumes when the queue has finished.
/// </summary>
public sealed class DownloadPopUp : Behaviour
{
    Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    /// <summary>The popup has closed (its button goes with it): an offer left without its download resumes nothing.</summary>
    protected override void OnDisable() => LoadSceneFromBundle.OfferClosed();

    void OnClick()
    {
        LoadSceneFromBundle.DownloadAsked();
        _ = CheckThenQueue();
    }

    async Task CheckThenQueue()
    {
        try
        {
            if (!await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false))
            {
                LoadSceneFromBundle.ForgetWaitingLaunch();
                return;
            }
            var clicked = LoadSceneFromBundle.lastClickBundle;
            AssetBundles.AddToDownloadQueue(clicked);
            foreach (var kind in RequiredBundles.Missing(AddedProducts.globes.Count > 0, LanguagePanel.GetVoiceBundleByLanguage(), IsCached))
                AssetBundles.AddToDownloadQueue(kind);
            // Refused for want of space: the queue has said so and will not finish for this card.
            if (!AssetBundles.IsDownloading && !IsCached(clicked)) LoadSceneFromBundle.ForgetWaitingLaunch();
        }
        catch (Exception e)
        {
            EngineLog.LogError($"DownloadPopUp: queueing the pack failed: {e}");
            LoadSceneFromBundle.ForgetWaitingLaunch();
        }
    }

    static bool IsCached(BundleTypes kind) => AssetBundles.GetBundleInfo(kind, out _);
}
