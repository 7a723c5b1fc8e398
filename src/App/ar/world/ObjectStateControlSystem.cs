using Playroom.Platform.Entities;

namespace Playroom.App.Ar.World;

/// <summary>
/// Which AR content is shown and tappable as markers come and go: found, the AR objects stand
/// on the product and their twins go; lost on a globe, the selected pair goes back to its twin;
/// lost on a sheet, every AR object goes and the selected twin shows. A pair tagged as selected
/// shows in the form that fits the tracking state.
/// </summary>
public sealed class ObjectStateControlSystem : EntitySystem
{
    /// <summary>Start with the AR objects shown and the twins hidden.</summary>
    public bool isDebug;
    /// <summary>Start with every object as the scene made it.</summary>
    public bool isDonate;

    /// <summary>
    /// Switches an object's renderers and colliders and keeps its enabled or disabled tag to match.
    /// Inside a for-each the tags follow when it ends; the renderers and colliders switch at once.
    /// </summary>
    public static void SetObjectRenderersAndCollidersState(Entity e, bool on)
    {
        if (on)
        {
            e.Set(new RenderersEnabledTagComponent());
            e.Remove<RenderersDisabledTagComponent>();
        }
        else
        {
            e.Set(new RenderersDisabledTagComponent());
            e.Remove<RenderersEnabledTagComponent>();
        }
        if (!e.TryGet<RenderersAndCollidersComponent>(out var parts)) return;
        foreach (var r in parts.rendereres ?? new()) if (r is not null) r.Enabled = on;
        foreach (var c in parts.colliders ?? new()) if (c is not null) c.Enabled = on;
    }

    protected override void Start()
    {
        if (!world.TryGetRecord<LastLostHolderRecord>(out _)) world.SetRecord(new LastLostHolderRecord());
        if (isDebug)
        {
            NewQuery.Has<ARObjectTagComponent>().ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, true));
            NewQuery.Has<PreviewObjectTagComponent>().ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, false));
        }
        else if (!isDonate)
            NewQuery.ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, false));

        world.OnSet<PairSelectionTagComponent>((e, _) => SetObjectRenderersAndCollidersState(e, isMarkerFound));
        world.OnSet<NewHolderInfoEventComponent>((_, _) => Found());
        world.OnRemove<NewHolderInfoEventComponent>((_, lost) => Lost(lost.holderInfo));
    }

    void Found()
    {
        if (isObjectSelected)
        {
            SwitchSelectedPair(arObjectOn: true);
            return;
        }
        NewQuery.Has<ARObjectTagComponent>().ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, true));
        NewQuery.Has<PreviewObjectTagComponent>().Has<RenderersEnabledTagComponent>()
            .ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, false));
    }

    void Lost(HolderInfo holder)
    {
        world.SetRecord(new LastLostHolderRecord { holderInfo = holder });
        if (HolderGroups.IsPhysicalGlobe(holder))
        {
            SwitchSelectedPair(arObjectOn: false);
            return;
        }
        NewQuery.Has<ARObjectTagComponent>().ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, false));
        NewQuery.Has<PreviewObjectTagComponent>().Has<PairSelectionTagComponent>()
            .ForEach((Entity e, ref RenderersAndCollidersComponent _) => SetObjectRenderersAndCollidersState(e, true));
    }

    // The selected pair: its AR object one way, its twin the other.
    void SwitchSelectedPair(bool arObjectOn) =>
        NewQuery.Has<PairSelectionTagComponent>().ForEach((Entity e, ref RenderersAndCollidersComponent _) =>
        {
            if (e.Has<ARObjectTagComponent>()) SetObjectRenderersAndCollidersState(e, arObjectOn);
            else if (e.Has<PreviewObjectTagComponent>()) SetObjectRenderersAndCollidersState(e, !arObjectOn);
        });
}
