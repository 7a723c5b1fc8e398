namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// Tells a tap from a drag or a long press in the hand-held view: one finger put down and lifted
/// while over objects for at most <see cref="timerMax"/> of accumulated time, without a frame
/// that moved it. Pure logic; the ray caster feeds it a frame at a time.
/// </summary>
public sealed class TapRecogniser
{
    /// <summary>Longest touch (seconds over objects) that still counts as a tap.</summary>
    public float timerMax = 0.5f;
    /// <summary>Movement in pixels per frame, on either axis, above which a frame is a drag.</summary>
    public float deltaMax = 0.5f;
    /// <summary>Seconds the current touch has been over an object.</summary>
    public float timer;

    bool dragged;

    /// <summary>True in the frame a tap is recognised; the next frame clears it.</summary>
    public bool Tap { get; private set; }

    /// <summary>
    /// One frame. <paramref name="touchHits"/> casts the finger's ray and is called only when the
    /// frame needs it (not on a drag, not without a single finger).
    /// </summary>
    public HandheldFrame Step(TouchSample touch, Func<bool> touchHits, float deltaSeconds)
    {
        if (touch.Touches != 1 || Tap)
        {
            timer = 0f;
            Tap = false;
            dragged = false;
            return HandheldFrame.NoTouch;
        }

        // Either axis counts: a sideways swipe turns the view and must not also press what it ends on.
        if (MathF.Abs(touch.Delta.X) > deltaMax || MathF.Abs(touch.Delta.Y) > deltaMax)
        {
            dragged = true;
            return HandheldFrame.Drag;
        }

        if (!touchHits()) return HandheldFrame.Miss;
        timer += deltaSeconds;
        if (timer > timerMax || !touch.Ended || dragged) return HandheldFrame.Holding;
        Tap = true;
        return HandheldFrame.Tap;
    }
}
