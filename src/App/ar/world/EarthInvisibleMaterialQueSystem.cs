using Playroom.Platform.Rendering;

namespace Playroom.App.Ar.World;

/// <summary>
/// Where the earth's see-through material is drawn: before the opaque geometry (so it hides what
/// lies behind a printed globe) except while an object is selected in the preview, when it is
/// drawn with the transparent range and hides nothing.
/// </summary>
public sealed class EarthInvisibleMaterialQueSystem : EntitySystem
{
    public const int Hiding = Material.QueueOpaque - 1;
    public const int HidingNothing = Material.QueueTransparent;

    protected override void Start()
    {
        Put(Hiding);
        world.OnSet<ObjectSelectedEventComponent>((_, _) => { if (!isMarkerFound) Put(HidingNothing); });
        world.OnRemove<ObjectSelectedEventComponent>((_, _) => { if (!isMarkerFound) Put(Hiding); });
        world.OnSet<NewHolderInfoEventComponent>((_, _) => { if (isObjectSelected) Put(Hiding); });
        world.OnRemove<NewHolderInfoEventComponent>((_, _) => { if (isObjectSelected) Put(HidingNothing); });
    }

    void Put(int queue) => NewQuery.ForEach((ref PlanetProperMaterialComponent m) => m.invisibleMat.RenderQueue = queue);
}
