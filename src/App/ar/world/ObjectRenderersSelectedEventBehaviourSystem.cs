using Playroom.Platform.Entities;
using Playroom.Platform.Logging;

namespace Playroom.App.Ar.World;

/// <summary>
/// On selection only the selected pair stays: the AR object while a marker is tracked, its twin
/// while none is; everything else that was shown goes.
/// </summary>
public sealed class ObjectRenderersSelectedEventBehaviourSystem : EntitySystem
{
    protected override void Start() => world.OnSet<ObjectSelectedEventComponent>((e, _) => Selected(e));

    void Selected(Entity e)
    {
        e.Set(new PairSelectionTagComponent());
        if (e.TryGet<PairEntityRefComponent>(out var pair))
        {
            if (pair.entity.IsValid) pair.entity.Set(new PairSelectionTagComponent());
            else EngineLog.LogWarning("entity is invalid!");
        }
        var found = isMarkerFound;
        NewQuery.Has<ARObjectTagComponent>().Has<PairSelectionTagComponent>()
            .ForEach((Entity x, ref RenderersAndCollidersComponent _) => ObjectStateControlSystem.SetObjectRenderersAndCollidersState(x, found));
        NewQuery.Has<PreviewObjectTagComponent>().Has<PairSelectionTagComponent>()
            .ForEach((Entity x, ref RenderersAndCollidersComponent _) => ObjectStateControlSystem.SetObjectRenderersAndCollidersState(x, !found));
        NewQuery.Has<RenderersEnabledTagComponent>().Not<PairSelectionTagComponent>()
            .ForEach((Entity x, ref RenderersAndCollidersComponent _) => ObjectStateControlSystem.SetObjectRenderersAndCollidersState(x, false));
    }
}
