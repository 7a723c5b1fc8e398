using Playroom.Platform.Entities;
using Playroom.Platform.Rendering;

namespace Playroom.App.Ar.World;

/// <summary>
/// The earth's look in scenes that track it: see-through (or the debug look) while a marker is
/// tracked, the drawn earth after a loss, and at the start what the two scene switches choose.
/// </summary>
public sealed class EarthStateConrtolSystem : EntitySystem
{
    public Material? matInvisible, matUnlit, matDebug;
    public bool isDebug, isDonate;

    Entity earth;

    protected override void Start()
    {
        switch ((isDebug, isDonate))
        {
            case (true, false): Put(matDebug); break;
            case (false, false):
                if (Renderer() is { } r) r.Enabled = false;
                break;
            case (false, true): Put(matUnlit); break;
        }
        world.OnSet<NewHolderInfoEventComponent>((_, _) => Put(isDebug ? matDebug : matInvisible));
        world.OnRemove<NewHolderInfoEventComponent>((_, _) => Put(matUnlit));
    }

    void Put(Material? material)
    {
        if (Renderer() is not { } r || material is null) return;
        if (!r.Enabled) r.Enabled = true;
        r.Material = material;
    }

    MeshRenderer? Renderer()
    {
        if (!earth.IsValid) NewQuery.Has<PlanetRendererComponent>().TryGetFirst(out earth);
        return earth.TryGet<PlanetRendererComponent>(out var p) ? p.renderer : null;
    }
}
