/*
 * Serves as ContentSession's initial Ui, with the progress panel's open flag as its only state.
 */
using Playroom.Platform.Logging;

namespace Playroom.App.Content;

/// <summary>No screens: popups are logged and overlays are "up" at once.</summary>
public sealed class LoggedContentUi : IContentUi
{
    public bool ProgressIsOpen { get; private set; }

    public void ShowPopUp(string elementName) => EngineLog.Log("popup: " + elementName);
    public void ShowProgress() => ProgressIsOpen = true;
    public void SetProgress(float fraction, BundleTypes bundleType) { }
    public void HideProgress() => ProgressIsOpen = false;
    public void ShowLoading(Action ready) => ready();
    public void HideLoading() { }
    /// <summary>
    /// Has to call ready: CheckInternet starts its check inside that callback, and its await would
    /// otherwise never finish.
    /// </summary>
    public void ShowWaiting(Action ready) => ready();
    public void HideWaiting() { }
}
