using System.Numerics;
using Playroom.Platform.Input;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// The touches of one frame as the hand-held view reads them: how many fingers are down, how far the
/// first moved (window pixels, y down) and whether it is lifted this frame.
/// </summary>
public readonly record struct TouchSample(int Touches, Vector2 Delta, bool Ended)
{
    public static readonly TouchSample None = new(0, Vector2.Zero, false);

    /// <summary>
    /// The mouse as a finger: the left button held (or let go this frame, the lifted finger's last
    /// frame) is one touch; the right button with it is a second finger, as a pinch is on a desktop.
    /// </summary>
    public static TouchSample FromMouse()
    {
        var left = UserInput.GetMouseButton(0) || UserInput.GetMouseButtonUp(0);
        if (!left) return None;
        var second = UserInput.GetMouseButton(1) || UserInput.GetMouseButtonUp(1);
        return new TouchSample(second ? 2 : 1, UserInput.MouseDelta, UserInput.GetMouseButtonUp(0));
    }
}
