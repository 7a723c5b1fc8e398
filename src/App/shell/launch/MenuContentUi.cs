using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The menu's screens for the pack queue and the connectivity check: popups are the scene's
/// canvas groups registered under their element names, the progress is the download panel, and
/// the overlays are the two kept across scene loads.
/// </summary>
public sealed class MenuContentUi : IContentUi
{
    /// <summary>
    /// A panel that is closing counts as not open, so a download that starts during its fade-out
    /// shows it again (which calls the hide off) instead of running behind a vanishing panel.
    /// </summary>
    public bool ProgressIsOpen => BundleDownloadProgressPanel.IsOpen && !BundleDownloadProgressPanel.IsClosing;

    public void ShowPopUp(string elementName)
    {
        var popUp = MessageBroker.GetCanvasGroup(elementName);
        if (!popUp.Exists())
        {
            EngineLog.LogError($"popup \"{elementName}\" is not in this scene");
            return;
        }
        Shell.Navigation.ShowPopUp.Show(popUp!);
    }

    public void ShowProgress() => BundleDownloadProgressPanel.Show();

    public void SetProgress(float fraction, BundleTypes bundleType) => BundleDownloadProgressPanel.SetProgress(fraction, bundleType);

    public void HideProgress() => BundleDownloadProgressPanel.Hide();

    public void ShowLoading(Action ready) => LoadingSceneScreen.Show(ready);

    public void HideLoading() => LoadingSceneScreen.Hide();

    public void ShowWaiting(Action ready) => AwaitScreen.Show(ready);

    public void HideWaiting() => AwaitScreen.Hide();
}
