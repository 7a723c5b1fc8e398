using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Content;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Platform.Localization;
using Playroom.Scenes.Room;
using Playroom.Scenes.Room.Sections;

namespace Playroom.Scenes.Packs;

/// <summary>
/// The stand-in scene of every scene pack, registered under the kind's name: the title and picture
/// of the card that opened it, in the child's language, and a button back to the menu. It is built from the opened pack, so it opens only the
/// way the pack queue opens it (the pack first, then the scene); without its pack it refuses.
/// </summary>
public static class PackScene
{
    public const string TitleAsset = "title";
    public const string PictureAsset = "picture";
    static readonly Color Night = Color.FromHex("#141A3C");

    /// <summary>Image targets and narration have no scene of their own; every other kind opens one.</summary>
    public static IEnumerable<BundleTypes> Kinds => BundleKinds.All.Where(BundleKinds.HoldsScene);

    /// <summary>
    /// Registers the stand-in for every scene pack whose scene the build list does not have yet,
    /// so a real scene registered before this call takes its kind's place.
    /// </summary>
    public static void RegisterAll(SceneSystem scenes)
    {
        foreach (var kind in Kinds)
        {
            if (scenes.Exists(kind.ToString())) continue;
            scenes.Register(new SceneDefinition(kind.ToString(), scene => Build(kind, scene)));
        }
    }

    public static void Build(BundleTypes kind, Scene scene)
    {
        var pack = OpenedPack(kind);
        var title = pack.LoadText(TitleAsset) ?? throw new InvalidOperationException($"pack {kind} has no \"{TitleAsset}\" text");
        var picture = pack.LoadTexture(PictureAsset) ?? throw new InvalidOperationException($"pack {kind} has no \"{PictureAsset}\" picture");
        // The card the child pressed names the content: its caption in the child's language and
        // its picture. A pack reached without a card (a quiz tip) takes the first card that opens it.
        var card = CardsMenuData.TileFor(kind, DataManager.Instance?.SelectedCard);

        Camera();
        var canvas = UiObjects.Canvas("Pack Canvas");
        var exit = canvas.AddComponent<FakeBundle>();
        canvas.AddComponent<CurrentScenePrefs>().NameSceneSave = kind.ToString();
        if (card is not null) RoundPicture(canvas, card.Picture);
        else Frame(canvas, picture);
        var label = Title(canvas, title);
        if (card is not null) label.SceneObject.AddComponent<LocalizedLabel>().String = new LocalizedString(CardTiles.Table, card.Key);
        else if (PackTitles.Of(kind) is not null) label.Text = PackTitles.Localized(kind, PackDialogs.Table);
        BackButton(canvas, exit);
    }

    static ContentPack OpenedPack(BundleTypes kind)
    {
        if (AssetBundles.IsBundleAlreadyLoaded(kind, out var pack)) return pack;
        throw new InvalidOperationException($"scene \"{kind}\" opens only from its pack, and pack {kind} is not opened");
    }

    static void Camera()
    {
        PlainCamera.Create(Night);
    }

    /// <summary>The launched card's round picture, large, as its tile shows it.</summary>
    static void RoundPicture(SceneObject canvas, CardPicture picture) =>
        CardTiles.Picture(canvas, picture, new Vector2(0.5f, 0.5f), new Vector2(0, -70), 520).Name = "Picture Frame";

    /// <summary>The pack's own picture in a white frame, for a pack no card opens.</summary>
    static void Frame(SceneObject canvas, Texture picture)
    {
        var frame = UiObjects.Create("Picture Frame", canvas);
        frame.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(560, 560));
        var mat = frame.AddComponent<Image>();
        mat.Sprite = MenuArt.RoundedRect(560, 560, 60);
        mat.RaycastTarget = false;

        var o = UiObjects.Create("Picture", frame);
        ((RectTransform)o.Transform).Stretch(new Vector2(30, 30), new Vector2(-30, -30));
        var image = o.AddComponent<Image>();
        image.Texture = picture;
        image.RaycastTarget = false;
    }

    static Label Title(SceneObject canvas, string text)
    {
        var o = UiObjects.Create("Pack Title", canvas);
        // Centred, and narrow enough to stay clear of the back button in the corner.
        o.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(1100, 150));
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 110;
        label.FontStyle = TextStyle.Bold;
        label.Color = Color.White;
        label.AutoSize = true;
        label.FontSizeMin = 55;
        label.FontSizeMax = 110;
        label.RichText = false;
        return label;
    }

    static void BackButton(SceneObject canvas, FakeBundle exit)
    {
        var size = new Vector2(300, 120);
        var button = MenuWidgets.PillButton(canvas, "Menu Button", "Back", MenuWidgets.Violet, size, 46);
        button.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), size, new Vector2(0, 1));
        button.OnClick.AddPersistentListener(exit.LoadMenu);
        button.SceneObject.AddComponent<BackKeyButton>();
    }
}
