using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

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

    bool wasShowing;

    protected override void Awake()
    {
        downloadButton?.OnClick.AddListener(() => _ = DownloadAgain());
        closeButton?.OnClick.AddListener(AssetBundles.ForgetBrokenPack);
    }

    /// <summary>However the offer went away (its close, a close of every popup), it has been answered.</summary>
    protected override void Update()
    {
        var showing = popUp.Exists() && popUp!.SceneObject.ActiveSelf;
        if (wasShowing && !showing) AssetBundles.ForgetBrokenPack();
        wasShowing = showing;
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
