using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>
/// Owns the AR scene's entity world: the first facade or system that asks creates it with its two
/// records, and when this object goes with its scene the world is dropped, so the next AR scene
/// starts from a fresh world with fresh records and none of the old scene's callbacks.
/// </summary>
public sealed class ARWorld : Behaviour
{
    static ARWorldSlot Slot => SessionState.Current.Get<ARWorldSlot>();

    public static EntityWorld World
    {
        get
        {
            var slot = Slot;
            if (slot.World is { IsLive: true } live) return live;
            var world = new EntityWorld();
            world.SetRecord(new WorldObjectSelectionStateComponent());
            world.SetRecord(new WorldMarkerStateComponent());
            slot.World = world;
            return world;
        }
    }

    protected override void OnDestroy()
    {
        if (!Engine.IsRunning) return;
        var slot = Slot;
        slot.World?.Drop();
        slot.World = null;
    }
}
