using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// The wizard's globe page ("Globe Choice Panel"): the edition of the globe, then, for the first
/// globe added in the settings window, the chapter packs to fetch with it. Says "GlobeAdded" once
/// the globe is stored, which finishes the wizard's run.
/// </summary>
public sealed class AddGlobePanel : MonoBindingRoom
{
    public const string GlobeAddedMessage = "GlobeAdded";
    public const string GlobeChoicePanelName = "Globe Choice Panel";
    public const string MainSectionsScrollViewName = RoomElements.SceneObjects.MainSectionsScrollView;

    public static AddGlobePanel? Instance;

    public CanvasGroup? globeLanguageChoicePanel;
    public CanvasGroup? additionsChoicePanel;
    public Button? acceptGlobeButton;
    public Button? chapterChosenDownloadButton;
    public Button? chapterDownloadAllButton;
    public Button? backButton;
    public GlobusLanguage selectedGlobeLanguage;
    /// <summary>The chapters toggled on, in toggle order; kept while the page lives.</summary>
    public List<BundleTypes> selectedChapters = new();

    public static IReadOnlyList<BundleTypes> allChapters => ChapterSelection.AllChapters;

    readonly List<IMessageSubscriber> subscriptions = new();

    protected override void Awake()
    {
        base.Awake();
        if (!Instance.Exists()) Instance = this;
    }

    protected override void OnEnable()
    {
        if (globeLanguageChoicePanel.Exists())
        {
            globeLanguageChoicePanel!.SceneObject.SetActive(true);
            globeLanguageChoicePanel.Alpha = 1f;
        }
        if (additionsChoicePanel.Exists())
        {
            additionsChoicePanel!.SceneObject.SetActive(false);
            additionsChoicePanel.Alpha = 0f;
        }
        if (acceptGlobeButton is not null) acceptGlobeButton.Interactable = false;
        backButton?.SceneObject.SetActive(true);
    }

    protected override void Start()
    {
        subscriptions.Add(MessageBroker.Subscribe<GlobusLanguage>(OnEditionPressed));
        subscriptions.Add(MessageBroker.Subscribe<BundleTypes>(kind => ChapterSelection.Toggle(selectedChapters, kind)));
        acceptGlobeButton?.OnClick.AddListener(OnAcceptGlobe);
        chapterChosenDownloadButton?.OnClick.AddListener(OnDownloadChosen);
        chapterDownloadAllButton?.OnClick.AddListener(() => AddThenQueue(allChapters));
        b_ContinueAnywayButton?.OnClick.AddListener(() => _ = AddOrEditGlobe());
    }

    protected override void OnDestroy()
    {
        foreach (var s in subscriptions) s.Unsubscribe();
        subscriptions.Clear();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Opens the edition choice over the menu, outside the settings window, for a child who has no
    /// globe yet; its accept then opens the first section card.
    /// </summary>
    public static void OpenGlobeChoice()
    {
        var page = Instance.Exists() ? Instance : AddProductPanel.instance?.addGlobePanel;
        if (!page.Exists() || page!.GetComponent<CanvasGroup>() is not { } group)
        {
            EngineLog.LogError($"AddGlobePanel: the menu has no \"{GlobeChoicePanelName}\"");
            return;
        }
        AddProductPanel.instance?.BeginAdd(firstSetup: false, skipFirstAdd: false);
        NavigationHistory.Forward(group, TransitionEffect.SettingsWindow);
    }

    void OnEditionPressed(GlobusLanguage edition)
    {
        selectedGlobeLanguage = edition;
        if (acceptGlobeButton is not null) acceptGlobeButton.Interactable = true;
    }

    void OnAcceptGlobe()
    {
        if (!(MainMenu.Instance?.IsOpenedSettings ?? false))
        {
            globeLanguageChoicePanel?.SceneObject.SetActive(false);
            SceneObject.Find(GlobeChoicePanelName, includeInactive: true)?.SetActive(false);
            ForgetOpening();
            if (FirstSectionCard() is { } card) MessageBroker.Invoke(card);
            else EngineLog.LogWarning($"AddGlobePanel: no section card under \"{MainSectionsScrollViewName}\" to open");
            _ = AddOrEditGlobe();
        }
        else if (AddProductPanel.IsFirstSetup || AddedProducts.globes.Count == 0)
        {
            if (globeLanguageChoicePanel.Exists() && additionsChoicePanel.Exists())
                NavigationHistory.Forward(globeLanguageChoicePanel!, additionsChoicePanel!, TransitionEffect.SetupMenu);
        }
        else _ = AddOrEditGlobe();
    }

    void OnDownloadChosen()
    {
        if (selectedChapters.Count == 0)
        {
            if (b_DontChooseAdditionsPopUp.Exists()) ShowPopUp.Show(b_DontChooseAdditionsPopUp!);
            else EngineLog.LogError("AddGlobePanel: no \"Dont Choose Additions PopUp\" to show");
            return;
        }
        AddThenQueue(selectedChapters.ToList());
    }

    /// <summary>The chapters go in the queue behind whatever the globe's add puts there once its check is done.</summary>
    void AddThenQueue(IReadOnlyList<BundleTypes> chapters)
    {
        _ = AddOrEditGlobe();
        foreach (var chapter in chapters) AssetBundles.AddToDownloadQueue(chapter);
    }

    /// <summary>Stores the chosen edition (added, or in place of the edited one) once the markers it needs can be fetched.</summary>
    async Task AddOrEditGlobe()
    {
        try
        {
            var edition = selectedGlobeLanguage;
            var editMode = AddProductPanel.EditMode;
            var oldValue = AddProductPanel.OldValueEnum;
            var globes = AddedProducts.globes;
            if (ProductListEdit.Exists(globes, edition, editMode, oldValue))
            {
                if (AddProductPanel.instance.Exists()) AddProductPanel.instance!.ShowExistPopUp();
                else EngineLog.LogError($"AddGlobePanel: {edition} is owned already and there is no wizard to say so");
                return;
            }
            if (!AssetBundles.GetBundleInfo(BundleTypes.Markers, out _)
                && !await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) return;
            if (editMode)
            {
                if (ProductListEdit.Replace(globes, oldValue, edition)) AddedProducts.Write();
            }
            else
            {
                // The check above ran before the wait; a second accept meanwhile must not own it twice.
                ProductListEdit.AddIfMissing(globes, edition);
                AddedProducts.Write();
            }
            AssetBundles.AddToDownloadQueue(BundleTypes.Markers);
            MessageBroker.InvokeStr(GlobeAddedMessage);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"AddGlobePanel: adding the globe failed: {e}");
        }
    }

    /// <summary>
    /// The page was opened over the menu with a history entry of its own, so its back button can
    /// close it; an accept closes it directly, and that entry must not eat the next back press.
    /// </summary>
    void ForgetOpening()
    {
        if (GetComponent<CanvasGroup>() is not { } group) return;
        var entries = NavigationHistory.historyStack.Entries;
        if (entries.Count > 0 && ReferenceEquals(entries[0].Panel, group) && entries[0].Type == NavigationHistory.TransitionType.Open)
            NavigationHistory.historyStack.TakeBack();
    }

    static SelectCardButton? FirstSectionCard()
    {
        var view = SceneObject.Find(MainSectionsScrollViewName, includeInactive: true);
        var t = view?.Transform;
        for (var depth = 0; depth < 3 && t is not null; depth++)
            t = t.ChildCount > 0 ? t.GetChild(0) : null;
        return t?.SceneObject.GetComponent<SelectCardButton>();
    }
}
