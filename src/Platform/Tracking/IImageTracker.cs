namespace Playroom.Platform.Tracking;

/// <summary>
/// What the AR scene hears from a tracker: an image target found, or lost. As a camera tracker
/// does, each target starts with one "lost" when tracking begins, before any "found". The
/// simulated tracker of the desktop raises these from the phone's pose over a printed product; a
/// real camera tracker can stand behind the same two events.
/// </summary>
public interface IImageTracker
{
    event Action<ImageTarget>? TargetFound;
    event Action<ImageTarget>? TargetLost;
    IReadOnlyList<ImageTarget> Targets { get; }
    bool IsTracked(ImageTarget target);
}
