using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The "try again" of the download-failed popup: it closes the popups and, after the connection
/// check, queues again the packs the failed queue lost. A card whose offer stood under the
/// failure keeps waiting, so it opens once the packs are in.
/// </summary>
public sealed class RetryDownloadButton : Behaviour
{
    Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(() => _ = Retry());
    }

    static async Task Retry()
    {
        LoadSceneFromBundle.DownloadAsked();
        MessageBroker.InvokeStr(ClosePopUp.Message);
        try
        {
            if (await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false))
                AssetBundles.RetryFailedDownloads();
            else LoadSceneFromBundle.ForgetWaitingLaunch();
        }
        catch (Exception e)
        {
            EngineLog.LogError($"RetryDownloadButton: the retry failed: {e}");
            LoadSceneFromBundle.ForgetWaitingLaunch();
        }
    }
}
