using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Ar.Quiz;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Overlays;
using Playroom.Scenes.Props;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// What the child plays on: the meadow, the question at the top, the framed picture in the middle,
/// the two answer buttons below it, the two tips at the right, the menu button in the top corner
/// and the rules and parents' buttons at the left.
/// Positions are on the 1920x1080 reference area.
/// </summary>
public static class QuizBoard
{
    public static readonly Color Left = Color.FromHex("#FF7A59");
    public static readonly Color Right = Color.FromHex("#7B61FF");
    public const float FrameSize = 600f;
    /// <summary>The middle of the two answer buttons, which the picture sits above.</summary>
    public const float CentreX = 990f;

    public static void Build(SceneObject canvas, GuesWhoManager manager)
    {
        Backdrop(canvas);
        var area = UiObjects.Create("Quiz Area", canvas);
        area.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, FitToReference.Reference);
        area.AddComponent<FitToReference>();
        // The answer buttons wait outside the reference area; whatever a window shows beyond it stays empty.
        area.AddComponent<RectMask>();

        Sky(area);
        Question(area);
        Picture(area, manager);
        manager.ButtonLeft = Answer(area, "Button Left", Left, GuesWhoManager.LeftHidden, manager.ClickLeftVariant);
        manager.ButtonRight = Answer(area, "Button Right", Right, GuesWhoManager.RightHidden, manager.ClickRightVariant);
        Tips(area, manager);
        CornerButtons(area, manager);
    }

    static void Backdrop(SceneObject canvas)
    {
        var o = UiObjects.Create("Backdrop", canvas);
        ((RectTransform)o.Transform).Stretch();
        var image = o.AddComponent<Image>();
        image.Texture = QuizArt.Backdrop;
        image.RaycastTarget = false;
    }

    /// <summary>The sun with its rays turning slowly, and two clouds.</summary>
    static void Sky(SceneObject area)
    {
        var topLeft = new Vector2(0, 1);
        Sun(area, topLeft, new Vector2(205, -300), 200, 8f);
        Decoration(area, "Cloud Left", QuizArt.Cloud, topLeft, new Vector2(560, -170), 250);
        Decoration(area, "Cloud Right", QuizArt.Cloud, topLeft, new Vector2(1500, -150), 200);
    }

    /// <summary>A smiling sun whose rays turn at <paramref name="degreesPerSecond"/> behind its upright face.</summary>
    public static void Sun(SceneObject parent, Vector2 anchor, Vector2 position, float size, float degreesPerSecond)
    {
        var spin = Decoration(parent, "Sun", QuizArt.SunRays, anchor, position, size).AddComponent<Spinner>();
        spin.axis = Vector3.UnitZ;
        spin.degreesPerSecond = degreesPerSecond;
        Decoration(parent, "Sun Face", QuizArt.SunFace, anchor, position, size);
    }

    static SceneObject Decoration(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size)
    {
        var o = UiObjects.Create(name, parent);
        o.Place(anchor, position, new Vector2(size));
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return o;
    }

    static void Question(SceneObject area)
    {
        var ribbon = UiObjects.Create("Question Ribbon", area);
        ribbon.Place(new Vector2(0, 1), new Vector2(CentreX, -95), new Vector2(760, 130));
        var image = ribbon.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect(760, 130, 65);
        image.Color = Color.White.WithAlpha(0.9f);
        image.RaycastTarget = false;
        var title = QuizTexts.Text(ribbon, "Question", "Title", 80, MenuWidgets.Ink, TextStyle.Bold);
        ((RectTransform)title.Transform).Stretch(new Vector2(40, 8), new Vector2(-40, -8));
    }

    /// <summary>A white frame with a sunny disc behind the animal, which fades in and out between animals.</summary>
    static void Picture(SceneObject area, GuesWhoManager manager)
    {
        var shadow = UiObjects.Create("Picture Shadow", area);
        shadow.Place(new Vector2(0, 0), new Vector2(CentreX + 10, 592), new Vector2(FrameSize));
        var dark = shadow.AddComponent<Image>();
        dark.Sprite = MenuArt.RoundedRect((int)FrameSize, (int)FrameSize, 80);
        dark.Color = Color.FromHex("#2B5A7A").WithAlpha(0.25f);
        dark.RaycastTarget = false;

        var frame = UiObjects.Create("Picture Frame", area);
        frame.Place(new Vector2(0, 0), new Vector2(CentreX, 605), new Vector2(FrameSize));
        var mat = frame.AddComponent<Image>();
        mat.Sprite = MenuArt.RoundedRect((int)FrameSize, (int)FrameSize, 80);
        mat.RaycastTarget = false;

        var disc = UiObjects.Create("Picture Disc", frame);
        ((RectTransform)disc.Transform).Stretch(new Vector2(40, 40), new Vector2(-40, -40));
        var discImage = disc.AddComponent<Image>();
        discImage.Sprite = MenuArt.RoundedRect(520, 520, 260);
        discImage.Color = Color.FromHex("#FFF3C4");
        discImage.RaycastTarget = false;

        var picture = UiObjects.Create("Image Animal", frame);
        ((RectTransform)picture.Transform).Stretch(new Vector2(30, 30), new Vector2(-30, -30));
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = Color.White.WithAlpha(0f);
        manager.ImageAnimal = image;
    }

    static Button Answer(SceneObject area, string name, Color color, Vector2 hidden, Action click)
    {
        var button = AnswerButton.Build(area, name, color);
        var rect = (RectTransform)button.Transform;
        // The quiz's positions put the buttons' middles on the left edge, counted down from the middle.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.AnchoredPosition = hidden;
        button.OnClick.AddPersistentListener(click);
        return button;
    }

    /// <summary>"Where does it live?": the animal on the virtual globe, or on the printed product.</summary>
    static void Tips(SceneObject area, GuesWhoManager manager)
    {
        var column = UiObjects.Create("Tips", area);
        column.Place(new Vector2(1, 0.5f), new Vector2(-215, 60), new Vector2(380, 470));
        var card = column.AddComponent<Image>();
        card.Sprite = MenuArt.RoundedRect(380, 470, 56);
        card.Color = Color.White.WithAlpha(0.82f);
        var hint = QuizTexts.Text(column, "Tips Caption", "TipsHint", 44, MenuWidgets.Ink, TextStyle.Bold);
        hint.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(330, 90));

        var globe = TipButton(column, "Tip Virtual Button", "TipVirtual", MenuWidgets.Mint, new Vector2(0, 15), manager.ClickTipVirtual);
        Icon(globe, "Globe Icon", new Sprite(OverlayPictures.Earth));
        var printed = TipButton(column, "Tip Physic Button", "TipPhysic", MenuWidgets.Orange, new Vector2(0, -150), manager.ClickTipPhysic);
        Icon(printed, "Printed Globe Icon", QuizArt.PrintedGlobe);
    }

    static Button TipButton(SceneObject column, string name, string key, Color color, Vector2 position, Action click)
    {
        var size = new Vector2(330, 140);
        var button = QuizTexts.Button(column, name, key, color, size, 40);
        button.SceneObject.Place(new Vector2(0.5f, 0.5f), position, size);
        if (button.Transform.Find("Face")?.Find("Caption") is RectTransform caption) caption.Stretch(new Vector2(120, 8), new Vector2(-22, -8));
        button.OnClick.AddPersistentListener(click);
        return button;
    }

    static void Icon(Button button, string name, Sprite sprite)
    {
        var o = UiObjects.Create(name, button.Transform.Find("Face")!.SceneObject);
        o.Place(new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(96));
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    static void CornerButtons(SceneObject area, GuesWhoManager manager)
    {
        var size = new Vector2(300, 120);
        var back = QuizTexts.Button(area, "Back To Menu Button", "Back", MenuWidgets.Violet, size, 46);
        back.SceneObject.Place(new Vector2(0, 1), new Vector2(50, -40), size, new Vector2(0, 1));
        back.OnClick.AddPersistentListener(manager.BackToMenu);
        back.SceneObject.AddComponent<BackKeyButton>();

        // The grown-ups' two buttons stand at the left, clear of the answer buttons' way in.
        var wide = new Vector2(330, 120);
        var rules = QuizTexts.Button(area, "How To Play Button", "HowToPlayButton", MenuWidgets.Mint, wide, 42);
        rules.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(50, 60), wide, new Vector2(0, 0.5f));
        rules.OnClick.AddPersistentListener(manager.ClickButHowToPlay);
        var parents = QuizTexts.Button(area, "Parent Tip Button", "ParentTipButton", MenuWidgets.Orange, wide, 42);
        parents.SceneObject.Place(new Vector2(0, 0.5f), new Vector2(50, -90), wide, new Vector2(0, 0.5f));
        parents.OnClick.AddPersistentListener(manager.ClickButParentTip);
    }
}
