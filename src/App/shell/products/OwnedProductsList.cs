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
    /// <summary>The confirmation before a product leaves the list, its line naming the product, and its yes button.</summary>
    public CanvasGroup? deletePopUp;
    public Label? deleteText;
    public Button? deleteConfirm;
    public const string DeleteButtonName = "Delete Button";
    public const string DeleteQuestionKey = "DeleteProductQuestion";

    /// <summary>The product offered for deletion: its kind and its place among the saved products of that kind.</summary>
    public (ProductType Type, int Index, int Value)? PendingDelete { get; private set; }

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

    protected override void Start()
    {
        addButton?.OnClick.AddListener(OnAdd);
        deleteConfirm?.OnClick.AddListener(ConfirmDelete);
    }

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
        for (var i = 0; i < AddedProducts.globes.Count; i++) AddRow(ProductType.Globe, i, (int)AddedProducts.globes[i], ProductNames.Globe(AddedProducts.globes[i]));
        for (var i = 0; i < AddedProducts.maps.Count; i++) AddRow(ProductType.Map, i, (int)AddedProducts.maps[i], ProductNames.Map(AddedProducts.maps[i]));
        for (var i = 0; i < AddedProducts.puzzles.Count; i++) AddRow(ProductType.Puzzle, i, (int)AddedProducts.puzzles[i], ProductNames.Puzzle(AddedProducts.puzzles[i]));
        if (Rows.Count > 0) return;
        var empty = rowPrefab(rowParent);
        empty.Interactable = false;
        DeleteButtonOf(empty)?.SceneObject.SetActive(false);
        SetText(empty, Localization.Get(Table, EmptyKey));
        // With no delete button at its end the note takes the whole row, centred, and stays on one line where it can.
        if (empty.GetComponentInChildren<Label>(includeInactive: true) is { } note)
        {
            var inset = note.Rect.OffsetMin.X;
            note.Rect.OffsetMax = new System.Numerics.Vector2(-inset, note.Rect.OffsetMax.Y);
            note.Alignment = TextAnchor.MiddleCenter;
        }
        Rows.Add(null);
    }

    void AddRow(ProductType type, int index, int value, string text)
    {
        var row = rowPrefab!(rowParent!);
        SetText(row, text);
        DeleteButtonOf(row)?.OnClick.AddListener(() => OfferDelete(type, index, value, text));
        row.OnClick.AddListener(() =>
        {
            if (tab.Exists()) AddProductPanel.ShowEdit(tab!, type, value);
        });
        Rows.Add((type, value));
    }

    static Button? DeleteButtonOf(Button row) => row.Transform.Find(DeleteButtonName)?.SceneObject.GetComponent<Button>();

    /// <summary>Asks before one product goes: each row, a duplicate too, is offered on its own.</summary>
    public void OfferDelete(ProductType type, int index, int value, string name)
    {
        PendingDelete = (type, index, value);
        if (deleteText is not null) deleteText.Text = Localization.Format(Table, DeleteQuestionKey, (ProductNames.NameArgument, name));
        if (deletePopUp.Exists()) Navigation.ShowPopUp.Show(deletePopUp!);
    }

    /// <summary>Removes the one product offered, by its place in the saved list, and saves the lists.</summary>
    public void ConfirmDelete()
    {
        if (PendingDelete is not { } pending) return;
        PendingDelete = null;
        var removed = pending.Type switch
        {
            ProductType.Globe => RemoveAt(AddedProducts.globes, pending.Index, pending.Value),
            ProductType.Map => RemoveAt(AddedProducts.maps, pending.Index, pending.Value),
            _ => RemoveAt(AddedProducts.puzzles, pending.Index, pending.Value),
        };
        if (!removed) return;
        AddedProducts.Write();
        Rebuild();
    }

    static bool RemoveAt<T>(List<T> list, int index, int value) where T : struct, Enum
    {
        // The list may have changed since the offer (the wizard ran): only the product offered goes.
        if (index < 0 || index >= list.Count || Convert.ToInt32(list[index], System.Globalization.CultureInfo.InvariantCulture) != value) return false;
        list.RemoveAt(index);
        return true;
    }

    static void SetText(Button row, string text)
    {
        if (row.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = text;
    }
}
