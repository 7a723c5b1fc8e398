namespace Playroom.Platform.Hosting;

/// <summary>
/// Where each frame service runs within the services' turn of a frame. Things that move come first
/// (tweens, then animators that may pose what tweens moved, then particles), then audio, which reads
/// where sources and the listener now stand, then the UI's layout and its pointer events on that layout.
/// </summary>
public static class FrameServiceOrder
{
    public const int Tweens = 100;
    public const int Animators = 200;
    public const int Particles = 300;
    public const int Audio = 400;
    public const int Layout = 500;
    public const int UiEvents = 600;
    /// <summary>Services that declare no place run after the engine's own.</summary>
    public const int Default = 1000;
}
