namespace Playroom.Platform.Hosting;

/// <summary>
/// Where each frame service runs within the services' turn of a frame. Pointer events come first: they
/// hit-test the layout the user saw last frame, and a tween a click starts moves in that same frame.
/// Then what moves (tweens, then animators that may pose what tweens moved, then particles), then audio,
/// which reads where sources and the listener now stand, then the UI's layout for the draw.
/// </summary>
public static class FrameServiceOrder
{
    public const int UiEvents = 50;
    public const int Tweens = 100;
    public const int Animators = 200;
    public const int Particles = 300;
    public const int Audio = 400;
    public const int Layout = 500;
    /// <summary>Services that declare no place run after the engine's own.</summary>
    public const int Default = 1000;
}
