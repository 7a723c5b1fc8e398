namespace Playroom.Platform.Entities;

/// <summary>
/// An entity-component store: entities, their components (plain values or references, one pool
/// per type), at most one record of each record type, and set and remove callbacks per component
/// type that run synchronously, in registration order, inside the change that fires them.
///
/// Deferral: while a query's for-each runs, structural changes (set, remove, entity creation and
/// destruction) are queued and applied in their order, with their callbacks, when the outermost
/// for-each ends. So a for-each never sees the set it walks change under it, and the references it
/// hands out stay valid. Writes through those references and record sets take effect at once.
/// </summary>
public sealed class EntityWorld
{
    IComponentPool?[] pools = new IComponentPool?[32];
    int[] versions = new int[16];
    bool[] alive = new bool[16];
    long[] created = new long[16];
    readonly Stack<int> freeIds = new();
    int idCount;
    long creationCount;
    readonly Dictionary<Type, object> records = new();
    readonly List<Action> deferred = new();
    int iterating;
    bool dropped;

    /// <summary>True while a for-each runs: structural changes wait for its end.</summary>
    public bool IsDeferring => iterating > 0;

    /// <summary>False once the world was dropped: its entities are gone and nothing can be added.</summary>
    public bool IsLive => !dropped;

    public int EntityCount { get; private set; }

    public Entity NewEntity()
    {
        if (dropped) return default;
        int id;
        if (freeIds.Count > 0) id = freeIds.Pop();
        else
        {
            id = idCount++;
            if (id >= versions.Length)
            {
                var size = versions.Length * 2;
                Array.Resize(ref versions, size);
                Array.Resize(ref alive, size);
                Array.Resize(ref created, size);
            }
        }
        // Versions start at 1, so a default handle of id 0 never names a live entity.
        versions[id]++;
        alive[id] = true;
        created[id] = creationCount++;
        EntityCount++;
        return new Entity(id, versions[id], this);
    }

    public Entity NewEntity<T1, T2>(T1 c1, T2 c2)
    {
        var e = NewEntity();
        Set(e, c1); Set(e, c2);
        return e;
    }

    public Entity NewEntity<T1, T2, T3>(T1 c1, T2 c2, T3 c3)
    {
        var e = NewEntity<T1, T2>(c1, c2);
        Set(e, c3);
        return e;
    }

    public Entity NewEntity<T1, T2, T3, T4>(T1 c1, T2 c2, T3 c3, T4 c4)
    {
        var e = NewEntity<T1, T2, T3>(c1, c2, c3);
        Set(e, c4);
        return e;
    }

    public Entity NewEntity<T1, T2, T3, T4, T5>(T1 c1, T2 c2, T3 c3, T4 c4, T5 c5)
    {
        var e = NewEntity<T1, T2, T3, T4>(c1, c2, c3, c4);
        Set(e, c5);
        return e;
    }

    public Entity NewEntity<T1, T2, T3, T4, T5, T6>(T1 c1, T2 c2, T3 c3, T4 c4, T5 c5, T6 c6)
    {
        var e = NewEntity<T1, T2, T3, T4, T5>(c1, c2, c3, c4, c5);
        Set(e, c6);
        return e;
    }

    public Entity NewEntity<T1, T2, T3, T4, T5, T6, T7>(T1 c1, T2 c2, T3 c3, T4 c4, T5 c5, T6 c6, T7 c7)
    {
        var e = NewEntity<T1, T2, T3, T4, T5, T6>(c1, c2, c3, c4, c5, c6);
        Set(e, c7);
        return e;
    }

    public Entity NewEntity<T1, T2, T3, T4, T5, T6, T7, T8>(T1 c1, T2 c2, T3 c3, T4 c4, T5 c5, T6 c6, T7 c7, T8 c8)
    {
        var e = NewEntity<T1, T2, T3, T4, T5, T6, T7>(c1, c2, c3, c4, c5, c6, c7);
        Set(e, c8);
        return e;
    }

    public bool IsAlive(Entity entity) =>
        !dropped && ReferenceEquals(entity.World, this) && entity.Id >= 0 && entity.Id < idCount
        && alive[entity.Id] && versions[entity.Id] == entity.Version;

    /// <summary>Adds the component or replaces its value, then runs its set callbacks; nothing on a dead entity.</summary>
    public void Set<T>(Entity entity, T value)
    {
        if (Defer(() => Set(entity, value))) return;
        if (!IsAlive(entity)) return;
        Pool<T>().Set(entity, value);
    }

    /// <summary>Removes the component and runs its remove callbacks; nothing when it is not there.</summary>
    public void Remove<T>(Entity entity)
    {
        if (Defer(() => Remove<T>(entity))) return;
        if (!IsAlive(entity)) return;
        Pool<T>().RemoveFrom(entity);
    }

    public ref T Get<T>(Entity entity)
    {
        var pool = Pool<T>();
        if (!IsAlive(entity) || !pool.Has(entity.Id))
            throw new InvalidOperationException($"{entity} has no {typeof(T).Name}");
        return ref pool.Ref(entity.Id);
    }

    public bool TryGet<T>(Entity entity, out T value)
    {
        var pool = Pool<T>();
        if (IsAlive(entity) && pool.Has(entity.Id))
        {
            value = pool.Ref(entity.Id);
            return true;
        }
        value = default!;
        return false;
    }

    public bool Has<T>(Entity entity) => IsAlive(entity) && Pool<T>().Has(entity.Id);

    /// <summary>Removes every component of the entity (each with its remove callbacks), then ends it.</summary>
    public void Destroy(Entity entity)
    {
        if (Defer(() => Destroy(entity))) return;
        if (!IsAlive(entity)) return;
        foreach (var pool in pools)
            if (pool is not null && IsAlive(entity)) pool.RemoveFrom(entity);
        // A remove callback may have destroyed it already.
        if (!IsAlive(entity)) return;
        alive[entity.Id] = false;
        freeIds.Push(entity.Id);
        EntityCount--;
    }

    /// <summary>Runs <paramref name="callback"/> after every later set of a <typeparamref name="T"/>, in registration order.</summary>
    public void OnSet<T>(ComponentCallback<T> callback)
    {
        if (!dropped) Pool<T>().AddSetCallback(callback);
    }

    /// <summary>Runs <paramref name="callback"/> after every later removal of a <typeparamref name="T"/>, in registration order.</summary>
    public void OnRemove<T>(ComponentCallback<T> callback)
    {
        if (!dropped) Pool<T>().AddRemoveCallback(callback);
    }

    /// <summary>Replaces the world's record of this type.</summary>
    public void SetRecord<T>(T record) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!dropped) records[typeof(T)] = record;
    }

    public T GetRecord<T>() where T : class =>
        TryGetRecord<T>(out var r) ? r : throw new InvalidOperationException($"the world has no {typeof(T).Name} record");

    public bool TryGetRecord<T>(out T record) where T : class
    {
        if (records.TryGetValue(typeof(T), out var r))
        {
            record = (T)r;
            return true;
        }
        record = null!;
        return false;
    }

    /// <summary>A new query that matches every entity until filters are added.</summary>
    public Query Query() => new(this);

    /// <summary>
    /// Ends the world: every entity becomes invalid, records and callbacks are forgotten, and no
    /// callback runs for what is dropped (the scene that owned them is going away).
    /// </summary>
    public void Drop()
    {
        if (dropped) return;
        dropped = true;
        foreach (var pool in pools) pool?.Clear();
        records.Clear();
        deferred.Clear();
        Array.Clear(alive);
        EntityCount = 0;
    }

    internal ComponentPool<T> Pool<T>()
    {
        var index = ComponentTypeIndex<T>.Value;
        if (index >= pools.Length) Array.Resize(ref pools, Math.Max(pools.Length * 2, index + 1));
        return (ComponentPool<T>)(pools[index] ??= new ComponentPool<T>());
    }

    internal long CreationOf(int id) => created[id];
    internal Entity EntityOf(int id) => new(id, versions[id], this);
    internal bool IsAliveId(int id) => alive[id];
    internal int IdCount => idCount;

    internal void BeginIteration() => iterating++;

    internal void EndIteration()
    {
        if (--iterating > 0 || deferred.Count == 0) return;
        // The batch is taken out first: a callback of an applied change may run a for-each of its
        // own, whose changes are applied when that one ends.
        var batch = deferred.ToArray();
        deferred.Clear();
        foreach (var change in batch) change();
    }

    bool Defer(Action change)
    {
        if (iterating == 0 || dropped) return false;
        deferred.Add(change);
        return true;
    }
}
