/*
 * Builds the product wizard's pages and popups and fills the fields of the AddProductPanel that
 * uses them. BuildInSlices is an iterator, so nothing exists until the caller steps it, and it has
 * to be run to its end: the map, puzzle and globe references, the drawing order and the popups all
 * come after the last yield. The page methods start from Page, add Choice cards joined to their
 * values by Select, or a text, and finish with Accept. The globe page and the settings tab are
 * built by classes of their own, and popups come last so they draw over the pages.
 */
using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The product wizard on the menu canvas: the product type page, the map and puzzle pages, the
/// "no product" page and the globe page, all full-screen and switched off, slotted in under the
/// shared popup background; and the wizard's two popups, which go on top of everything.
/// </summary>
public static class ProductWizard
{
    public const string Table = ChapterSizeText.Table;
    public const string ScriptsName = "Product Wizard Scripts";

    static readonly Color PageTint = Color.FromHex("#E3F1FF");
    /// <summary>
    /// PaintAhead in ProductWizardArt paints this size, 1760 by 820, in advance. Change both
    /// together, or the early painting is wasted and the card is painted while the menu is built.
    /// </summary>
    static readonly Vector2 CardSize = new(1760, 820);
    static readonly Vector2 AcceptSize = new(480, 140);
    /// <summary>
    /// The enum's value order is also the order of the cards from left to right on the map and
    /// puzzle pages.
    /// </summary>
    static readonly MapType[] MapTypes = Enum.GetValues<MapType>();

    /// <summary>The wizard's pages, a slice each: every page paints pictures of its own.</summary>
    public static IEnumerable BuildInSlices(SceneObject canvas)
    {
        // Made before the pages because two of the page methods write their buttons and panels
        // straight into it.
        var wizard = UiObjects.Create(ScriptsName, canvas).AddComponent<AddProductPanel>();

        // Positions in this list matter: 1 must be the map page and 2 the puzzle page, as they are
        // read back by index below.
        var pages = new List<SceneObject> { ProductPage(canvas, wizard) };
        yield return null;
        pages.Add(MapPage(canvas, "Add Map Panel", "MapTitle", "Accept Map Button", puzzle: false, out var acceptMap));
        yield return null;
        pages.Add(MapPage(canvas, "Add Puzzle Panel", "PuzzleTitle", "Accept Puzzle Button", puzzle: true, out var acceptPuzzle));
        // Shares a slice with the puzzle page, since it has only text and buttons and no choice
        // pictures to paint.
        pages.Add(NoProductPage(canvas, wizard));
        yield return null;
        wizard.addMapPanel = pages[1].GetComponent<CanvasGroup>();
        wizard.acceptMapButton = acceptMap;
        wizard.addPuzzlePanel = pages[2].GetComponent<CanvasGroup>();
        wizard.acceptPuzzleButton = acceptPuzzle;
        var globe = ProductWizardGlobe.Build(canvas);
        wizard.addGlobePanel = globe;
        pages.Add(globe.SceneObject);
        // Runs once all five pages are in the list; a page added later would stay above the popup
        // background.
        UnderPopUps(canvas, pages);

        PopUps(canvas);
    }

    /// <summary>The settings window's products tab ("Corvana Panel"): the owned products and the button that starts the wizard.</summary>
    public static CanvasGroup AddProductsTab(CanvasGroup settingsWindow) => ProductWizardTab.Build(settingsWindow);

    /// <summary>The pages draw under the popup background, so a popup over the wizard dims it like any other screen.</summary>
    static void UnderPopUps(SceneObject canvas, List<SceneObject> pages)
    {
        var background = canvas.Transform.Find(ShowPopUp.BackgroundName);
        // Without a background there is nothing to slot under, and the pages stay where they were
        // created.
        if (background is null) return;
        // The background's index is read afresh for each page because every insertion pushes it up
        // by one. With the background at 10, the first page takes 10, the next 11, and after five
        // pages the background is at 15, with the pages still in list order.
        foreach (var page in pages) page.Transform.SetSiblingIndex(background.GetSiblingIndex());
    }

    static SceneObject ProductPage(SceneObject canvas, AddProductPanel wizard)
    {
        var o = Page(canvas, "Product Type Panel", "TypeTitle");
        var choices = new[] { (ProductType.Globe, "ProductGlobe"), (ProductType.Map, "ProductMap"), (ProductType.Puzzle, "ProductPuzzle") };
        // PaintAhead paints card faces and rings for this size and for the map cards' 310 by 400,
        // so a change here belongs there too.
        var size = new Vector2(440, 500);
        for (var i = 0; i < choices.Length; i++)
        {
            var (product, key) = choices[i];
            var button = Choice(o, product + " Product Button", size, ProductWizardArt.Product(product, 320), new Vector2(320, 320), key);
            // Centres fall at -520, 0 and 520, which leaves 80 between cards 440 wide. The i - 1
            // centres exactly three choices.
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 520, 10), size);
            Select<SelectProductButton, ProductType>(button, product);
        }

        wizard.acceptProductButton = Accept(o, "Accept Product Button", "Next");
        var none = SetupTexts.Button(o, "Dont Have Product Button", Table, "NoProduct", MenuWidgets.Orange, new Vector2(560, 140), 48);
        none.SceneObject.Place(new Vector2(0, 0), new Vector2(140, 70), new Vector2(560, 140), new Vector2(0, 0));
        // Starts hidden; the wizard gets the reference and can show it.
        none.SceneObject.SetActive(false);
        wizard.dontHaveProductButton = none;
        MenuWidgets.BackButton(o, "Product Type Back Button");
        wizard.addProductPanel = o.GetComponent<CanvasGroup>();
        return o;
    }

    /// <summary>
    /// Builds both the map and the puzzle page, so it leaves the wizard alone and hands the accept
    /// button back for the caller to store in the right field.
    /// </summary>
    static SceneObject MapPage(SceneObject canvas, string name, string titleKey, string acceptName, bool puzzle, out Button accept)
    {
        var o = Page(canvas, name, titleKey);
        var size = new Vector2(310, 400);
        // Keeps object names apart on the two pages, as in "World Map Button" and "World Puzzle
        // Button"; the captions are the same on both.
        var kind = puzzle ? "Puzzle" : "Map";
        for (var i = 0; i < MapTypes.Length; i++)
        {
            var map = MapTypes[i];
            var button = Choice(o, $"{map} {kind} Button", size, ProductWizardArt.Map(map, 270, 190, puzzle), new Vector2(270, 190), ProductNames.MapKey(map));
            // Five cards centre at -680 to 680 with gaps of 30, and the outer edges reach 835 of
            // the backdrop card's 880. A sixth map type would land at 1020, outside the card, so
            // the spacing must change with the enum.
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 340, 10), size);
            Select<SelectMapButton, MapType>(button, map);
        }
        accept = Accept(o, acceptName, "Add");
        MenuWidgets.BackButton(o, name + " Back Button");
        return o;
    }

    static SceneObject NoProductPage(SceneObject canvas, AddProductPanel wizard)
    {
        var o = Page(canvas, "Dont Have Product Panel", "NoProductTitle");
        var text = SetupTexts.Text(o, "Text", Table, "NoProductText", 60, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1300, 300));
        wizard.acceptNoProductButton = Accept(o, "Accept No Product Button", "NoProductAccept");
        MenuWidgets.BackButton(o, "Dont Have Product Back Button");
        wizard.dontHaveProductPanel = o.GetComponent<CanvasGroup>();
        return o;
    }

    static void PopUps(SceneObject canvas)
    {
        var size = new Vector2(1100, 620);
        PopUp(canvas, AddProductPanel.ExistProductPopUpName, "ExistTitle", "ExistText", size);
        var none = PopUp(canvas, RoomElements.CanvasGroups.DontChooseAdditionsPopUp, "NoChaptersTitle", "NoChaptersText", size);
        var text = (RectTransform)none.Transform.Find("Text")!;
        // Raised to make room for the button, which takes up the space from 60 to 200 above the
        // card's bottom edge.
        text.AnchoredPosition = new Vector2(0, 60);
        var go = SetupTexts.Button(none.SceneObject, RoomElements.Buttons.ContinueAnywayButton, Table, "ContinueAnyway", MenuWidgets.Mint, AcceptSize, 50);
        go.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), AcceptSize, new Vector2(0.5f, 0));
        go.SceneObject.AddComponent<BindingButton>();
        go.SceneObject.AddComponent<ClosePopUp>();
    }

    static CanvasGroup PopUp(SceneObject canvas, string name, string titleKey, string textKey, Vector2 size)
    {
        var popUp = MenuWidgets.PopUpCard(canvas, name, titleKey, textKey, size);
        // PopUpCard takes keys but no table, so both labels are pointed at the wizard's table
        // afterwards. A child or label that is not found is skipped without an error.
        foreach (var (child, key) in new[] { ("Title", titleKey), ("Text", textKey) })
            popUp.Transform.Find(child)?.SceneObject.GetComponent<LocalizedLabel>()?.SetEntry(Table, key);
        return popUp;
    }

    // ---- pieces the pages share ----

    /// <summary>A full-screen wizard page: a tinted backdrop that hides whatever it opens over, a card and a title; built switched off.</summary>
    internal static SceneObject Page(SceneObject parent, string name, string titleKey)
    {
        var o = UiObjects.Create(name, parent);
        ((RectTransform)o.Transform).Stretch();
        o.AddComponent<CanvasGroup>();
        o.AddComponent<Image>().Color = PageTint;
        var card = UiObjects.Create("Card", o);
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), CardSize);
        var image = card.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect((int)CardSize.X, (int)CardSize.Y, 72);
        image.Color = Color.White.WithAlpha(0.9f);
        // Decoration only, so touches pass through it; the page's buttons are added later and draw
        // above it.
        image.RaycastTarget = false;
        var title = SetupTexts.Text(o, "Title", Table, titleKey, 84, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -95), new Vector2(1100, 130));
        o.SetActive(false);
        return o;
    }

    /// <summary>The page's accept button, bottom right; it waits for a choice before it can be pressed.</summary>
    internal static Button Accept(SceneObject page, string name, string key, Color? color = null)
    {
        var button = SetupTexts.Button(page, name, Table, key, color ?? MenuWidgets.Mint, AcceptSize, 54);
        button.SceneObject.Place(new Vector2(1, 0), new Vector2(-140, 70), AcceptSize, new Vector2(1, 0));
        // Code outside this method has to enable the button, which is why each page's accept
        // button is handed on to the wizard or the caller.
        button.Interactable = false;
        return button;
    }

    /// <summary>
    /// A choice card: the highlight ring (its first child, off until chosen), the picture and the
    /// caption. The card presses in and clicks like the menu's other buttons.
    /// </summary>
    internal static Button Choice(SceneObject parent, string name, Vector2 size, Sprite picture, Vector2 pictureSize, string key)
    {
        // Only the size is set here; the caller places the card in its row.
        var o = UiObjects.Create(name, parent);
        ((RectTransform)o.Transform).SizeDelta = size;
        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 48);

        // Being the first child, it draws beneath the picture and caption. Select finds it by this
        // name.
        var highlight = UiObjects.Create("Highlight", o);
        ((RectTransform)highlight.Transform).Stretch(new Vector2(-16, -16), new Vector2(16, 16));
        highlight.AddComponent<CanvasGroup>();
        var ring = highlight.AddComponent<Image>();
        // The highlight reaches 16 past the card on each side, so a 440 by 500 card needs a ring
        // of 472 by 532. Radius 64 is the card's 48 plus 16, which keeps the corners parallel, and
        // a thickness of 14 leaves a gap of 2 to the card.
        ring.Sprite = ProductWizardArt.Ring((int)size.X + 32, (int)size.Y + 32, 64, 14);
        ring.Color = MenuWidgets.Orange;
        ring.RaycastTarget = false;
        highlight.SetActive(false);

        var art = UiObjects.Create("Picture", o);
        // The picture hangs from the top and the caption stands on the bottom. On a 500 high card
        // a 320 picture ends 344 down and the caption begins at 386, so a taller picture has only
        // 42 to spare.
        art.Place(new Vector2(0.5f, 1), new Vector2(0, -24), pictureSize, new Vector2(0.5f, 1));
        var artImage = art.AddComponent<Image>();
        artImage.Sprite = picture;
        artImage.RaycastTarget = false;

        var caption = SetupTexts.Text(o, "Caption", Table, key, 48, MenuWidgets.Ink, TextStyle.Bold);
        caption.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(size.X - 30, 90), new Vector2(0.5f, 0));

        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        o.AddComponent<ButtonClickAnimation>();
        o.AddComponent<ButtonClickSound>();
        return button;
    }

    /// <summary>
    /// Ties a card to the enum value it stands for. Use it on buttons made by Choice: on one
    /// without a "Highlight" child the lookup gives null and the component has no ring to show.
    /// </summary>
    internal static TButton Select<TButton, T>(Button button, T value)
        where TButton : SelectItemButton<T>, new()
        where T : struct, Enum
    {
        var select = button.SceneObject.AddComponent<TButton>();
        select.itemType = value;
        select.sparkleTransform = button.Transform.Find("Highlight");
        return select;
    }
}
