using System.Numerics;

namespace Playroom.Platform.Tracking;

/// <summary>
/// A tracker for a desktop with no camera: the scene moves a virtual phone over a printed
/// product, and each step judges every target from the phone's pose (in view, facing the lens,
/// large enough; see <see cref="TrackingLimits"/>) and raises found or lost on each change. The
/// first step raises one "lost" for every target, as a camera tracker does when it starts.
/// Switched off, it loses what it tracks and finds nothing until switched on again.
/// </summary>
public sealed class SimulatedTracker : IImageTracker
{
    readonly List<ImageTarget> targets = new();
    readonly HashSet<ImageTarget> tracked = new();
    readonly HashSet<ImageTarget> announced = new();

    public SimulatedTracker(IEnumerable<ImageTarget> targets, TrackingLimits? limits = null)
    {
        this.targets.AddRange(targets);
        Limits = limits ?? new TrackingLimits();
    }

    public event Action<ImageTarget>? TargetFound;
    public event Action<ImageTarget>? TargetLost;

    public TrackingLimits Limits { get; }
    public IReadOnlyList<ImageTarget> Targets => targets;
    public bool Enabled { get; set; } = true;

    public bool IsTracked(ImageTarget target) => tracked.Contains(target);

    public static TargetSighting Sight(ImageTarget target, PhoneCamera camera)
    {
        var (point, normal) = target.Surface;
        var projected = camera.Project(point);
        if (projected is null) return new TargetSighting(float.PositiveInfinity, 180f, 0f);
        var (ndc, depth) = projected.Value;
        var toLens = Vector3.Normalize(camera.Position - point);
        var facing = MathF.Acos(Math.Clamp(Vector3.Dot(toLens, normal), -1f, 1f)) * 180f / MathF.PI;
        // A print seen at a slant shows shorter across: the size is foreshortened by the angle.
        var pixels = camera.PixelsFor(target.WorldSize, depth) * MathF.Max(0f, MathF.Cos(facing * MathF.PI / 180f));
        return new TargetSighting(MathF.Max(MathF.Abs(ndc.X), MathF.Abs(ndc.Y)), facing, pixels);
    }

    /// <summary>Judges every target from the phone's pose and raises the changes, in the targets' order.</summary>
    public void Step(PhoneCamera camera)
    {
        foreach (var t in targets)
        {
            if (announced.Add(t)) TargetLost?.Invoke(t);
            var wasTracked = tracked.Contains(t);
            var sighting = Sight(t, camera);
            var now = Enabled && (wasTracked ? Limits.Keeps(sighting) : Limits.Finds(sighting));
            if (now == wasTracked) continue;
            if (now)
            {
                tracked.Add(t);
                TargetFound?.Invoke(t);
            }
            else
            {
                tracked.Remove(t);
                TargetLost?.Invoke(t);
            }
        }
    }
}
