using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Menu;
using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

using Playroom.Scenes.Room.Sections;

namespace Playroom.Scenes.Room;

/// <summary>
/// What a content button opens before its scene: the offer to download a missing pack, the VR
/// viewer warning and the AR product help; and the scripts that tidy the menu after a return from
/// a content scene. The popups go after the shared popup background so they draw over it.
/// </summary>
public static class LaunchPopUps
{
    public const string Table = "Launch";
    public const string ScriptsName = "Scene Flow Scripts";
    public const float HelpWidth = 1100f;
    public const float RowHeight = ProductHelpLayout.RowHeight;
    // The menu's main panel, named with its trailing blank as the bindings know it.
    const string MainPanelName = RoomElements.CanvasGroups.MainMenuPanel;

    static readonly Vector2 DownloadSize = new(1100, 620);
    static readonly Vector2 VRSize = new(1200, 680);
    static readonly Vector2 ButtonSize = new(460, 130);

    /// <summary>The popups, a slice each.</summary>
    public static IEnumerable BuildInSlices(SceneObject canvas)
    {
        DownloadPopUp(canvas);
        yield return null;
        VRWarningPopUp(canvas);
        yield return null;
        ProductHelp(canvas);
        Scripts(canvas);
    }

    static void DownloadPopUp(SceneObject canvas)
    {
        var card = Card(canvas, RoomElements.CanvasGroups.DownloadBundlePopUp, DownloadSize, "DownloadTitle", "DownloadText");
        var download = BottomButton(card, "DownloadBundleButtonPopUp", "DownloadButton", MenuWidgets.Mint);
        download.SceneObject.AddComponent<App.Shell.Launch.DownloadPopUp>();
        download.SceneObject.AddComponent<ClosePopUp>();
    }

    static void VRWarningPopUp(SceneObject canvas)
    {
        var card = Card(canvas, RoomElements.CanvasGroups.VRWarningPopUp, VRSize, "VRTitle", "VRText");
        var text = card.Transform.Find("Text")!.SceneObject;
        text.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(VRSize.X - 160, 300));
        // No close on the start button: the launcher replaces its listeners, and the loading overlay covers the popup anyway.
        BottomButton(card, RoomElements.Buttons.StartVRButton, "VRStart", MenuWidgets.Violet);
    }

    /// <summary>
    /// The popup's own rect is what the popup animation moves and restores; the card inside it is
    /// what the help script sizes to its rows, so the two never fight over the height.
    /// </summary>
    static void ProductHelp(SceneObject canvas)
    {
        var o = UiObjects.Create(RoomElements.CanvasGroups.ARProductHelpPopUp, canvas);
        var most = ProductHelpLayout.Height(App.Shell.Products.ProductType.Map, Enum.GetValues<App.Shell.Products.MapType>().Length);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HelpWidth, most));
        o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<PopUp>();
        var help = o.AddComponent<ProductHelpPopUp>();

        var card = UiObjects.Create("Card", o);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HelpWidth, ProductHelpLayout.GlobeHeight));
        CardFace(card, 72);

        var title = SetupTexts.Text(card, "Title", Table, "HelpTitle", 72, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(HelpWidth - 280, 100));
        var text = SetupTexts.Text(card, "Text", Table, "HelpText", 44, MenuWidgets.Ink);
        text.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -165), new Vector2(HelpWidth - 160, 70));

        var rows = UiObjects.Create("Products", card);
        rows.Place(new Vector2(0.5f, 1), new Vector2(0, -215), new Vector2(HelpWidth - 200, 0), new Vector2(0.5f, 1));
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.ControlChildHeight = false;
        layout.ChildForceExpandHeight = false;
        rows.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var start = BottomButton(card, RoomElements.Buttons.ProductHelpStartARButton, "HelpStart", MenuWidgets.Mint);
        start.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 40), ButtonSize, new Vector2(0.5f, 0));
        MenuWidgets.CloseButton(card, "Close Button");

        help.textParent = rows;
        help.textPrefab = Row;
        help.rect = (RectTransform)card.Transform;
        o.SetActive(false);
    }

    /// <summary>
    /// A white card face that keeps round corners at any height: two rounded caps and the plain
    /// band between them, since a stretched rounded picture would squash its corners.
    /// </summary>
    static void CardFace(SceneObject card, int radius)
    {
        var cap = MenuArt.RoundedRect((int)HelpWidth, radius * 2, radius);
        Piece("Top", new Vector2(0.5f, 1), new Vector2(0.5f, 1), cap, new Vector2(HelpWidth, radius * 2));
        Piece("Bottom", new Vector2(0.5f, 0), new Vector2(0.5f, 0), cap, new Vector2(HelpWidth, radius * 2));
        var band = UiObjects.Create("Middle", card);
        ((RectTransform)band.Transform).Stretch(new Vector2(0, radius), new Vector2(0, -radius));
        band.AddComponent<Image>();

        void Piece(string name, Vector2 anchor, Vector2 pivot, Sprite sprite, Vector2 size)
        {
            var o = UiObjects.Create(name, card);
            o.Place(anchor, Vector2.Zero, size, pivot);
            o.AddComponent<Image>().Sprite = sprite;
        }
    }

    /// <summary>One product of the help list, in the table the help reads.</summary>
    static LocalizedLabel Row(SceneObject parent)
    {
        var label = SetupTexts.Text(parent, "Product Row", ProductHelpLayout.Table, "", 40, MenuWidgets.Violet, TextStyle.Bold);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(HelpWidth - 200, RowHeight);
        return label.SceneObject.GetComponent<LocalizedLabel>()!;
    }

    /// <summary>The menu's return helpers press the sections button, then the section the child came back from.</summary>
    static void Scripts(SceneObject canvas)
    {
        var scripts = UiObjects.Create(ScriptsName, canvas);
        scripts.AddComponent<HistorySweep>();
        var sections = canvas.Transform.Find(MainPanelName)?.Find(RoomElements.Buttons.SectionsButton)?.SceneObject.GetComponent<Button>();
        var games = scripts.AddComponent<EnableMinigameStateMenu>();
        games.ButSelectMenu = sections;
        games.ButSelectMinigames = Section(canvas, CardsMenuData.GamesSection);
        var vr = scripts.AddComponent<EnableVRStateMenu>();
        vr.ButSelectMenu = sections;
        vr.ButSelectVR = Section(canvas, CardsMenuData.VRSection);
    }

    static Button? Section(SceneObject canvas, string name) =>
        canvas.Transform.Find($"{CardsMenu.PanelName}/{SelectCardButton.SectionsName}/Viewport/Content/{name}")?.SceneObject.GetComponent<Button>();

    /// <summary>A popup card with its title, text and close button, in this table; built switched off.</summary>
    static SceneObject Card(SceneObject canvas, string name, Vector2 size, string titleKey, string textKey)
    {
        var card = MenuWidgets.PopUpCard(canvas, name, "", "", size).SceneObject;
        card.Transform.Find("Title")!.SceneObject.GetComponent<LocalizedLabel>()!.SetEntry(Table, titleKey);
        card.Transform.Find("Text")!.SceneObject.GetComponent<LocalizedLabel>()!.SetEntry(Table, textKey);
        return card;
    }

    static Button BottomButton(SceneObject card, string name, string key, Platform.Rendering.Color color)
    {
        var button = SetupTexts.Button(card, name, Table, key, color, ButtonSize, 54);
        button.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), ButtonSize, new Vector2(0.5f, 0));
        button.SceneObject.AddComponent<BindingButton>();
        return button;
    }
}
