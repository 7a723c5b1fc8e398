namespace Playroom.Platform.Hosting;

/// <summary>
/// Frame figures collected for --stats: median, 95th percentile and maximum in milliseconds of the frame
/// time (from one frame's start to the next) and of the real work (update, drawing and the GL work
/// finished, without the wait for the frame cap).
/// </summary>
public sealed class FrameStats
{
    readonly List<double> frames = new();
    readonly List<double> work = new();
    bool restarted;

    /// <summary>Records a frame: the interval between frames and the part of it spent working.</summary>
    public void Add(double frameMs, double workMs)
    {
        frames.Add(frameMs);
        work.Add(workMs);
    }

    public int Count => frames.Count;

    /// <summary>Forgets what was recorded, so the figures describe only what follows (one screen of a script).</summary>
    public void Restart()
    {
        frames.Clear();
        work.Clear();
        restarted = true;
    }

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        // nearest-rank: the smallest value with at least p of the samples at or below it
        // p * n lands a hair above a whole number for some p (0.07 * 100 is 7.000000000000001), which would
        // push the rank one place up; the tolerance is far below any real step of 1/n.
        var rank = (int)Math.Ceiling(p * sorted.Length - 1e-9) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string Summary()
    {
        // The first frames load the scene and upload meshes and fonts; they are not the steady state.
        // A restart was placed by hand where the steady state begins.
        var skip = restarted ? 0 : Math.Min(10, frames.Count / 4);
        var f = frames.Skip(skip).ToList();
        var w = work.Skip(skip).ToList();
        string Line(string name, List<double> v) =>
            FormattableString.Invariant($"{name}: median {Percentile(v, 0.5):F2} ms, p95 {Percentile(v, 0.95):F2} ms, max {(v.Count > 0 ? v.Max() : 0):F2} ms");
        return $"{Line("frame time", f)} ({f.Count} frames)\n{Line("real work per frame", w)}";
    }
}
