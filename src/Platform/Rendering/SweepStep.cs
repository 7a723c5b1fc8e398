namespace Playroom.Platform.Rendering;

/// <summary>What a frame does about the GPU copies of dropped objects (see <see cref="SweepSchedule"/>).</summary>
public enum SweepStep
{
    None,
    /// <summary>Free the copies of objects the collector has already taken.</summary>
    Sweep,
    /// <summary>Run the collector first, then sweep: a scene has just switched.</summary>
    CollectAndSweep,
}
