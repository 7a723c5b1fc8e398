using Playroom.Platform.Entities;

namespace Playroom.App.Ar.World;

/// <summary>
/// On deselection the pair's tags go and the AR objects come back where they belong: always while
/// a marker is tracked, else only when the last product lost was a globe (after a sheet they stay
/// away with it). The twins go.
/// </summary>
public sealed class ObjectRenderersDeselectedEventBehaviourSystem : EntitySystem
{
    protected override void Start() => world.OnRemove<ObjectSelectedEventComponent>((e, _) => Deselected(e));

    void Deselected(Entity e)
    {
        if (e.TryGet<PairEntityRefComponent>(out var pair))
        {
            e.Remove<PairSelectionTagComponent>();
            pair.entity.Remove<PairSelectionTagComponent>();
        }
        var lastLost = world.TryGetRecord<LastLostHolderRecord>(out var r) ? r.holderInfo : HolderInfo.globePolitic;
        // The globe rule, as everywhere: below 3 is a physical globe.
        var showObjects = isMarkerFound || HolderGroups.IsPhysicalGlobe(lastLost);
        NewQuery.Has<ARObjectTagComponent>().Has<RenderersDisabledTagComponent>()
            .ForEach((Entity x, ref RenderersAndCollidersComponent _) => { if (showObjects) ObjectStateControlSystem.SetObjectRenderersAndCollidersState(x, true); });
        NewQuery.Has<PreviewObjectTagComponent>().Has<RenderersEnabledTagComponent>()
            .ForEach((Entity x, ref RenderersAndCollidersComponent _) => ObjectStateControlSystem.SetObjectRenderersAndCollidersState(x, false));
    }
}
