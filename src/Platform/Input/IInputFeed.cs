namespace Playroom.Platform.Input;

/// <summary>
/// Where a frame's keyboard and mouse come from: the window, an input script, or input a test has
/// queued. The engine begins the frame's input and then asks its host's feed, once a frame.
/// </summary>
public interface IInputFeed
{
    /// <summary>Writes this frame's events into <paramref name="input"/>; <paramref name="now"/> is the clock time the frame runs at.</summary>
    void Feed(InputState input, double now);
}
