namespace Playroom.Platform.Entities;

/// <summary>
/// A handle to an entity of a world: its id, the version of that id and the world. Copies compare
/// equal; a handle stays a value after its entity is gone, and <see cref="IsValid"/> tells whether
/// it still names a live entity. The default handle names nothing.
/// </summary>
public readonly struct Entity : IEquatable<Entity>
{
    public int Id { get; }
    public int Version { get; }
    public EntityWorld? World { get; }

    internal Entity(int id, int version, EntityWorld world)
    {
        Id = id;
        Version = version;
        World = world;
    }

    public bool IsValid => World is not null && World.IsAlive(this);

    /// <summary>Adds the component or replaces its value; the set callbacks of its type run either way.</summary>
    public void Set<T>(T value) => World?.Set(this, value);

    /// <summary>Removes the component when the entity has it (running the remove callbacks); else does nothing.</summary>
    public void Remove<T>() => World?.Remove<T>(this);

    /// <summary>The component by reference; it must be present.</summary>
    public ref T Get<T>()
    {
        if (World is null) throw new InvalidOperationException("the empty entity has no components");
        return ref World.Get<T>(this);
    }

    public bool TryGet<T>(out T value)
    {
        if (World is not null) return World.TryGet(this, out value);
        value = default!;
        return false;
    }

    public bool Has<T>() => World is not null && World.Has<T>(this);

    /// <summary>Removes every component (with their remove callbacks) and ends the entity.</summary>
    public void Destroy() => World?.Destroy(this);

    public bool Equals(Entity other) => Id == other.Id && Version == other.Version && ReferenceEquals(World, other.World);
    public override bool Equals(object? obj) => obj is Entity e && Equals(e);
    public override int GetHashCode() => HashCode.Combine(Id, Version, World);
    public static bool operator ==(Entity a, Entity b) => a.Equals(b);
    public static bool operator !=(Entity a, Entity b) => !a.Equals(b);
    public override string ToString() => World is null ? "Entity(none)" : $"Entity({Id}v{Version})";
}
