using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.PlatformServices;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// The settings window: a side bar of six tabs and what each tab does. Profile keeps the child's
/// name and opens the policy texts; Setting opens the language panel; the products tab runs on its
/// own list; Additions offers pack updates and shows the free space; Help holds the instructions,
/// the questions and answers, the support address, the pack repair and the deletion of the big
/// extra packs; Rating has its own stars. The window opens on the profile tab every time.
/// </summary>
public sealed class SettingsMenu : Behaviour
{
    public const string PlayerNameKey = "PlayerName";
    public const string Table = "Settings";
    public const string FreeSpaceArgument = "size";
    public const float fadeTime = 0.5f;
    /// <summary>The packs the help tab's delete button frees, in this order.</summary>
    public static readonly BundleTypes[] ExtraPacks = { BundleTypes.Dinos, BundleTypes.SpaceVR, BundleTypes.SafariVR };

    /// <summary>The support address; a setting (PLAYROOM_SUPPORT_EMAIL at start).</summary>
    public static string SupportAddress { get; set; } =
        Environment.GetEnvironmentVariable("PLAYROOM_SUPPORT_EMAIL") is { Length: > 0 } set ? set : "support@playroom.example";

    // ---- set by the scene ----
    public CanvasGroup?[] tabs = new CanvasGroup?[6];
    public InputField? nameField;
    public Button? termsButton, privacyButton;
    public Button? languageButton;
    public Button? updateAllButton;
    public CanvasGroup? updateAllPopUp;
    public LocalizedLabel? freeSpace;
    public Button? vrInstructionButton, arInstructionButton;
    public CanvasGroup? howToVRPopUp, howToARPopUp;
    public Button[] questions = Array.Empty<Button>();
    public CanvasGroup[] answers = Array.Empty<CanvasGroup>();
    public Button? supportButton;
    public Label? supportAddressText;
    /// <summary>"CopyEMail": puts the support address on the clipboard and says so in "CopyNotification".</summary>
    public Button? copyEmailButton;
    public CanvasGroup? copyNotification;
    public const float CopyFadeTime = 0.35f;
    public const float CopyShownTime = 2.25f;
    /// <summary>Says the mail program could not be started and shows the address.</summary>
    public CanvasGroup? mailFailedPopUp;
    public Label? mailFailedText;
    public Button? repairButton;
    /// <summary>Says the required packs were found whole and current.</summary>
    public CanvasGroup? repairDonePopUp;
    public Button? deleteExtrasButton;
    public CanvasGroup? deleteExtrasPopUp;
    public Button? deleteExtrasConfirm;
    /// <summary>Says there was nothing to delete.</summary>
    public CanvasGroup? nothingToDeletePopUp;

    public SettingsSideBarButtons selectedSettingsButton = SettingsSideBarButtons.Profile;

    IMessageSubscriber? tabMessage;
    bool repairing;
    bool localeHooked;

    public CanvasGroup? Tab(SettingsSideBarButtons tab) => tabs.Length > (int)tab ? tabs[(int)tab] : null;

    protected override void Awake()
    {
        freeSpace?.SetArgument(FreeSpaceArgument, "-");
        tabMessage = MessageBroker.Subscribe<SettingsSideBarButtons>(OnTab);
        L10n.SelectedLocaleChanged += OnLocaleChanged;
        localeHooked = true;
    }

    protected override void OnEnable()
    {
        if (nameField is not null) nameField.SetTextWithoutNotify(Engine.Current.Store.GetString(PlayerNameKey, ""));
        updateAllButton?.SceneObject.SetActive(AssetBundles.GetBundlesWhichNeedUpdate().Length > 0);
        ShowTabAtOnce(SettingsSideBarButtons.Profile);
        RefreshLanguageLabel();
        if (supportAddressText is not null) supportAddressText.Text = SupportAddress;
        StartRoutine(FreeSpaceLine());
    }

    protected override void Start()
    {
        nameField?.OnEndEdit.AddListener(text => Engine.Current.Store.SetString(PlayerNameKey, text.Trim()));
        termsButton?.OnClick.AddListener(PolicyPopUp.ShowTerms);
        privacyButton?.OnClick.AddListener(PolicyPopUp.ShowPrivacy);
        languageButton?.OnClick.AddListener(OpenLanguages);
        updateAllButton?.OnClick.AddListener(() => _ = UpdateAll());
        vrInstructionButton?.OnClick.AddListener(() => Show(howToVRPopUp));
        arInstructionButton?.OnClick.AddListener(() => Show(howToARPopUp));
        for (var i = 0; i < Math.Min(questions.Length, answers.Length); i++)
        {
            var answer = answers[i];
            var question = questions[i];
            question.OnClick.AddListener(() => OpenCloseHelp(answer, question.Transform));
        }
        supportButton?.OnClick.AddListener(OpenEmail);
        copyEmailButton?.OnClick.AddListener(CopyEmail);
        repairButton?.OnClick.AddListener(() => _ = Repair());
        deleteExtrasButton?.OnClick.AddListener(OfferDeleteExtras);
        deleteExtrasConfirm?.OnClick.AddListener(DeleteExtras);
    }

    protected override void OnDestroy()
    {
        tabMessage?.Unsubscribe();
        tabMessage = null;
        if (localeHooked && Engine.IsRunning) L10n.SelectedLocaleChanged -= OnLocaleChanged;
        localeHooked = false;
    }

    void OnLocaleChanged(Locale locale) => RefreshLanguageLabel();

    // ---- tabs ----

    void OnTab(SettingsSideBarButtons tab)
    {
        if (tab == selectedSettingsButton) return;
        var hide = Tab(selectedSettingsButton);
        var show = Tab(tab);
        if (!show.Exists()) return;
        selectedSettingsButton = tab;
        if (hide.Exists()) NavigationHistory.Forward(hide!, show!, TransitionEffect.SettingsTab);
        else show!.SceneObject.SetActive(true);
        if (tab == SettingsSideBarButtons.Additions) RefreshFreeSpace();
    }

    /// <summary>One tab on show and its side-bar button lit, with no slide: the window opening.</summary>
    void ShowTabAtOnce(SettingsSideBarButtons tab)
    {
        selectedSettingsButton = tab;
        for (var i = 0; i < tabs.Length; i++)
        {
            if (!tabs[i].Exists()) continue;
            tabs[i]!.SceneObject.SetActive(i == (int)tab);
            tabs[i]!.Alpha = 1f;
        }
        foreach (var button in SceneObject.GetComponentsInChildren<SeletctSettingsButton>(includeInactive: true))
            button.ShowSelected(button.itemType == tab);
    }

    // ---- setting ----

    void OpenLanguages()
    {
        if (Tab(SettingsSideBarButtons.Setting) is not { } panel || !panel.Exists()) return;
        LanguagePanel.Show(panel, _ =>
        {
            NavigationHistory.Back();
            RefreshLanguageLabel();
        });
        StartRoutine(SendLanguageSoon());
    }

    static IEnumerator SendLanguageSoon()
    {
        yield return Wait.Seconds(0.25f);
        MessageBroker.Invoke(Language.CurrentLangauge);
    }

    void RefreshLanguageLabel()
    {
        if (languageButton?.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Text = ((LocalLang)(int)Language.CurrentLangauge).ToString();
    }

    // ---- additions ----

    async Task UpdateAll()
    {
        if (AssetBundles.GetBundlesWhichNeedUpdate().Length == 0) return;
        if (!await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) return;
        if (IsDestroyed) return;
        UpdateBundlesPopUp.ShowNeedUpdateBundles();
        Show(updateAllPopUp);
    }

    IEnumerator FreeSpaceLine()
    {
        yield return null;
        while (SceneObject.ActiveInHierarchy)
        {
            RefreshFreeSpace();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshFreeSpace()
    {
        if (freeSpace is null) return;
        string size;
        try
        {
            size = AppFiles.FreeDiskSpaceMb().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            size = "-";
        }
        freeSpace.SetArgument(FreeSpaceArgument, size);
    }

    // ---- help ----

    /// <summary>Opens an answer under its question, or folds it away; the question's arrow turns with it.</summary>
    public void OpenCloseHelp(CanvasGroup help, Transform questionButton)
    {
        var opening = !help.SceneObject.ActiveSelf;
        help.SceneObject.SetActive(true);
        help.Alpha = opening ? 0f : help.Alpha;
        var fade = help.FadeTo(opening ? 1f : 0f, fadeTime);
        if (!opening) fade.OnComplete(() => help.SceneObject.SetActive(false));
        if (questionButton.ChildCount > 0)
            questionButton.GetChild(questionButton.ChildCount - 1).LocalRotateTo(new System.Numerics.Vector3(0, 0, opening ? 45 : 0), fadeTime);
    }

    /// <summary>A new mail to support in the mail program; when none can be started, the address in a popup.</summary>
    public void OpenEmail()
    {
        if (SystemBrowser.OpenMail(SupportAddress)) return;
        if (mailFailedText is not null) mailFailedText.Text = L10n.Format(Table, "MailFailed", ("address", SupportAddress));
        Show(mailFailedPopUp);
    }

    /// <summary>The support address on the clipboard; the note fades in, stays a little and fades out.</summary>
    public void CopyEmail()
    {
        Clipboard.Text = SupportAddress;
        if (copyNotification is not { } note) return;
        Tweens.KillAll(note);
        var sequence = Tweens.Sequence();
        sequence.Append(note.FadeTo(1f, CopyFadeTime));
        sequence.AppendInterval(CopyShownTime);
        sequence.Append(note.FadeTo(0f, CopyFadeTime));
    }

    /// <summary>The repair of the required packs; a second press while one runs is ignored.</summary>
    public async Task Repair()
    {
        if (repairing) return;
        repairing = true;
        try
        {
            var steps = await PackRepair.Run();
            if (steps is null || IsDestroyed) return;
            if (steps.All(s => s.Step == RepairStep.Keep)) Show(repairDonePopUp);
        }
        finally
        {
            repairing = false;
        }
    }

    void OfferDeleteExtras()
    {
        if (ExtraPacks.Any(k => AssetBundles.GetBundleInfo(k, out _))) Show(deleteExtrasPopUp);
        else Show(nothingToDeletePopUp);
    }

    /// <summary>The confirmed deletion of the big extra packs that are cached.</summary>
    public void DeleteExtras()
    {
        foreach (var kind in ExtraPacks)
            if (AssetBundles.GetBundleInfo(kind, out _)) AssetBundles.DeleteBundle(kind);
    }

    static void Show(CanvasGroup? popUp)
    {
        if (popUp.Exists()) ShowPopUp.Show(popUp!);
    }
}
