using Playroom.Platform.Entities;

namespace Playroom.App.Ar.World;

/// <summary>
/// How the earth shows over a printed globe: see-through (its invisible material, no collider)
/// while the product is tracked or an object is looked at in the preview, drawn (its visible
/// material, tappable) when the last product lost was a globe or the earth button asked for it.
/// </summary>
public sealed class EarthRendererBehaviourComponent : EntitySystem
{
    protected override void Start()
    {
        world.OnSet<ObjectSelectedEventComponent>((_, _) => { if (!isMarkerFound) SeeThrough(); });
        world.OnRemove<ObjectSelectedEventComponent>((_, _) =>
        {
            if (!isMarkerFound) ShowFor(LastLost());
        });
        world.OnSet<NewHolderInfoEventComponent>((_, _) => { if (!isObjectSelected) SeeThrough(); });
        world.OnRemove<NewHolderInfoEventComponent>((_, lost) =>
        {
            world.SetRecord(new LastLostHolderRecord { holderInfo = lost.holderInfo });
            if (!isObjectSelected) ShowFor(lost.holderInfo);
        });
    }

    /// <summary>The earth button: show the drawn earth as if a zoo globe had just been lost.</summary>
    public void OnMarkerLost()
    {
        world.SetRecord(new LastLostHolderRecord { holderInfo = HolderInfo.globeZoo });
        if (!isObjectSelected) Drawn();
    }

    HolderInfo LastLost() => world.TryGetRecord<LastLostHolderRecord>(out var r) ? r.holderInfo : HolderInfo.globePolitic;

    void ShowFor(HolderInfo holder)
    {
        if (HolderGroups.IsPhysicalGlobe(holder)) Drawn();
        else SeeThrough();
    }

    void SeeThrough() => Earth((ref PlanetRendererComponent p, ref PlanetProperMaterialComponent m) =>
    {
        p.renderer.Material = m.invisibleMat;
        if (p.collider is not null) p.collider.Enabled = false;
    });

    void Drawn() => Earth((ref PlanetRendererComponent p, ref PlanetProperMaterialComponent m) =>
    {
        p.renderer.Material = m.visibleMat;
        if (p.collider is not null) p.collider.Enabled = true;
    });

    void Earth(RefCallback<PlanetRendererComponent, PlanetProperMaterialComponent> change) => NewQuery.ForEach(change);
}
