using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// The product wizard, so far only the pass first-run setup makes through it: the wizard opens in
/// passing, stores no product, queues the narration of the app language and closes half a second
/// later. Adding and editing products from the settings window are not built yet and are refused.
/// </summary>
public sealed class AddProductPanel : Behaviour
{
    public const string ProductAddedMessage = "ProductAdded";
    public const float HideDelaySeconds = 0.5f;

    public static AddProductPanel? instance;

    public bool isFirstSetup;
    public bool SkipFirstAddProduct;
    public CanvasGroup? addProductPanel;
    public Button? dontHaveProductButton;

    public static bool IsFirstSetup => instance.Exists() && instance!.isFirstSetup;

    MapType selectedMap;

    /// <summary>The map type last pressed, or set by the content launcher before <see cref="TryAddOrEdit"/>.</summary>
    public MapType SelectedMap { get => selectedMap; set => selectedMap = value; }

    /// <summary>Adds or edits <see cref="SelectedMap"/> in <paramref name="list"/> and finishes the wizard run.</summary>
    public void TryAddOrEdit(List<MapType> list) => throw new NotImplementedException();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Starts the wizard from <paramref name="currentWindow"/>; only the first-run pass (all flags set) is built.</summary>
    public static void Show(CanvasGroup currentWindow, bool isFirstSetup, bool isMissStartWindows, bool skipFirstAddProduct)
    {
        if (!instance.Exists() || !instance!.addProductPanel.Exists())
        {
            EngineLog.LogError("AddProductPanel.Show: the menu has no product wizard");
            return;
        }
        if (!(isFirstSetup && isMissStartWindows && skipFirstAddProduct))
        {
            EngineLog.LogError("AddProductPanel.Show: only the first-run pass is available");
            return;
        }
        instance.RunFirstSetupPass(currentWindow);
    }

    /// <summary>Closes the wizard without going back through the history.</summary>
    public static void ForceHide()
    {
        if (instance.Exists()) instance!.Hide();
    }

    void RunFirstSetupPass(CanvasGroup currentWindow)
    {
        isFirstSetup = true;
        SkipFirstAddProduct = true;
        dontHaveProductButton?.SceneObject.SetActive(true);
        NavigationHistory.Forward(currentWindow, addProductPanel!, TransitionEffect.SetupMenu);
        // The skipped add stores nothing, so the pass ends at once.
        SkipFirstAddProduct = false;
        ProductAdded();
    }

    void ProductAdded()
    {
        MessageBroker.InvokeStr(ProductAddedMessage);
        if (isFirstSetup) AssetBundles.AddToDownloadQueue(LanguagePanel.GetVoiceBundleByLanguage());
        Hide();
    }

    void Hide()
    {
        isFirstSetup = false;
        CancelInvoke(nameof(DeactivatePanels));
        Invoke(nameof(DeactivatePanels), HideDelaySeconds);
    }

    void DeactivatePanels() => addProductPanel?.SceneObject.SetActive(false);
}
