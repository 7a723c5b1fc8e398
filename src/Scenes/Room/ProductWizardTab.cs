using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The products tab in the settings window, "Corvana Panel": a card beside the window's own card
/// with a row per owned product (press one to change it) and the button that adds one. The
/// window's card moves left to make room.
/// </summary>
public static class ProductWizardTab
{
    public const string PanelName = RoomElements.CanvasGroups.CorvanaPanel;
    public const string AddButtonName = "Settings Add Product Button";

    static readonly Vector2 TabSize = new(580, 700);
    // Five rows and their gaps fill the view exactly, and a wheel notch moves one row on, so a row
    // is never cut in half except on its way.
    const int RowsInView = 5;
    const float RowGap = 10;
    static readonly Vector2 RowSize = new(500, 74);

    public static CanvasGroup Build(CanvasGroup settingsWindow)
    {
        var window = settingsWindow.SceneObject;
        MakeRoom(window);

        var o = UiObjects.Create(PanelName, window);
        o.Place(new Vector2(1, 0.5f), new Vector2(-60, -60), TabSize, new Vector2(1, 0.5f));
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        var image = o.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect((int)TabSize.X, (int)TabSize.Y, 56);
        image.Color = Color.White.WithAlpha(0.9f);

        var title = SetupTexts.Text(o, "Title", ProductWizard.Table, "TabTitle", 56, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(TabSize.X - 60, 80), new Vector2(0.5f, 1));

        var rows = Rows(o);

        var add = SetupTexts.Button(o, AddButtonName, ProductWizard.Table, "AddProduct", MenuWidgets.Mint, new Vector2(500, 130), 48);
        add.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(500, 130), new Vector2(0.5f, 0));
        add.SceneObject.AddComponent<BindingButton>();

        var list = o.AddComponent<OwnedProductsList>();
        list.tab = group;
        list.addButton = add;
        list.rowParent = rows;
        list.rowPrefab = Row;
        return group;
    }

    /// <summary>The window's own card and its contents move into the left part.</summary>
    static void MakeRoom(SceneObject window)
    {
        if (window.Transform.Find("Card") is not RectTransform card) return;
        var width = 1200;
        card.AnchoredPosition = new Vector2(60 + width / 2f - 960f, card.AnchoredPosition.Y);
        card.SizeDelta = new Vector2(width, card.SizeDelta.Y);
        if (card.SceneObject.GetComponent<Image>() is { } image) image.Sprite = MenuArt.RoundedRect(width, (int)card.SizeDelta.Y, 64);
    }

    /// <summary>A scrolling column of rows under the title, with a scrollbar beside it once there are more rows than room.</summary>
    static SceneObject Rows(SceneObject tab)
    {
        var viewHeight = RowsInView * RowSize.Y + (RowsInView - 1) * RowGap;
        var view = UiObjects.Create("Rows View", tab);
        view.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(RowSize.X, viewHeight), new Vector2(0.5f, 1));
        view.AddComponent<RectMask>();
        var content = UiObjects.Create("Rows", view);
        content.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RowSize.X, 0), new Vector2(0.5f, 1));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.ControlChildHeight = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = RowGap;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = (RectTransform)content.Transform;
        scroll.Viewport = (RectTransform)view.Transform;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = RowSize.Y + RowGap;
        scroll.VerticalScrollbar = RowsScrollbar(tab, viewHeight);
        scroll.AutoHideScrollbars = true;
        return content;
    }

    /// <summary>A slim track in the tab's right margin, level with the rows.</summary>
    static Scrollbar RowsScrollbar(SceneObject tab, float height)
    {
        var track = UiObjects.Create("Rows Scrollbar", tab);
        track.Place(new Vector2(1, 1), new Vector2(-18, -120), new Vector2(14, height), new Vector2(1, 1));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = MenuWidgets.Violet.WithAlpha(0.15f);
        var area = UiObjects.Create("Sliding Area", track);
        ((RectTransform)area.Transform).Stretch();
        var handle = UiObjects.Create("Handle", area);
        var handleRect = (RectTransform)handle.Transform;
        handleRect.Stretch();
        var handleImage = handle.AddComponent<Image>();
        handleImage.Color = MenuWidgets.Violet;
        var bar = track.AddComponent<Scrollbar>();
        bar.HandleRect = handleRect;
        bar.TargetGraphic = handleImage;
        bar.Direction = SlideDirection.BottomToTop;
        return bar;
    }

    /// <summary>One owned product: a soft pill whose press opens the wizard on it.</summary>
    static Button Row(SceneObject parent)
    {
        var o = UiObjects.Create("Product Row", parent);
        ((RectTransform)o.Transform).SizeDelta = RowSize;
        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)RowSize.X, (int)RowSize.Y, 38);
        face.Color = Color.FromHex("#EEE8FF");
        var label = UiObjects.Create("Label", o);
        ((RectTransform)label.Transform).Stretch(new Vector2(28, 4), new Vector2(-90, -4));
        var text = label.AddComponent<Label>();
        text.FontSize = 40;
        text.Color = MenuWidgets.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.AutoSize = true;
        text.FontSizeMin = 24;
        text.FontSizeMax = 40;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        o.AddComponent<ButtonClickSound>();
        DeleteButton(o);
        return button;
    }

    /// <summary>The row's own small delete button at its right end; the list asks before anything goes.</summary>
    static void DeleteButton(SceneObject row)
    {
        var o = UiObjects.Create(OwnedProductsList.DeleteButtonName, row);
        o.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(60, 60), new Vector2(1, 0.5f));
        var image = o.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect(60, 60, 30);
        image.Color = MenuWidgets.Coral;
        var cross = UiObjects.Create("Cross", o);
        ((RectTransform)cross.Transform).Stretch();
        var x = cross.AddComponent<Label>();
        x.Text = "X";
        x.FontSize = 34;
        x.FontStyle = TextStyle.Bold;
        x.Color = Color.White;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        o.AddComponent<ButtonClickSound>();
    }
}
