using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Ui;

/// <summary>The pointer (mouse or touch) as the event system hands it to UI handlers. Positions are window pixels, y down.</summary>
public sealed class PointerEventData
{
    /// <summary>0 is the left button (a touch).</summary>
    public int Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Whether a drag waits for the pointer to move past the threshold; handlers may turn it off when a press starts.</summary>
    public bool UseDragThreshold { get; set; } = true;
    public bool EligibleForClick { get; internal set; }
    /// <summary>The topmost ray-blocking graphic under the pointer.</summary>
    public Graphic? Hit { get; internal set; }
    /// <summary>What the pointer was over when the button went down.</summary>
    public Graphic? PressHit { get; internal set; }
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The object that took the press (a pointer-down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object that takes drags of this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }
}
