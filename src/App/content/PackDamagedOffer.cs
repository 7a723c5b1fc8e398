using Playroom.App.Broker;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Content;

/// <summary>
/// The offer to download again a pack that was found damaged on disk and dropped. The queue shows
/// it where the damage is found; a child sent back to the menu from a scene without it (the hop
/// scene, the quiz) meets it as the menu starts. Its download button checks the connection and
/// queues the pack; either answer ends the offer.
/// </summary>
public sealed class PackDamagedOffer : Behaviour
{
    public CanvasGroup? popUp;
    public Button? downloadButton;
    public Button? closeButton;

    protected override void Awake()
    {
        downloadButton?.OnClick.AddListener(() => _ = DownloadAgain());
        closeButton?.OnClick.AddListener(AssetBundles.ForgetBrokenPack);
    }

    protected override void Start()
    {
        if (AssetBundles.BrokenPack is not null && popUp.Exists() && !popUp!.SceneObject.ActiveSelf)
            AssetBundles.Ui.ShowPopUp(AssetBundles.PackDamagedPopUp);
    }

    async Task DownloadAgain()
    {
        if (AssetBundles.BrokenPack is not { } kind) return;
        AssetBundles.ForgetBrokenPack();
        MessageBroker.InvokeStr(Shell.Navigation.ClosePopUp.Message);
        try
        {
            if (await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false))
                AssetBundles.AddToDownloadQueue(kind);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"PackDamagedOffer: queueing {kind} again failed: {e}");
        }
    }
}
