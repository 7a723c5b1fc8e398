using Playroom.Platform.Entities;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>Base of the AR scene's systems: the scene's world, a fresh query, and the two world records' flags.</summary>
public abstract class EntitySystem : Behaviour
{
    protected EntityWorld world => ARWorld.World;

    /// <summary>A new empty query of the scene's world on every read.</summary>
    protected Query NewQuery => ARWorld.World.Query();

    protected bool isObjectSelected => world.GetRecord<WorldObjectSelectionStateComponent>().isObjectSelected;
    protected bool isMarkerFound => world.GetRecord<WorldMarkerStateComponent>().isMarkerFound;
}
