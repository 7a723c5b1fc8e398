using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.Platform.Audio;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;
using static Playroom.Scenes.Vr.ShipParts;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The slides board: a world panel hanging at the front left of the cabin with the instruction
/// text, the engine gauge and the three gaze buttons under it, and the engine start on the console
/// that the board's OK brings up in the first stage. The buttons stand in the world where their
/// pictures are drawn on the board, so the gaze and the taps find them.
/// </summary>
public static class ShipBoard
{
    public static readonly Vector3 BoardAt = new(-1.95f, 1.62f, -2.35f);
    public const float BoardYaw = 22f;
    public static readonly Vector2 BoardSize = new(1.7f, 1.0f);
    /// <summary>Canvas pixels per metre of the board.</summary>
    public const float PixelsPerMetre = 500f;
    const float ButtonRow = -0.36f;
    static readonly Vector2 ButtonSize = new(0.4f, 0.17f);

    public static CanvasSlides Build(SceneObject root)
    {
        var board = SceneObject.Create("Slides Board", root);
        board.Transform.LocalPosition = BoardAt;
        board.Transform.LocalEulerAngles = new Vector3(0, BoardYaw, 0);
        Box("Board Back", board, new Vector3(BoardSize.X + 0.1f, BoardSize.Y + 0.1f, 0.05f), Lit("#2C3345"), new Vector3(0, 0, -0.04f));
        Part("Board Hanger", board, MeshFactory.Cylinder(0.02f, ShipCabin.Ceiling - BoardAt.Y - BoardSize.Y / 2, 8), Lit("#6E7C93"),
            new Vector3(0, (ShipCabin.Ceiling - BoardAt.Y + BoardSize.Y / 2) / 2, -0.04f));

        var canvasObject = UiObjects.Canvas("Canvas Slides");
        var canvas = canvasObject.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.PixelSize = canvas.ReferenceResolution = BoardSize * PixelsPerMetre;
        var back = UiObjects.Create("Board Face", canvasObject);
        ((RectTransform)back.Transform).Stretch();
        back.AddComponent<Image>().Color = Color.FromHex("#18203A");
        var panel = SceneObject.Create("Board Panel", board);
        panel.AddComponent<WorldCanvasPanel>().Canvas = canvas;
        panel.GetComponent<WorldCanvasPanel>()!.Size = BoardSize;

        var slides = canvasObject.AddComponent<CanvasSlides>();
        var textObject = UiObjects.Create("Text Main", canvasObject);
        textObject.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(BoardSize.X * PixelsPerMetre - 80, 270), new Vector2(0.5f, 1));
        var text = textObject.AddComponent<Label>();
        // Large enough to read across the cabin from the spacesuit point; long languages shrink it.
        text.FontSize = 62;
        text.FontStyle = TextStyle.Bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = true;
        text.AutoSize = true;
        text.FontSizeMin = 30;
        text.FontSizeMax = 62;
        slides.textMain = text;
        var voice = board.AddComponent<AudioSource>();
        voice.OutputGroup = AppMixer.Current.Voice;
        slides.voice = voice;

        slides.bttnPrev = Button<bttn_Prev>(board, canvasObject, "Prev", "◀", -0.55f, MenuWidgets.Violet);
        slides.bttnOk = Button<bttn_OK>(board, canvasObject, "OK", "OK", 0f, MenuWidgets.Mint);
        slides.bttnNext = Button<bttn_Next>(board, canvasObject, "Next", "▶", 0.55f, MenuWidgets.Violet);
        slides.startEngine = EngineStart(root, canvasObject);
        return slides;
    }

    /// <summary>A gaze button in the world at the board's foot, with its picture on the board following its look.</summary>
    static T Button<T>(SceneObject board, SceneObject canvas, string name, string caption, float x, Color colour) where T : SlideBoardButton, new()
    {
        var o = SceneObject.Create("bttn_" + name, board);
        o.Transform.LocalPosition = new Vector3(x, ButtonRow, 0.02f);
        o.AddComponent<BoxCollider>().Size = new Vector3(ButtonSize.X, ButtonSize.Y, 0.04f);
        var look = o.AddComponent<Image>();
        var button = o.AddComponent<T>();

        var px = ButtonSize * PixelsPerMetre;
        var picture = UiObjects.Create(name + " Picture", canvas);
        picture.Place(new Vector2(0.5f, 0.5f), new Vector2(x, ButtonRow) * PixelsPerMetre, px);
        var face = picture.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)px.X, (int)px.Y, (int)(px.Y / 2));
        face.Color = colour;
        var label = UiObjects.Create("Caption", picture);
        ((RectTransform)label.Transform).Stretch();
        var text = label.AddComponent<Label>();
        text.Text = caption;
        text.FontSize = 48;
        text.FontStyle = TextStyle.Bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        var mirror = picture.AddComponent<ImageAlphaMirror>();
        mirror.source = look;
        mirror.targets = [face, text];
        return button;
    }

    /// <summary>
    /// The big red engine start on the console, hidden until the board's OK, and the gauge on the
    /// board that runs from red to green while the engine starts.
    /// </summary>
    static SceneObject EngineStart(SceneObject root, SceneObject canvas)
    {
        var gauge = UiObjects.Create("Engine Gauge", canvas);
        gauge.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(640, 44));
        var track = gauge.AddComponent<Image>();
        track.Sprite = MenuArt.RoundedRect(640, 44, 22);
        track.Color = Color.FromHex("#0B1020");
        var fill = UiObjects.Create("Fill", gauge);
        ((RectTransform)fill.Transform).Stretch(new Vector2(6, 6), new Vector2(-6, -6));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Color.FromHex("#FF3030");
        var slider = gauge.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.Interactable = false;
        slider.Value = 0f;
        gauge.SetActive(false);

        var start = SceneObject.Create("Start Engine", root);
        start.Transform.LocalPosition = ShipCabin.EngineStartAt;
        start.Transform.LocalEulerAngles = new Vector3(18, 0, 0);
        start.AddComponent<BoxCollider>().Size = new Vector3(0.34f, 0.2f, 0.34f);
        var cap = new Material(Color.FromHex("#E8262B"));
        cap.SetFloat(Material.Glow, 0.35f);
        cap.SetColor(Material.GlowColor, Color.FromHex("#FF2020"));
        Part("Button Cap", start, MeshFactory.Cylinder(0.12f, 0.08f, 32, 0.1f), cap, new Vector3(0, 0.05f, 0));
        Part("Button Ring", start, MeshFactory.Cylinder(0.15f, 0.03f, 32), Lit("#1B1F2A"), new Vector3(0, 0.01f, 0));
        // The engine's sound plays from the console, which stays while the button hides itself.
        var sound = SceneObject.Create("Engine Sound", root);
        sound.Transform.LocalPosition = ShipCabin.EngineStartAt;
        var audio = sound.AddComponent<AudioSource>();
        audio.OutputGroup = AppMixer.Current.FX;
        audio.Clip = ShipSounds.Clip(ShipSounds.Engine);
        var engine = start.AddComponent<bttn_StartEngine>();
        engine.audio = audio;
        engine.slider = gauge;
        engine.img_slider = fillImage;
        start.SetActive(false);
        return start;
    }
}
