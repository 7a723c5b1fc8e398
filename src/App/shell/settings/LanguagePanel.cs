using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// The language choice of the menu, opened by first-run setup and by the settings window. A press
/// only selects; accept makes the language current, and in settings also queues its voice pack.
/// Closing the panel is left to the caller's accept callback. The behaviour must sit on an object
/// that is active when the menu loads, since the panel itself starts hidden.
/// </summary>
public sealed class LanguagePanel : Behaviour
{
    public const string UkrainianPopUpName = RoomElements.CanvasGroups.UcrainePopUp;

    /// <summary>The voice pack each language's narration comes from; Ukrainian has none.</summary>
    public static readonly IReadOnlyDictionary<Languages, BundleTypes> voices = new Dictionary<Languages, BundleTypes>
    {
        [Languages.Russian] = BundleTypes.VoicesRu,
        [Languages.English] = BundleTypes.VoicesEN,
        [Languages.French] = BundleTypes.VoicesFR,
        [Languages.German] = BundleTypes.VoicesDE,
        [Languages.Italian] = BundleTypes.VoicesIT,
        [Languages.Polish] = BundleTypes.VoicesPL,
        [Languages.Dutch] = BundleTypes.VoicesNL,
        [Languages.Romanian] = BundleTypes.VoicesRO,
        [Languages.Greek] = BundleTypes.VoicesGR,
        [Languages.Czech] = BundleTypes.VoicesCZ,
        [Languages.Serbian] = BundleTypes.VoicesSR,
    };

    public static LanguagePanel? instance;

    public CanvasGroup? languagePanel;
    public Button? acceptLanguageButton;
    public SceneObject? backButton;
    public bool isFirstStart;
    public Languages selectedLanguage;
    public Action<CanvasGroup>? acceptLanguageEvent;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => LanguageEvents.OnReplaceLanguageAction += OnLanguagePressed;

    protected override void Start() => acceptLanguageButton?.OnClick.AddListener(OnAcceptClicked);

    protected override void OnDisable() => LanguageEvents.OnReplaceLanguageAction -= OnLanguagePressed;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Opens the panel over <paramref name="currentWindow"/> of the settings, with a way back.</summary>
    public static void Show(CanvasGroup currentWindow, Action<CanvasGroup> onAcceptLanguage)
    {
        if (Live("Show") is not { } panel) return;
        panel.isFirstStart = false;
        panel.PrepareButtons(backAvailable: true);
        NavigationHistory.Forward(currentWindow, panel.languagePanel!, TransitionEffect.SettingsWindow);
        panel.acceptLanguageEvent = onAcceptLanguage;
    }

    /// <summary>Opens the panel on its own for the first start, where there is nothing to go back to.</summary>
    public static void ShowFirst(Action<CanvasGroup> onAcceptLanguage)
    {
        if (Live("ShowFirst") is not { } panel) return;
        panel.isFirstStart = true;
        panel.PrepareButtons(backAvailable: false);
        NavigationHistory.Forward(panel.languagePanel!, TransitionEffect.SettingsWindow);
        panel.acceptLanguageEvent = onAcceptLanguage;
    }

    /// <summary>The voice pack of the accepted language.</summary>
    public static BundleTypes GetVoiceBundleByLanguage()
    {
        var kind = voices[Language.CurrentLangauge];
        EngineLog.Log("voices[Language.CurrentLangauge]: " + kind);
        return kind;
    }

    void OnLanguagePressed(Languages language)
    {
        selectedLanguage = language;
        if (acceptLanguageButton is not null) acceptLanguageButton.Interactable = true;
    }

    void OnAcceptClicked() => _ = Accept();

    async Task Accept()
    {
        try
        {
            // The language the user accepted, even if another button is pressed during the check.
            var language = selectedLanguage;
            switch (LanguageAccept.Decide(language, isFirstStart, Language.CurrentLangauge))
            {
                case LanguageAcceptStep.Refuse:
                    ShowUkrainianPopUp();
                    return;
                case LanguageAcceptStep.AcceptFirstStart:
                    Language.CurrentLangauge = language;
                    CallAccepted();
                    return;
                case LanguageAcceptStep.CheckInternetThenAccept:
                    // Without a connection the new language's voice pack could not follow it.
                    if (!await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) return;
                    break;
            }
            Language.CurrentLangauge = language;
            CallAccepted();
            AssetBundles.AddToDownloadQueue(voices[language]);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"LanguagePanel: accepting the language failed: {e}");
        }
    }

    void CallAccepted()
    {
        if (languagePanel.Exists()) acceptLanguageEvent?.Invoke(languagePanel!);
        else EngineLog.LogError("LanguagePanel: no panel to hand to the accept callback");
    }

    void PrepareButtons(bool backAvailable)
    {
        if (acceptLanguageButton is not null) acceptLanguageButton.Interactable = false;
        backButton?.SetActive(backAvailable);
    }

    static void ShowUkrainianPopUp()
    {
        if (MessageBroker.GetCanvasGroup(UkrainianPopUpName) is { } popUp && popUp.Exists()) ShowPopUp.Show(popUp);
        else EngineLog.LogWarning($"LanguagePanel: no \"{UkrainianPopUpName}\" to show");
    }

    static LanguagePanel? Live(string caller)
    {
        if (instance.Exists() && instance!.languagePanel.Exists()) return instance;
        EngineLog.LogError($"LanguagePanel.{caller}: the menu has no language panel");
        return null;
    }
}
