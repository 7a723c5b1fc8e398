using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>The pieces the menu canvas repeats: localized texts, pressable pill buttons, back and close buttons, windows and popup cards.</summary>
public static class MenuWidgets
{
    public const string Table = "Menu";

    public static readonly Color Ink = Color.FromHex("#3B2C5A");
    public static readonly Color Violet = Color.FromHex("#7B61FF");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Mint = Color.FromHex("#2FB67C");
    public static readonly Color Coral = Color.FromHex("#FF6B6B");

    /// <summary>A label that shows the entry <paramref name="key"/> of the menu table in the selected locale, and follows it.</summary>
    public static Label Text(SceneObject parent, string name, string key, float size, Color color, TextStyle style = TextStyle.Normal)
    {
        var o = UiObjects.Create(name, parent);
        var label = o.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.FontStyle = style;
        label.AutoSize = true;
        label.FontSizeMin = size * 0.5f;
        label.FontSizeMax = size;
        o.AddComponent<LocalizedLabel>().String = new LocalizedString(Table, key);
        return label;
    }

    /// <summary>
    /// A rounded button with a darker lip under its face and a caption: it presses in under the
    /// pointer and clicks audibly. The lip and face stretch with it, so the press shrinks all of it.
    /// </summary>
    public static Button PillButton(SceneObject parent, string name, string key, Color color, Vector2 size, float fontSize = 52)
    {
        var o = UiObjects.Create(name, parent);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        var (w, h) = ((int)size.X, (int)size.Y);
        var radius = (int)(size.Y / 2);

        var lip = UiObjects.Create("Lip", o);
        ((RectTransform)lip.Transform).Stretch();
        var lipImage = lip.AddComponent<Image>();
        lipImage.Sprite = MenuArt.RoundedRect(w, h, radius);
        lipImage.Color = Color.Lerp(color, Color.Black, 0.28f);

        var face = UiObjects.Create("Face", o);
        ((RectTransform)face.Transform).Stretch(new Vector2(0, 10), Vector2.Zero);
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = MenuArt.RoundedRect(w, h - 10, radius);
        faceImage.Color = color;

        var caption = Text(face, "Caption", key, fontSize, Color.White, TextStyle.Bold);
        // Clear of the rounded ends and of the face's rim: a caption that wraps to two lines keeps its
        // corners inside the pill.
        var inset = new Vector2(Math.Max(28, h * 0.3f), Math.Max(6, h * 0.1f));
        ((RectTransform)caption.Transform).Stretch(inset, -inset);

        var button = o.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        o.AddComponent<ButtonClickAnimation>();
        o.AddComponent<ButtonClickSound>();
        return button;
    }

    /// <summary>The back button every window carries, top left: one step back in the navigation history.</summary>
    public static Button BackButton(SceneObject window, string name)
    {
        var button = PillButton(window, name, "Back", Violet, new Vector2(300, 120), 46);
        button.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        button.SceneObject.AddComponent<BackButton>();
        return button;
    }

    /// <summary>The round close button in a popup's corner: it closes every open popup.</summary>
    public static Button CloseButton(SceneObject popUp, string name)
    {
        var o = UiObjects.Create(name, popUp);
        o.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(104, 104), new Vector2(1, 1));
        var image = o.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect(104, 104, 52);
        image.Color = Coral;
        var cross = UiObjects.Create("Cross", o);
        ((RectTransform)cross.Transform).Stretch();
        var label = cross.AddComponent<Label>();
        label.Text = "X";
        label.FontSize = 54;
        label.FontStyle = TextStyle.Bold;
        label.Color = Color.White;
        var button = o.AddComponent<Button>();
        o.AddComponent<ButtonClickAnimation>();
        o.AddComponent<ButtonClickSound>();
        o.AddComponent<ClosePopUp>();
        return button;
    }

    /// <summary>
    /// A main-menu window: a full-screen page with a title, a line of text and a back button,
    /// built switched off under the menu canvas, stretched over it, as the reveal expects it.
    /// </summary>
    public static CanvasGroup Window(SceneObject canvas, string name, string titleKey, string textKey, Color tint, string backButtonName)
    {
        var o = UiObjects.Create(name, canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        var page = o.AddComponent<Image>();
        page.Color = tint;

        var card = UiObjects.Create("Card", o);
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1300, 560));
        var cardImage = card.AddComponent<Image>();
        cardImage.Sprite = MenuArt.RoundedRect(1300, 560, 64);
        cardImage.Color = Color.White.WithAlpha(0.85f);

        var title = Text(o, "Title", titleKey, 96, Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1100, 140));
        var text = Text(card, "Text", textKey, 56, Ink);
        ((RectTransform)text.Transform).Stretch(new Vector2(80, 60), new Vector2(-80, -60));

        BackButton(o, backButtonName);
        o.SetActive(false);
        return group;
    }

    /// <summary>A popup card centred on the canvas, with a title, a line of text and its close button; built switched off.</summary>
    public static CanvasGroup PopUpCard(SceneObject canvas, string name, string titleKey, string textKey, Vector2 size)
    {
        var o = UiObjects.Create(name, canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<BindingCanvasGroup>();
        o.AddComponent<PopUp>();
        var image = o.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 72);

        var title = Text(o, "Title", titleKey, 78, Ink, TextStyle.Bold);
        title.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(size.X - 280, 120));
        var text = Text(o, "Text", textKey, 50, Ink);
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(size.X - 160, 200));

        CloseButton(o, "Close Button");
        o.SetActive(false);
        return group;
    }

    /// <summary>
    /// Makes <paramref name="o"/> (already placed, <paramref name="width"/> wide and 120 high) the
    /// child's name field: a soft box, the typed name centred in it, and the hint that
    /// <paramref name="hint"/> makes on it while nothing is typed.
    /// </summary>
    public static InputField NameField(SceneObject o, float width, Func<SceneObject, Label> hint, int characterLimit)
    {
        var box = o.AddComponent<Image>();
        box.Sprite = MenuArt.RoundedRect((int)width, 120, 36);
        box.Color = Color.FromHex("#F1ECFF");
        var text = UiObjects.Create("Text", o);
        ((RectTransform)text.Transform).Stretch(new Vector2(40, 10), new Vector2(-40, -10));
        var label = text.AddComponent<Label>();
        label.FontSize = 56;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        var placeholder = hint(o);
        ((RectTransform)placeholder.Transform).Stretch(new Vector2(40, 10), new Vector2(-40, -10));
        placeholder.Alignment = TextAnchor.MiddleCenter;
        var field = o.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = characterLimit;
        field.TargetGraphic = box;
        return field;
    }
}
