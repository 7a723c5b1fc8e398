namespace Playroom.Platform.Entities;

/// <summary>What a world needs of a pool without knowing its component type.</summary>
internal interface IComponentPool
{
    int Count { get; }
    bool Has(int id);
    /// <summary>The ids of the entities that carry the component, in no particular order.</summary>
    ReadOnlySpan<int> Owners { get; }
    /// <summary>Removes the entity's component and runs the remove callbacks; false when it had none.</summary>
    bool RemoveFrom(Entity entity);
    /// <summary>Forgets every component and callback without running any (the world is dropped).</summary>
    void Clear();
}
