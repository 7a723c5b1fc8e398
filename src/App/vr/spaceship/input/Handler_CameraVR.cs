using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Input;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// On the hand-held camera rig: a one-finger drag turns the view. In both modes the back key
/// leaves the trip for the menu (a phone's back key would have closed the app; a desktop program
/// goes back instead).
/// </summary>
public sealed class Handler_CameraVR : Behaviour
{
    /// <summary>Degrees of turn per pixel of drag.</summary>
    public float smooth_Android = 0.15f;
    public float smooth_Editor = 0.15f;

    protected override void Update()
    {
        if (UserInput.BackPressed)
        {
            TripExit.Leave();
            return;
        }
        if (Setup_SpaceShip.Data.IsVr) return;
        var touch = TouchSample.FromMouse();
        if (touch.Touches != 1 || touch.Delta == System.Numerics.Vector2.Zero) return;
        Turn(touch.Delta, smooth_Android);
    }

    public void TurnLeftRight_EDITOR(float dx) => Turn(new System.Numerics.Vector2(dx, 0f), smooth_Editor);
    public void TurnUpDown_EDITOR(float dy) => Turn(new System.Numerics.Vector2(0f, dy), smooth_Editor);

    void Turn(System.Numerics.Vector2 delta, float degreesPerPixel)
    {
        var (pitch, yaw) = CameraTurn.FromEuler(Transform.LocalEulerAngles);
        (pitch, yaw) = CameraTurn.Step(pitch, yaw, delta, degreesPerPixel);
        Transform.LocalEulerAngles = CameraTurn.ToEuler(pitch, yaw);
    }
}
