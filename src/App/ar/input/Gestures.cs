namespace Playroom.App.Ar.Input;

/// <summary>What the AR scene's recogniser made of this frame's touches. The numbers are fixed.</summary>
public enum Gestures
{
    None = 0,
    Click = 1,
    Swipe = 2,
    Pinch = 3,
}
