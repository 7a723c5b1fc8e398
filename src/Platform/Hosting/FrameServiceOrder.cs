namespace Playroom.Platform.Hosting;

/// <summary>
/// Where each frame service runs within the services' turn of a frame. The pointer's UI events come
/// first, as input does, hit-testing the layout the player saw drawn; then the things that move
/// (tweens, then animators that may pose what tweens moved, then particles), then audio, which reads
/// where sources and the listener now stand, and last the UI's layout of what all of them changed.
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
