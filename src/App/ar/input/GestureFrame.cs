using System.Numerics;

namespace Playroom.App.Ar.Input;

/// <summary>
/// What the recogniser reads in one frame: the screen width (the dead zone and the measures
/// follow it), the touches, and the mouse. Positions are screen pixels.
/// </summary>
public readonly record struct GestureFrame
{
    public GestureSource Source { get; init; }
    public float ScreenWidth { get; init; }
    public int TouchCount { get; init; }
    public TouchPoint Touch0 { get; init; }
    public TouchPoint Touch1 { get; init; }
    public Vector2 MousePosition { get; init; }
    public bool LeftPressed { get; init; }
    public bool LeftHeld { get; init; }
    public bool LeftReleased { get; init; }
    public bool RightHeld { get; init; }
    /// <summary>Wheel notches this frame; on a desktop the wheel is a pinch as well as the right drag.</summary>
    public float Wheel { get; init; }
}
