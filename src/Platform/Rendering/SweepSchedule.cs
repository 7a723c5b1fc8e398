namespace Playroom.Platform.Rendering;

/// <summary>
/// When the GPU copies of dropped objects are looked for. The second frame of a new scene collects
/// and sweeps: the old scene has just been dropped, the renderer's lists of what it drew last no
/// longer hold the old scene's cameras and meshes once the new scene's first frame is drawn, and
/// both frames lie under the loading cover, where the collector's pause is not seen. While a scene
/// stays, a cheap sweep every <see cref="Every"/> frames frees what the collector took on its own
/// (a replaced picture, an unloaded pack's meshes).
/// </summary>
public sealed class SweepSchedule
{
    public const int Every = 60;

    readonly FirstSight switches = new();
    bool switched;
    int frames;

    public SweepStep Next(object? activeScene)
    {
        if (switches.IsNew(activeScene))
        {
            switched = true;
            frames = 0;
            return SweepStep.None;
        }
        if (switched)
        {
            switched = false;
            frames = 0;
            return SweepStep.CollectAndSweep;
        }
        if (++frames < Every) return SweepStep.None;
        frames = 0;
        return SweepStep.Sweep;
    }
}
