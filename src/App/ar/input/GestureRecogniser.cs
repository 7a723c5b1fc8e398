using System.Numerics;

namespace Playroom.App.Ar.Input;

/// <summary>
/// Classifies each frame's touches (or the mouse) as a click, a swipe or a pinch and keeps the
/// gesture's measures. <see cref="Frame"/> runs the frame's steps (click, swipe, pinch, each for
/// the touches or the mouse), <see cref="EndFrame"/> stores the positions for the next frame and
/// falls back to <see cref="Gestures.None"/> when nothing is held. Every classification is
/// announced through <see cref="Changed"/>, also when it repeats.
/// A touch that has moved its dead zone (a share of the screen width) becomes a swipe and can no
/// longer click; lifting one of two fingers swipes with the other at once.
/// </summary>
public sealed class GestureRecogniser
{
    public const float SwipeDeadZonePercent = 0.5f;
    public const float Sensitivity = 2250f;
    /// <summary>One wheel notch pinches as far as this share of the screen width (in percent).</summary>
    public const float WheelPinchPercent = 2f;

    Vector2 last0, last1;
    Vector2 lastMousePosition;
    float swipeDeltaSum;
    Gestures lastGesture;

    public event Action<Gestures>? Changed;

    public Gestures CurrentGesture { get; private set; }
    public Vector2 ClickPosition { get; private set; }
    /// <summary>Pixels the touch moved since the previous frame, for a swipe.</summary>
    public Vector2 SwipeDeltaPixels { get; private set; }
    /// <summary>Pixels by which the two touches' distance changed since the previous frame.</summary>
    public float PinchDeltaPixels { get; private set; }
    /// <summary>The dead zone of the last frame, in pixels; it follows the screen's width.</summary>
    public float SwipeDeadZone { get; private set; }

    public static float DeadZoneFor(float screenWidth) => SwipeDeadZonePercent * screenWidth / 100f;

    /// <summary>The swipe measure the AR input reads: pixels over the screen width, times the sensitivity.</summary>
    public Vector2 SwipeDelta(float screenWidth) => screenWidth > 0 ? SwipeDeltaPixels / screenWidth * Sensitivity : Vector2.Zero;

    public float PinchDelta(float screenWidth) => screenWidth > 0 ? PinchDeltaPixels / screenWidth * Sensitivity : 0f;

    public void Frame(in GestureFrame f)
    {
        // Taken every frame rather than once, so a resized window keeps the same feel.
        SwipeDeadZone = DeadZoneFor(f.ScreenWidth);
        if (f.Source == GestureSource.Touch)
        {
            TouchClick(f);
            TouchSwipe(f);
            TouchPinch(f);
        }
        else
        {
            MouseClick(f);
            MouseSwipe(f);
            MousePinch(f);
        }
    }

    public void EndFrame(in GestureFrame f)
    {
        if (f.TouchCount == 1) last0 = f.Touch0.Position;
        else if (f.TouchCount == 2)
        {
            last0 = f.Touch0.Position;
            last1 = f.Touch1.Position;
        }
        lastGesture = CurrentGesture;
        lastMousePosition = f.MousePosition;
        var idle = f.Source == GestureSource.Touch ? f.TouchCount == 0 : !f.LeftHeld && !f.RightHeld;
        if (idle) SetState(Gestures.None, Vector2.Zero, 0f);
    }

    void TouchClick(in GestureFrame f)
    {
        if (f.TouchCount != 1 || f.Touch0.Phase != TouchPhase.Ended) return;
        if (swipeDeltaSum >= SwipeDeadZone || CurrentGesture != Gestures.None) return;
        ClickPosition = f.Touch0.Position;
        SetState(Gestures.Click, Vector2.Zero, 0f);
    }

    void TouchSwipe(in GestureFrame f)
    {
        if (f.TouchCount != 1)
        {
            swipeDeltaSum = 0;
            return;
        }
        var p = f.Touch0.Position;
        if (f.Touch0.Phase == TouchPhase.Began) last0 = p;
        if (lastGesture == Gestures.Pinch)
        {
            // The second finger was just lifted: the one left swipes at once and cannot click.
            last0 = p;
            SetState(Gestures.Swipe, Vector2.Zero, 0f);
            swipeDeltaSum = SwipeDeadZone;
        }
        swipeDeltaSum += Vector2.Distance(p, last0);
        if (swipeDeltaSum > SwipeDeadZone) SetState(Gestures.Swipe, p - last0, 0f);
    }

    void TouchPinch(in GestureFrame f)
    {
        if (f.TouchCount != 2)
        {
            PinchDeltaPixels = 0;
            return;
        }
        var (a, b) = (f.Touch0.Position, f.Touch1.Position);
        if (f.Touch0.Phase == TouchPhase.Began || f.Touch1.Phase == TouchPhase.Began)
        {
            last0 = a;
            last1 = b;
        }
        SetState(Gestures.Pinch, Vector2.Zero, Vector2.Distance(a, b) - Vector2.Distance(last0, last1));
    }

    void MouseClick(in GestureFrame f)
    {
        if (!f.LeftReleased || swipeDeltaSum >= SwipeDeadZone || CurrentGesture != Gestures.None) return;
        ClickPosition = f.MousePosition;
        SetState(Gestures.Click, Vector2.Zero, 0f);
    }

    void MouseSwipe(in GestureFrame f)
    {
        if (!f.LeftHeld)
        {
            swipeDeltaSum = 0;
            return;
        }
        // The press frame counts from where the button went down, as a finger's first frame does:
        // the hover before it is no swipe.
        var from = f.LeftPressed ? f.MousePosition : lastMousePosition;
        swipeDeltaSum += Vector2.Distance(f.MousePosition, from);
        if (swipeDeltaSum > SwipeDeadZone) SetState(Gestures.Swipe, f.MousePosition - from, 0f);
    }

    void MousePinch(in GestureFrame f)
    {
        if (f.RightHeld) SetState(Gestures.Pinch, Vector2.Zero, (f.MousePosition.Y - lastMousePosition.Y) * 2f);
        if (f.Wheel != 0) SetState(Gestures.Pinch, Vector2.Zero, f.Wheel * WheelPinchPercent * f.ScreenWidth / 100f);
    }

    void SetState(Gestures gesture, Vector2 swipe, float pinch)
    {
        CurrentGesture = gesture;
        SwipeDeltaPixels = swipe;
        PinchDeltaPixels = pinch;
        Changed?.Invoke(gesture);
    }
}
