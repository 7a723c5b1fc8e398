namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>What a frame of the hand-held view is for the touch part of its ray caster.</summary>
public enum HandheldFrame
{
    /// <summary>No single finger down (or the frame after a tap): the touch timer starts again.</summary>
    NoTouch,
    /// <summary>The finger moved more than the drag threshold: the view turns and no ray is cast.</summary>
    Drag,
    /// <summary>The finger is over nothing.</summary>
    Miss,
    /// <summary>The finger rests over an object, or was lifted too late or after a drag: no tap.</summary>
    Holding,
    /// <summary>The finger was lifted over an object soon enough: the object acts.</summary>
    Tap,
}
