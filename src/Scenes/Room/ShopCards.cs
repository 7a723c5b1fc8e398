/*
 * Builds a row of cards in the shop window from a fixed table of contents. Build makes the row and
 * a second back button, then calls Card for each table entry and gives the cards both back
 * buttons. Card makes two overlaid faces, closed and opened, with Face, and hands them to the
 * SelectShopButtons component that it returns. Only the closed face starts switched on.
 */
using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Shop;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room.Sections;

namespace Playroom.Scenes.Room;

/// <summary>
/// The shop window's cards: the dinosaurs and the safari ride. A card shows its picture and name;
/// pressed, it opens with a line about the content and its button, and the shop's back button folds
/// it again before a second press leaves the shop.
/// </summary>
public static class ShopCards
{
    public const string Table = "Settings";
    static readonly Vector2 CardSize = new(620, 640);

    /// <summary>
    /// One entry makes one card, in this order from left to right. Each title and text key must
    /// exist in the settings table.
    /// </summary>
    static readonly (string Name, string TitleKey, string TextKey, CardPicture Picture, ShopItem Item, Color Tint)[] Cards =
    {
        ("Dino Shop Card", "ShopDinoTitle", "ShopDinoText", CardPicture.Dinosaurs, ShopItem.BuyDino, Color.FromHex("#DDF5D0")),
        ("Safari Shop Card", "ShopSafariTitle", "ShopSafariText", CardPicture.Animals, ShopItem.BuySafari, Color.FromHex("#FFE9C2")),
    };

    public static void Build(CanvasGroup window)
    {
        var o = window.SceneObject;
        // The window's plain card is switched off, not destroyed, so it can still be found by
        // name.
        o.Transform.Find("Card")?.SceneObject.SetActive(false);
        // Null when the window has no such button; the cards are then given null as well.
        var trueBack = o.Transform.Find("Shop Back Button")?.SceneObject.GetComponent<Button>();
        var fakeBack = MenuWidgets.PillButton(o, "Fake Back Menu Button", "Back", MenuWidgets.Violet, new Vector2(300, 120), 46);
        fakeBack.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        // One button serves all the cards. It starts hidden because no card is open yet.
        fakeBack.SceneObject.SetActive(false);

        var list = UiObjects.Create("Cards Shop Scroll View", o);
        list.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1600, 700));
        for (var i = 0; i < Cards.Length; i++)
        {
            var card = Card(list, Cards[i]);
            // With two cards the centres are -360 and 360, which leaves 100 between cards 620
            // wide. The 0.5 centres exactly two, so a third entry needs another offset.
            card.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 0.5f) * 720, 0), CardSize);
            card.fakeBackButton = fakeBack;
            card.trueBackButton = trueBack;
            card.targetLocalPosition = new Vector3(0, 0, 0);
        }
    }

    /// <summary>
    /// The picture and title sit on the card itself, outside both faces, so they stay visible
    /// whether it is open or closed.
    /// </summary>
    static SelectShopButtons Card(SceneObject list, (string Name, string TitleKey, string TextKey, CardPicture Picture, ShopItem Item, Color Tint) data)
    {
        var o = UiObjects.Create(data.Name, list);
        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)CardSize.X, (int)CardSize.Y, 60);
        face.Color = data.Tint;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        o.AddComponent<ButtonClickSound>();

        var picture = UiObjects.Create("Picture", o);
        picture.Place(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(320, 230), new Vector2(0.5f, 1));
        var image = picture.AddComponent<Image>();
        image.Sprite = new Sprite(CardPictures.Of(data.Picture));
        image.PreserveAspect = true;
        // The picture lets presses through to the card's face, which is the button's target.
        image.RaycastTarget = false;
        var title = SetupTexts.Text(o, "Title", Table, data.TitleKey, 56, MenuWidgets.Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -275), new Vector2(560, 80), new Vector2(0.5f, 1));

        var closed = Face(o, "Closed Info");
        var hint = SetupTexts.Text(closed.SceneObject, "Hint", Table, "ShopOpenHint", 40, MenuWidgets.Ink.WithAlpha(0.7f));
        hint.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(560, 120), new Vector2(0.5f, 0));

        var opened = Face(o, "Opened Info");
        var text = SetupTexts.Text(opened.SceneObject, "Text", Table, data.TextKey, 34, MenuWidgets.Ink);
        text.Wrap = true;
        // The text fills 170 to 270 above the foot, between the button, which ends at 150, and the
        // title, which starts at 285.
        text.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(560, 100), new Vector2(0.5f, 0));
        var buy = SetupTexts.Button(opened.SceneObject, data.Item + " Button", App.Shell.Shop.BuyButton.Table, App.Shell.Shop.BuyButton.DownloadKey, MenuWidgets.Orange, new Vector2(460, 120), 44);
        buy.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(460, 120), new Vector2(0.5f, 0));
        // The item is what tells the otherwise equal buttons apart.
        buy.SceneObject.AddComponent<BuyButton>().selectedItem = data.Item;
        // Switched off only after its contents are built; the closed face stays on.
        opened.SceneObject.SetActive(false);

        var card = o.AddComponent<SelectShopButtons>();
        card.closedInfo = closed;
        card.openedInfo = opened;
        return card;
    }

    /// <summary>
    /// An empty layer stretched over the whole card, so children of either face are placed against
    /// the card's own edges.
    /// </summary>
    static CanvasGroup Face(SceneObject card, string name)
    {
        var o = UiObjects.Create(name, card);
        ((RectTransform)o.Transform).Stretch();
        return o.AddComponent<CanvasGroup>();
    }
}
