using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// The product wizard: the product type, then a globe edition (with <see cref="AddGlobePanel"/>), a
/// map or a puzzle, added to the saved products or put in place of the one being edited. Opened
/// from the settings window's products tab, and passed through once by first-run setup, which only
/// uses it to queue the narration. Every finished run says "ProductAdded".
/// </summary>
public sealed class AddProductPanel : MonoBindingRoom
{
    public const string ProductAddedMessage = "ProductAdded";
    public const string ExistProductPopUpName = RoomElements.CanvasGroups.ExistProductPopUp;
    public const float HideDelaySeconds = 0.5f;
    public const float EditSelectDelaySeconds = 0.1f;
    public const float PageShowLimitSeconds = 1f;
    public const float DisableSettingsDelaySeconds = 2f;

    public static AddProductPanel? instance;

    public bool editMode;
    public bool isFirstSetup;
    /// <summary>The next map or puzzle add stores nothing (first-run setup's pass).</summary>
    public bool SkipFirstAddProduct;
    public int oldValueEnum;
    public SceneObject? SettingsMenuPanel;
    public ProductType selectedProduct;

    public Button? acceptProductButton;
    public Button? acceptMapButton;
    public Button? acceptPuzzleButton;
    public Button? acceptNoProductButton;
    public Button? dontHaveProductButton;
    public AddGlobePanel? addGlobePanel;
    public CanvasGroup? addProductPanel;
    public CanvasGroup? addMapPanel;
    public CanvasGroup? addPuzzlePanel;
    public CanvasGroup? dontHaveProductPanel;

    MapType selectedMap;
    readonly List<IMessageSubscriber> subscriptions = new();

    public static bool EditMode => instance.Exists() && instance!.editMode;
    public static bool IsFirstSetup => instance.Exists() && instance!.isFirstSetup;
    public static int OldValueEnum => instance.Exists() ? instance!.oldValueEnum : 0;

    /// <summary>The map type last pressed, or set by the content launcher before <see cref="TryAddOrEdit"/>.</summary>
    public MapType SelectedMap { get => selectedMap; set => selectedMap = value; }

    static bool SettingsOpen => MainMenu.Instance?.IsOpenedSettings ?? false;

    CanvasGroup? GlobePanel => addGlobePanel.Exists() ? addGlobePanel!.GetComponent<CanvasGroup>() : null;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start()
    {
        SettingsMenuPanel = b_SettingsMenuPanel?.SceneObject;
        subscriptions.Add(MessageBroker.Subscribe<ProductType>(OnProductPressed));
        subscriptions.Add(MessageBroker.Subscribe<MapType>(OnMapPressed));
        subscriptions.Add(MessageBroker.Subscribe(AddGlobePanel.GlobeAddedMessage, ProductAdded));
        acceptProductButton?.OnClick.AddListener(OnAcceptProduct);
        dontHaveProductButton?.OnClick.AddListener(() => Step(addProductPanel, dontHaveProductPanel));
        acceptMapButton?.OnClick.AddListener(() => TryAddOrEdit(AddedProducts.maps));
        acceptPuzzleButton?.OnClick.AddListener(() => TryAddOrEdit(AddedProducts.puzzles));
        acceptNoProductButton?.OnClick.AddListener(() => _ = NoProduct());
    }

    protected override void OnDestroy()
    {
        foreach (var s in subscriptions) s.Unsubscribe();
        subscriptions.Clear();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Starts adding a product from <paramref name="currentWindow"/>. First-run setup passes all
    /// flags set: the wizard then finishes at once without storing anything.
    /// </summary>
    public static void Show(CanvasGroup currentWindow, bool isFirstSetup, bool isMissStartWindows, bool skipFirstAddProduct)
    {
        if (!instance.Exists() || !instance!.addProductPanel.Exists())
        {
            EngineLog.LogError("AddProductPanel.Show: the menu has no product wizard");
            return;
        }
        instance.BeginAdd(isFirstSetup, skipFirstAddProduct);
        instance.dontHaveProductButton?.SceneObject.SetActive(isFirstSetup);
        foreach (var accept in new[] { instance.acceptProductButton, instance.acceptMapButton, instance.acceptPuzzleButton })
            if (accept is not null) accept.Interactable = false;
        NavigationHistory.Forward(currentWindow, instance.addProductPanel!, isFirstSetup ? TransitionEffect.SetupMenu : TransitionEffect.SettingsWindow);
        if (isMissStartWindows) instance.TryAddOrEdit(AddedProducts.puzzles);
    }

    /// <summary>Opens the wizard on the page of <paramref name="productType"/> to change the owned product numbered <paramref name="enumToInt"/>.</summary>
    public static void ShowEdit(CanvasGroup currentWindow, ProductType productType, int enumToInt)
    {
        if (!instance.Exists())
        {
            EngineLog.LogError("AddProductPanel.ShowEdit: the menu has no product wizard");
            return;
        }
        _ = instance!.Edit(currentWindow, productType, enumToInt);
    }

    /// <summary>Closes the wizard without going back through the history.</summary>
    public static void ForceHide()
    {
        if (instance.Exists()) instance!.Hide(force: true);
    }

    /// <summary>A fresh add run. A run left through a back button never finished, so an edit begun then must not turn this add into a replacement.</summary>
    internal void BeginAdd(bool firstSetup, bool skipFirstAdd)
    {
        editMode = false;
        isFirstSetup = firstSetup;
        SkipFirstAddProduct = skipFirstAdd;
    }

    /// <summary>Adds <see cref="SelectedMap"/> to <paramref name="list"/>, or puts it in place of the edited product, and finishes the run.</summary>
    public void TryAddOrEdit(List<MapType> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // The first-run pass stores nothing, so whatever is owned already cannot stop it.
        if (!SkipFirstAddProduct && ProductListEdit.Exists(list, selectedMap, editMode, oldValueEnum))
        {
            ShowExistPopUp();
            return;
        }
        if (editMode)
        {
            if (ProductListEdit.Replace(list, oldValueEnum, selectedMap)) AddedProducts.Write();
            AssetBundles.AddToDownloadQueue(BundleTypes.Markers);
        }
        else _ = AddMap(list, selectedMap);
        ProductAdded();
    }

    /// <summary>"ExistProductPopUp": the choice is owned already; the wizard stays open.</summary>
    internal void ShowExistPopUp()
    {
        if (b_ExistProductPopUp.Exists()) ShowPopUp.Show(b_ExistProductPopUp!);
        else EngineLog.LogError($"AddProductPanel: no \"{ExistProductPopUpName}\" to show");
    }

    /// <summary>
    /// Stores the map once the markers it needs can be fetched. With the markers cached this runs
    /// to its end before the caller goes on; without them the run finishes first and the map is
    /// stored when the connection check says yes.
    /// </summary>
    async Task AddMap(List<MapType> list, MapType map)
    {
        try
        {
            if (SkipFirstAddProduct)
            {
                // Nothing is stored or fetched, so there is nothing to check the connection for.
                SkipFirstAddProduct = false;
                return;
            }
            if (!AssetBundles.GetBundleInfo(BundleTypes.Markers, out _)
                && !await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) return;
            ProductListEdit.AddIfMissing(list, map);
            AddedProducts.Write();
            AssetBundles.AddToDownloadQueue(BundleTypes.Markers);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"AddProductPanel: adding {map} failed: {e}");
        }
    }

    async Task Edit(CanvasGroup currentWindow, ProductType productType, int enumToInt)
    {
        try
        {
            oldValueEnum = enumToInt;
            editMode = true;
            isFirstSetup = false;
            SkipFirstAddProduct = false;
            var page = productType switch
            {
                ProductType.Globe => GlobePanel,
                ProductType.Map => addMapPanel,
                _ => addPuzzlePanel,
            };
            if (!page.Exists())
            {
                EngineLog.LogError($"AddProductPanel: no page to edit a {productType} on");
                return;
            }
            if (acceptMapButton is not null) acceptMapButton.Interactable = false;
            if (acceptPuzzleButton is not null) acceptPuzzleButton.Interactable = false;
            NavigationHistory.Forward(currentWindow, page!, TransitionEffect.SettingsWindow);
            // The page's buttons subscribe as it shows, which the transition holds back a little;
            // the old value is sent once they listen, or it would select nothing.
            await ClockDelay.Until(() => page!.SceneObject.ActiveInHierarchy, PageShowLimitSeconds);
            await ClockDelay.Seconds(EditSelectDelaySeconds);
            if (productType == ProductType.Globe) MessageBroker.Invoke((GlobusLanguage)enumToInt);
            else MessageBroker.Invoke((MapType)enumToInt);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"AddProductPanel: editing failed: {e}");
        }
    }

    void OnProductPressed(ProductType product)
    {
        selectedProduct = product;
        if (acceptProductButton is not null) acceptProductButton.Interactable = true;
    }

    void OnMapPressed(MapType map)
    {
        selectedMap = map;
        // Only the accept button of the page on screen comes alive.
        if (acceptMapButton is not null) acceptMapButton.Interactable = acceptMapButton.SceneObject.ActiveInHierarchy;
        if (acceptPuzzleButton is not null) acceptPuzzleButton.Interactable = acceptPuzzleButton.SceneObject.ActiveInHierarchy;
    }

    void OnAcceptProduct()
    {
        var next = selectedProduct switch
        {
            ProductType.Globe => GlobePanel,
            ProductType.Map => addMapPanel,
            _ => addPuzzlePanel,
        };
        Step(addProductPanel, next);
    }

    static void Step(CanvasGroup? from, CanvasGroup? to)
    {
        if (from.Exists() && to.Exists()) NavigationHistory.Forward(from!, to!, TransitionEffect.SetupMenu);
    }

    async Task NoProduct()
    {
        try
        {
            if (await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) ProductAdded();
        }
        catch (Exception e)
        {
            EngineLog.LogError($"AddProductPanel: the no-product path failed: {e}");
        }
    }

    void ProductAdded()
    {
        if (!SettingsOpen && SettingsMenuPanel.Exists())
        {
            // The settings window wakes unseen for a moment, so its product list hears the message below.
            if (SettingsMenuPanel!.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0f;
                group.BlocksRaycasts = false;
                group.Interactable = false;
            }
            SettingsMenuPanel.SetActive(true);
            CancelInvoke(nameof(DisableSettings));
            Invoke(nameof(DisableSettings), DisableSettingsDelaySeconds);
        }
        MessageBroker.InvokeStr(ProductAddedMessage);
        if (isFirstSetup) AssetBundles.AddToDownloadQueue(LanguagePanel.GetVoiceBundleByLanguage());
        editMode = false;
        Hide(force: false);
    }

    void DisableSettings()
    {
        if (SettingsOpen || !SettingsMenuPanel.Exists()) return;
        SettingsMenuPanel!.SetActive(false);
        if (SettingsMenuPanel.GetComponent<CanvasGroup>() is not { } group) return;
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        group.Interactable = true;
    }

    void Hide(bool force)
    {
        if (!isFirstSetup && !force && SettingsOpen && b_CorvanaPanel.Exists()) NavigationHistory.Jump(b_CorvanaPanel!);
        isFirstSetup = false;
        CancelInvoke(nameof(DeactivatePanels));
        Invoke(nameof(DeactivatePanels), HideDelaySeconds);
    }

    void DeactivatePanels()
    {
        foreach (var panel in new[] { GlobePanel, addMapPanel, addPuzzlePanel, addProductPanel, dontHaveProductPanel })
            panel?.SceneObject.SetActive(false);
    }
}
