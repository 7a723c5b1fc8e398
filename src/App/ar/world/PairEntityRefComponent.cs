using Playroom.Platform.Entities;

namespace Playroom.App.Ar.World;

/// <summary>The entity of the object's twin (an AR object's preview, or a preview's AR object); empty when it has none.</summary>
public struct PairEntityRefComponent
{
    public Entity entity;
}
