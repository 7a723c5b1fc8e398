using System.Numerics;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Stereo;

/// <summary>
/// The viewer's head tracking on a desktop, on the head (camera) rig: the mouse turns the head as
/// the phone's motion sensors would, with no button needed, and the arrow keys turn it too. The
/// head never tips over the vertical. It stands still while the viewer's tracking is switched off.
/// </summary>
public sealed class HeadTracking : Behaviour
{
    public const float MaxPitch = 80f;

    /// <summary>Degrees of head turn per pixel of mouse movement.</summary>
    public float degreesPerPixel = 0.2f;
    /// <summary>Degrees a second while an arrow key is held.</summary>
    public float keyDegreesPerSecond = 90f;

    float pitch;
    float yaw;
    bool pointerKnown;

    protected internal override void Start()
    {
        var e = Transform.LocalEulerAngles;
        pitch = e.X > 180f ? e.X - 360f : e.X;
        yaw = e.Y;
    }

    /// <summary>A pointer movement longer than this in one frame is a jump (the pointer entering the window), not a turn.</summary>
    public const float MaxStepPixels = 250f;

    // The pointer's first movement after the head appears is where it was before (the menu's last
    // click, or the window's corner), not a turn of the head.
    protected internal override void OnEnable() => pointerKnown = false;

    protected internal override void Update()
    {
        if (!VrViewer.Current.HeadTrackingEnabled) return;
        var delta = UserInput.MouseDelta;
        var turn = pointerKnown && delta.Length() <= MaxStepPixels ? delta * degreesPerPixel : Vector2.Zero;
        pointerKnown = true;
        var keys = keyDegreesPerSecond * Clock.DeltaTime;
        if (UserInput.GetKey(Key.Left)) turn.X -= keys;
        if (UserInput.GetKey(Key.Right)) turn.X += keys;
        if (UserInput.GetKey(Key.Up)) turn.Y -= keys;
        if (UserInput.GetKey(Key.Down)) turn.Y += keys;
        if (turn == Vector2.Zero) return;

        // Our X turns the view up and our Y turns it left: moving right turns right, up looks up.
        yaw -= turn.X;
        pitch = Math.Clamp(pitch - turn.Y, -MaxPitch, MaxPitch);
        Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
