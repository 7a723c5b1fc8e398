using Playroom.App.Broker;
using Playroom.Platform.Logging;

namespace Playroom.App.Content;

/// <summary>The connectivity check before a download: behind the waiting overlay, with "No Internet PopUp" when it fails.</summary>
public static class CheckInternet
{
    public const string NoInternetPopUp = RoomElements.CanvasGroups.NoInternetPopUp;

    static AssetBundleProvider? Provider => AssetBundles.Provider;

    /// <summary>True when the connection (and, when asked, the content server) can be used.</summary>
    public static async Task<bool> ChechInternetConnection(bool alsoCheckServerConnection, bool noWaitScreen)
    {
        // Completes on the reply itself: no poll adds its period to every check.
        var usable = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var provider = Provider;
        void Start()
        {
            if (provider is null)
            {
                EngineLog.LogError("no content-pack provider: no connectivity check");
                AssetBundles.Ui.ShowPopUp(NoInternetPopUp);
                usable.TrySetResult(false);
                return;
            }
            provider.CheckServerAccessAsync(r =>
            {
                if (r != InternetConnection.OK) AssetBundles.Ui.ShowPopUp(NoInternetPopUp);
                usable.TrySetResult(r == InternetConnection.OK);
            }, alsoCheckServerConnection);
        }

        if (noWaitScreen) Start();
        else AssetBundles.Ui.ShowWaiting(Start);
        var ok = await usable.Task;
        AssetBundles.Ui.HideWaiting();
        return ok;
    }

    /// <summary>Hands the callback straight to the provider's check: no overlay, no popup.</summary>
    public static void ChechInternetConnection(Action<InternetConnection> result, bool alsoCheckServerConnection)
    {
        if (Provider is { } p) p.CheckServerAccessAsync(result, alsoCheckServerConnection);
        else result(InternetConnection.NoInternet);
    }
}
