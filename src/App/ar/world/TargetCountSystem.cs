using Playroom.Platform.Entities;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>
/// Turns the tracked targets into the scene's marker state. The first target found sets the
/// world record (found, its product) and then the marker event <see cref="NewHolderInfoEventComponent"/>
/// on its entity, so every found reaction reads the new record. More targets only join.
///
/// Losing one of several tracked targets keeps the scene found: the marker event stays where it
/// is, and when the target that raised it was lost and the next tracked one belongs to another
/// product, the record and the event are set again for that product (the found reactions place
/// the content for it). Only the loss of the last tracked target sets the record to not found
/// and then removes the event, which runs the lost reactions.
/// </summary>
public sealed class TargetCountSystem : EntitySystem
{
    public const string GalaxyScene = "Galaxy";

    readonly List<(SceneObject target, HolderInfo holder)> activeTargets = new();
    Entity eventEntity;
    SceneObject? eventTarget;

    public int TrackedCount => activeTargets.Count;

    protected override void Start()
    {
        world.OnSet<TargetFoundEventComponent>(OnFound);
        world.OnRemove<TargetFoundEventComponent>(OnLost);
    }

    void OnFound(Entity e, TargetFoundEventComponent found)
    {
        if (activeTargets.Exists(t => t.target == found.targetSceneObject)) return;
        activeTargets.Add((found.targetSceneObject, found.holderInfo));
        if (activeTargets.Count != 1) return;
        eventEntity = e;
        eventTarget = found.targetSceneObject;
        Announce(found.holderInfo);
        // The galaxy's content is large: a found marker lets the camera stay further off.
        if (SceneLoader.Active?.Name == GalaxyScene && CameraManipulationSystem.Instance is { } cameras)
        {
            cameras.SetPositionCamBack();
            cameras.maxCameraZ_MAIN = -90f;
        }
    }

    void OnLost(Entity e, TargetFoundEventComponent lost)
    {
        activeTargets.RemoveAll(t => t.target == lost.targetSceneObject);
        if (activeTargets.Count == 0)
        {
            world.SetRecord(new WorldMarkerStateComponent { isMarkerFound = false, holderInfo = 0 });
            var carrier = eventEntity;
            eventEntity = default;
            eventTarget = null;
            carrier.Remove<NewHolderInfoEventComponent>();
            return;
        }
        if (lost.targetSceneObject != eventTarget) return;
        var (next, holder) = activeTargets[0];
        eventTarget = next;
        if (holder != world.GetRecord<WorldMarkerStateComponent>().holderInfo) Announce(holder);
    }

    void Announce(HolderInfo holder)
    {
        world.SetRecord(new WorldMarkerStateComponent { isMarkerFound = true, holderInfo = holder });
        eventEntity.Set(new NewHolderInfoEventComponent { holderInfo = holder });
    }
}
