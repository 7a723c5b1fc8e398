using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room.Sections;

/// <summary>
/// The tiles of the cards menu: tall section tiles, wide cards and square content tiles, each a
/// rounded coloured face with a round picture and a caption from the "Cards" table.
/// </summary>
public static class CardTiles
{
    public const string Table = "Cards";
    public static readonly Vector2 SectionSize = new(380, 460);
    public static readonly Vector2 CardSize = new(1200, 150);
    public static readonly Vector2 ContentSize = new(262, 330);

    /// <summary>A section tile: the picture above, the caption below.</summary>
    public static Button Section(SceneObject parent, string name, string key, Color color, CardPicture picture)
    {
        var button = Face(parent, name, SectionSize, color, 64);
        Picture(button.SceneObject, picture, new Vector2(0.5f, 1), new Vector2(0, -40), 260);
        Caption(button.SceneObject, key, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(SectionSize.X - 40, 110), 50);
        return button;
    }

    /// <summary>A card: a wide bar with the picture at its left end and the caption beside it.</summary>
    public static Button Card(SceneObject parent, string name, string key, Color color, CardPicture picture)
    {
        // No press animation: it would spring a card back to its built width after the section narrowed it.
        var button = Face(parent, name, CardSize, color, 75, pressAnimation: false);
        Picture(button.SceneObject, picture, new Vector2(0, 0.5f), new Vector2(80, 0), 120);
        var caption = Caption(button.SceneObject, key, new Vector2(0, 0.5f), new Vector2(180, 0), new Vector2(0, 110), 56);
        var rt = (RectTransform)caption.Transform;
        rt.AnchorMin = new Vector2(0, 0.5f);
        rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(-220, 110);
        caption.Alignment = TextAnchor.MiddleLeft;
        return button;
    }

    /// <summary>A content tile: what a content list offers to open.</summary>
    public static Button Content(SceneObject parent, string name, string key, Color color, CardPicture picture)
    {
        var button = Face(parent, name, ContentSize, color, 56);
        Picture(button.SceneObject, picture, new Vector2(0.5f, 1), new Vector2(0, -24), 170);
        Caption(button.SceneObject, key, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(ContentSize.X - 24, 110), 38);
        return button;
    }

    static Button Face(SceneObject parent, string name, Vector2 size, Color color, int radius, bool pressAnimation = true)
    {
        var o = UiObjects.Create(name, parent);
        ((RectTransform)o.Transform).SizeDelta = size;
        var lip = UiObjects.Create("Lip", o);
        ((RectTransform)lip.Transform).Stretch();
        var lipImage = lip.AddComponent<Image>();
        lipImage.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, radius);
        lipImage.Color = Color.Lerp(color, Color.Black, 0.25f);
        lipImage.RaycastTarget = false;

        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y - 12, radius);
        face.Color = color;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        if (pressAnimation) o.AddComponent<ButtonClickAnimation>();
        o.AddComponent<ButtonClickSound>();
        return button;
    }

    /// <summary>A card's round picture in its white ring; the pack scenes show the launched card's the same way.</summary>
    public static SceneObject Picture(SceneObject tile, CardPicture picture, Vector2 anchor, Vector2 position, float diameter)
    {
        var ring = UiObjects.Create("Picture Ring", tile);
        ring.Place(anchor, position, new Vector2(diameter + 16, diameter + 16), new Vector2(0.5f, anchor.Y > 0.9f ? 1 : 0.5f));
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = MenuArt.RoundedRect((int)diameter + 16, (int)diameter + 16, (int)diameter / 2 + 8);
        ringImage.Color = Color.White;
        ringImage.RaycastTarget = false;

        var mask = UiObjects.Create("Picture", ring);
        mask.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter, diameter));
        mask.AddComponent<CircleMask>();
        var image = UiObjects.Create("Image", mask);
        ((RectTransform)image.Transform).Stretch();
        var art = image.AddComponent<Image>();
        art.Texture = CardPictures.Of(picture);
        art.RaycastTarget = false;
        return ring;
    }

    static Label Caption(SceneObject tile, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var label = SetupTexts.Text(tile, "Caption", Table, key, fontSize, Color.White, TextStyle.Bold);
        label.SceneObject.Place(anchor, position, size, new Vector2(0.5f, anchor.Y));
        label.Wrap = true;
        return label;
    }
}
