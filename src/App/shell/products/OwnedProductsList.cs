using Playroom.App.Broker;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// The products tab of the settings window ("Corvana Panel"): one row per owned globe, map and
/// puzzle, in that order and in the order added, rebuilt after every wizard run. Pressing a row
/// edits that product; the add button starts the wizard.
/// </summary>
public sealed class OwnedProductsList : Behaviour
{
    public const string Table = ChapterSizeText.Table;
    public const string EmptyKey = "NoProductsYet";

    /// <summary>The tab's own canvas group, the window the wizard goes back to.</summary>
    public CanvasGroup? tab;
    public Button? addButton;
    /// <summary>Where the rows go.</summary>
    public SceneObject? rowParent;
    /// <summary>Makes one row under the given parent: a button whose label shows the product.</summary>
    public Func<SceneObject, Button>? rowPrefab;

    IMessageSubscriber? productAdded;
    bool subscribedToLocale;

    /// <summary>The rows as shown, in order: the product, or none for the "nothing yet" line.</summary>
    public List<(ProductType Type, int Value)?> Rows { get; } = new();

    protected override void Awake()
    {
        // From waking on, also while the tab is hidden: the wizard wakes the window just to let it hear this.
        productAdded = MessageBroker.Subscribe(AddProductPanel.ProductAddedMessage, Rebuild);
        Localization.SelectedLocaleChanged += OnLocaleChanged;
        subscribedToLocale = true;
    }

    protected override void OnEnable() => Rebuild();

    protected override void Start() => addButton?.OnClick.AddListener(OnAdd);

    protected override void OnDestroy()
    {
        productAdded?.Unsubscribe();
        productAdded = null;
        if (subscribedToLocale && Platform.Hosting.Engine.IsRunning) Localization.SelectedLocaleChanged -= OnLocaleChanged;
        subscribedToLocale = false;
    }

    void OnAdd()
    {
        if (tab.Exists()) AddProductPanel.Show(tab!, isFirstSetup: false, isMissStartWindows: false, skipFirstAddProduct: false);
    }

    void OnLocaleChanged(Locale locale) => Rebuild();

    /// <summary>Builds the rows again from the saved lists.</summary>
    public void Rebuild()
    {
        if (!rowParent.Exists() || rowPrefab is null) return;
        foreach (var child in rowParent!.Transform.Children.ToArray())
        {
            // Off at once, so the list lays out without the old rows before they go at the frame's end.
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
        Rows.Clear();
        foreach (var globe in AddedProducts.globes) AddRow(ProductType.Globe, (int)globe, ProductNames.Globe(globe));
        foreach (var map in AddedProducts.maps) AddRow(ProductType.Map, (int)map, ProductNames.Map(map));
        foreach (var puzzle in AddedProducts.puzzles) AddRow(ProductType.Puzzle, (int)puzzle, ProductNames.Puzzle(puzzle));
        if (Rows.Count > 0) return;
        var empty = rowPrefab(rowParent);
        empty.Interactable = false;
        SetText(empty, Localization.Get(Table, EmptyKey));
        Rows.Add(null);
    }

    void AddRow(ProductType type, int value, string text)
    {
        var row = rowPrefab!(rowParent!);
        SetText(row, text);
        row.OnClick.AddListener(() =>
        {
            if (tab.Exists()) AddProductPanel.ShowEdit(tab!, type, value);
        });
        Rows.Add((type, value));
    }

    static void SetText(Button row, string text)
    {
        if (row.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = text;
    }
}
