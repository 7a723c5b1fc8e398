namespace Playroom.App.Content;

/// <summary>
/// What the pack queue and the connectivity check show: popups by element name, the download
/// progress panel, and the loading and waiting overlays. The menu supplies its screens through
/// <see cref="AssetBundles.Ui"/>; until it does, <see cref="LoggedContentUi"/> only logs.
/// </summary>
public interface IContentUi
{
    /// <summary>Shows the popup registered under <paramref name="elementName"/>, such as "No Space PopUp".</summary>
    void ShowPopUp(string elementName);

    bool ProgressIsOpen { get; }
    void ShowProgress();
    void SetProgress(float fraction, BundleTypes bundleType);
    void HideProgress();

    /// <summary>Shows the loading overlay and calls <paramref name="ready"/> once it is up.</summary>
    void ShowLoading(Action ready);
    void HideLoading();

    /// <summary>Shows the waiting overlay and calls <paramref name="ready"/> once it is up.</summary>
    void ShowWaiting(Action ready);
    void HideWaiting();
}
