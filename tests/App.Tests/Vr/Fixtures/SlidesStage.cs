/*
 * Builds the slides board, its Prev, OK and Next buttons and the switched-off engine start inside
 * a TripStage, and gives tests one way to press them in either mode. The constructor edits the
 * progress data first, then queues the build and opens the trip, so the objects are built while
 * the scene loads. Afterwards the view waits on Rest, and Use returns it there after each press.
 * Buttons sums up the three board buttons as text that a test can compare.
 */
using System.Numerics;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Physics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Vr.Fixtures;

/// <summary>The ship's slides board with its three buttons and the engine start, in front of the camera.</summary>
public sealed class SlidesStage : IDisposable
{
    public readonly TripStage Trip;
    public CanvasSlides Board = null!;
    public bttn_Prev Prev = null!;
    public bttn_Next Next = null!;
    public bttn_OK Ok = null!;
    public bttn_StartEngine Engine = null!;
    public SceneObject Slider = null!, BoardParent = null!;
    public Label Text = null!;

    /// <summary>Where the view rests between uses: in view of every button, on none.</summary>
    public static readonly Vector3 Rest = new(0, 0.5f, -6);

    public static readonly Vector3 PrevAt = new(-2, -1, -6), OkAt = new(0, -1, -6), NextAt = new(2, -1, -6), EngineAt = new(0, 2, -6);

    /// <summary>
    /// Needs the given order: TripStage puts in fresh data, progress changes it, and only then does
    /// Open build the scene, so components wake to the finished progress. The closing look at Rest
    /// and one frame leave no button under the view.
    /// </summary>
    public SlidesStage(bool isVr, stage_SpaceShip stage, Action<Data_SpaceShip>? progress = null, Action? before = null)
    {
        Trip = new TripStage(isVr, stage);
        progress?.Invoke(Setup_SpaceShip.Data);
        Trip.With(() =>
        {
            // Runs inside the scene build, ahead of the board, so a test can put in place what the
            // board needs to find there.
            before?.Invoke();
            // The board before its buttons: their references must be there whatever the order.
            BoardParent = SceneObject.Create("Slides Parent");
            var board = new SceneObject("Canvas Slides", null, BoardParent);
            Board = board.AddComponent<CanvasSlides>();
            // The lookup hands back its own key, so the board's text can be checked by key without
            // any wording.
            Board.text = key => key;
            Text = new SceneObject("Text Main", new RectTransform(), board).AddComponent<Label>();
            Board.textMain = Text;
            Board.effect_table = new SceneObject("Table Sparkle", null, board).AddComponent<Playroom.Platform.Particles.ParticleSystem>();
            Board.effect_table.Stop();

            Prev = Button<bttn_Prev>("Prev", PrevAt);
            Ok = Button<bttn_OK>("OK", OkAt);
            Next = Button<bttn_Next>("Next", NextAt);

            var start = TripStage.Box("Start Engine", EngineAt);
            Slider = SceneObject.Create("Slider");
            Slider.AddComponent<Slider>();
            Engine = start.AddComponent<bttn_StartEngine>();
            Engine.slider = Slider;
            Engine.img_slider = Slider.AddComponent<Image>();
            // Switched off only after its slider and image are set. The slider is a separate root
            // object, so it stays active while the start box is off.
            start.SetActive(false);
            Board.startEngine = start;
        }).Open();
        Trip.LookAt(Rest);
        Trip.Frame();
    }

    static T Button<T>(string name, Vector3 at) where T : SlideBoardButton, new()
    {
        // The box brings the collider and both input items, and the image goes on before the
        // button, so the button finds them when it is added.
        var o = TripStage.Box(name, at);
        o.AddComponent<Image>();
        return o.AddComponent<T>();
    }

    /// <summary>Uses a button as the child would: a dwell in VR mode, a tap in hand-held mode; then looks away.</summary>
    public void Use(Vector3 at)
    {
        if (Setup_SpaceShip.Data.IsVr)
        {
            // 2.1 seconds is just past the two-second dwell, so the button acts once before the
            // view leaves.
            Trip.LookAt(at);
            Trip.Seconds(2.1);
        }
        else
        {
            Trip.Input.Click(Trip.PixelOf(at));
        }
        // Moving to Rest and stepping a frame lets the button see the view leave, so a second Use
        // of the same button starts a new dwell.
        Trip.LookAt(Rest);
        Trip.Frame();
    }

    public string Buttons => $"{State(Prev)} {State(Ok)} {State(Next)}";

    static string State(SlideBoardButton b)
    {
        // Reads the look from the image's alpha: above 0.9 is On, above 0.2 is Off, the rest
        // Disable. "(x)" marks a button that cannot be used, so alpha 0.5 on an unusable button
        // gives "Off(x)".
        var a = b.imgBttn!.Color.A;
        var look = a > 0.9f ? "On" : a > 0.2f ? "Off" : "Disable";
        return b.IsUsable ? look : look + "(x)";
    }

    public void Dispose() => Trip.Dispose();
}
