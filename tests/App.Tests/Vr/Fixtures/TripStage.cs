using System.Numerics;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Hosting;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Vr.Fixtures;

/// <summary>
/// A small trip scene on the stepped clock: a camera at the origin looking down -Z with both ray
/// casters, the shared feedback with its bars and labels, and boxes to look at or tap.
/// </summary>
public sealed class TripStage : IDisposable
{
    public readonly HeadlessHost Host = new();
    public reference_UI Ui = null!;
    public Camera Camera = null!;
    public Image BarLeft = null!, BarRight = null!;
    public SceneObject LabelLeft = null!, LabelRight = null!;
    readonly List<Action> extra = new();

    public TripStage(bool isVr, stage_SpaceShip stage = stage_SpaceShip.GoToPlanet)
    {
        Input = new InputDriver(Host);
        var data = new Data_SpaceShip();
        data.IsVr = isVr;
        TripSession.Current.Data = data;
        data.Stage = stage;
    }

    /// <summary>The hand on the mouse and keyboard.</summary>
    public InputDriver Input { get; }

    /// <summary>Adds scene content built after the camera and the feedback.</summary>
    public TripStage With(Action build)
    {
        extra.Add(build);
        return this;
    }

    public TripStage Open()
    {
        Host.Scenes.Register(new SceneDefinition("Trip", _ =>
        {
            var head = SceneObject.Create("Head");
            head.Tag = "MainCamera";
            Camera = head.AddComponent<Camera>();
            head.AddComponent<VREyeRaycaster>();
            head.AddComponent<nonVREyeRaycaster>();
            head.AddComponent<Handler_CameraVR>();

            var canvas = SceneObject.Create("Eyes");
            canvas.AddComponent<Canvas>();
            BarLeft = Bar(canvas, "Bar Left");
            BarRight = Bar(canvas, "Bar Right");
            LabelLeft = Label(canvas, "Text Left");
            LabelRight = Label(canvas, "Text Right");
            var ui = SceneObject.Create("Reference UI");
            Ui = ui.AddComponent<reference_UI>();
            Ui.progressBar_left = BarLeft;
            Ui.progressBar_right = BarRight;
            Ui.textBar_left = LabelLeft;
            Ui.textBar_right = LabelRight;
            foreach (var b in extra) b();
        }));
        Host.Scenes.Register(new SceneDefinition("Room", _ => SceneObject.Create("Menu")));
        Host.Scenes.LoadNow("Trip");
        Frame();
        return this;
    }

    static Image Bar(SceneObject canvas, string name)
    {
        var o = new SceneObject(name, new RectTransform(), canvas);
        return o.AddComponent<Image>();
    }

    static SceneObject Label(SceneObject canvas, string name)
    {
        var o = new SceneObject(name, new RectTransform(), canvas);
        new SceneObject("Text", new RectTransform(), o).AddComponent<Label>();
        return o;
    }

    /// <summary>A box one unit wide at <paramref name="position"/>, with both input items.</summary>
    public static SceneObject Box(string name, Vector3 position)
    {
        var o = SceneObject.Create(name);
        o.Transform.LocalPosition = position;
        o.AddComponent<BoxCollider>();
        o.AddComponent<VRInteractiveItem>();
        o.AddComponent<nonVRInteractiveItem>();
        return o;
    }

    /// <summary>One frame with no new input.</summary>
    public void Frame() => Host.Step();

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    public void Seconds(double s)
    {
        var until = Host.Engine.Clock.Time + s - 1e-9;
        while (Host.Engine.Clock.Time < until) Frame();
    }

    /// <summary>Turns the head so the centre of the view looks at <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point) => Camera.Transform.LookAt(point);

    /// <summary>The window pixel where a world point shows.</summary>
    public Vector2 PixelOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
