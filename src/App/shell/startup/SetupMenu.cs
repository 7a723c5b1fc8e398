using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.PlatformServices;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// First-run setup, inside "Start Menu Panel" so it starts only when the menu opens that panel:
/// language, policy, the product wizard's pass that fetches the narration, then the main menu.
/// Setup ends whenever the download queue does, also when the narration could not be fetched:
/// once no popup is open "FirstPopUp" brings the welcome that asks the child's name.
/// </summary>
public sealed class SetupMenu : MonoBindingRoom
{
    public const string FirstPopUpMessage = "FirstPopUp";
    public const float FadeSeconds = 0.5f;

    bool policyAccepted;
    bool ended;

    /// <summary>Setup has begun to close: the main menu is up and the panel is fading or waiting for a popup.</summary>
    public bool HasEnded => ended;

    protected override void Start()
    {
        SetSound.MuteVoice(true);
        SetSound.MuteFX(true);
        AddedProducts.Read();
        AssetBundles.DownloadFinished += HideStartMenu;
        LanguagePanel.ShowFirst(OnLanguageAccepted);
        b_AcceptPoliticButton?.OnClick.AddListener(OnPolicyAccepted);
        // The app's own texts, with the makers' page a button away where their site is set.
        b_PrivacyPolicyButton?.OnClick.AddListener(PolicyPopUp.ShowPrivacy);
        b_TermsOfUseButton?.OnClick.AddListener(PolicyPopUp.ShowTerms);
    }

    protected override void OnDestroy() => AssetBundles.DownloadFinished -= HideStartMenu;

    void OnLanguageAccepted(CanvasGroup languagePanel)
    {
        if (b_PolicyPanel.Exists()) NavigationHistory.Forward(languagePanel, b_PolicyPanel!, TransitionEffect.SetupMenu);
        else EngineLog.LogError("SetupMenu: no \"Policy Panel\" to go on to");
    }

    void OnPolicyAccepted()
    {
        if (policyAccepted || !b_PolicyPanel.Exists()) return;
        policyAccepted = true;
        AddProductPanel.Show(b_PolicyPanel!, isFirstSetup: true, isMissStartWindows: true, skipFirstAddProduct: true);
        // A queue that turned the pack away (no room for it, no provider) has shown its popup but
        // will never finish; setup must not wait for it.
        var voice = LanguagePanel.GetVoiceBundleByLanguage();
        if (!AssetBundles.IsDownloading && !AssetBundles.GetBundleInfo(voice, out _))
        {
            EngineLog.LogWarning($"SetupMenu: {voice} was not queued; setup ends without it");
            HideStartMenu();
        }
    }

    void HideStartMenu()
    {
        if (ended) return;
        ended = true;
        AssetBundles.DownloadFinished -= HideStartMenu;
        NavigationHistory.ClearNavigationHistory();
        b_MainMenuPanel?.SceneObject.SetActive(true);
        AddProductPanel.ForceHide();
        SetSound.MuteVoice(true);
        SetSound.MuteFX(true);
        if (b_StartMenuPanel.Exists()) b_StartMenuPanel!.FadeTo(0f, FadeSeconds).OnComplete(() => StartRoutine(CloseAfterPopUps()));
        else StartRoutine(CloseAfterPopUps());
    }

    IEnumerator CloseAfterPopUps()
    {
        // A failure popup keeps setup on screen until the user has read and closed it.
        yield return Wait.Until(() => !b_PopUpBackground.Exists() || !b_PopUpBackground!.SceneObject.ActiveInHierarchy);
        var voice = LanguagePanel.GetVoiceBundleByLanguage();
        b_StartMenuPanel?.SceneObject.SetActive(false);
        // Setup is over either way: the welcome asks the child's name. Narration that could not be
        // fetched is asked for by the menu's pack check at the next start.
        if (!AssetBundles.GetBundleInfo(voice, out _)) EngineLog.LogWarning($"SetupMenu: {voice} is missing; the menu asks for it at the next start");
        MessageBroker.InvokeStr(FirstPopUpMessage);
    }
}
