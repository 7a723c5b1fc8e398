using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;

namespace Playroom.App.Ar.World;

/// <summary>
/// Binds the tracker's found and lost to the image targets of the scene: a target's events go to
/// the <see cref="TargetObjectFacade"/> whose scene object bears the target's name. A target the
/// scene has no facade for is logged once and otherwise left alone.
/// </summary>
public sealed class TargetTrackingBinding : Behaviour
{
    public ImageTracking? tracking;

    readonly Dictionary<string, TargetObjectFacade> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);

    protected override void Start()
    {
        if (tracking is null) return;
        foreach (var facade in SceneObject.FindObjectsOfType<TargetObjectFacade>(includeInactive: true))
            byName.TryAdd(facade.SceneObject.Name, facade);
        tracking.Tracker.TargetFound += t => Facade(t)?.AddMarkerComponent();
        tracking.Tracker.TargetLost += t => Facade(t)?.RemoveMarkerComponent();
    }

    TargetObjectFacade? Facade(ImageTarget target)
    {
        // A target put away with its scene object (a sheet's target on a globe's launch) hears nothing.
        if (byName.TryGetValue(target.Name, out var f)) return f.IsDestroyed || !f.SceneObject.ActiveInHierarchy ? null : f;
        if (unknown.Add(target.Name)) EngineLog.LogWarning($"image target \"{target.Name}\" has no target object in the scene");
        return null;
    }
}
