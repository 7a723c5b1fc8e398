using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Input;

/// <summary>
/// The AR scene's one gesture recogniser: it feeds the mouse (standing in for the fingers on a
/// desktop) to a <see cref="GestureRecogniser"/> each frame and ends the frame in its late update,
/// after every other behaviour's update. Listeners hear <see cref="GestureChanged"/> on every
/// classification and read the measures through the static properties.
/// The recogniser works in a phone's screen space, y up, so a drag upwards orbits and pinches as
/// a finger moving up does; <see cref="ClickPosition"/> is handed back in window pixels (y down),
/// as ray casts through the camera take it.
/// </summary>
public sealed class TouchGestures : Behaviour
{
    static TouchGestures? instance;

    readonly GestureRecogniser recogniser = new();

    public static event Action<Gestures>? GestureChanged;

    public static Gestures CurrentGesture => instance?.recogniser.CurrentGesture ?? Gestures.None;
    public static Vector2 ClickPosition => instance is null ? Vector2.Zero : FlipY(instance.recogniser.ClickPosition);
    public static Vector2 SwipeDelta => instance?.recogniser.SwipeDelta(Screen.Width) ?? Vector2.Zero;
    public static float PinchDelta => instance?.recogniser.PinchDelta(Screen.Width) ?? 0f;

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        recogniser.Changed += g => GestureChanged?.Invoke(g);
    }

    protected override void Update()
    {
        if (instance == this) recogniser.Frame(ReadFrame());
    }

    protected override void LateUpdate()
    {
        if (instance == this) recogniser.EndFrame(ReadFrame());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static Vector2 FlipY(Vector2 p) => new(p.X, Screen.Height - p.Y);

    static GestureFrame ReadFrame() => new()
    {
        Source = GestureSource.Mouse,
        ScreenWidth = Screen.Width,
        MousePosition = FlipY(UserInput.MousePosition),
        LeftPressed = UserInput.GetMouseButtonDown(0),
        LeftHeld = UserInput.GetMouseButton(0),
        LeftReleased = UserInput.GetMouseButtonUp(0),
        RightHeld = UserInput.GetMouseButton(1),
        Wheel = UserInput.Wheel,
    };
}
