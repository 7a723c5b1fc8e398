/*
 * Builds a filter over the component pools of one world and walks the entities that pass it. Has
 * and Not add pools to two lists that stay with the query, and each ForEach overload adds the
 * pools of its callback's component types for that walk alone. The matching itself happens in
 * Collect, which writes the ids into a pooled array that its caller must return. TryGetFirst and
 * Count read that array directly, while the ForEach overloads go through Run, which sorts it and
 * brackets the visits with BeginIteration and EndIteration.
 */
using System.Buffers;

namespace Playroom.Platform.Entities;

/// <summary>
/// Entities that carry every component named by <see cref="Has{T}"/> and none named by
/// <see cref="Not{T}"/>, visited in the order they were created. A for-each also requires the
/// component types its callback takes. See <see cref="EntityWorld"/> for what is deferred meanwhile.
/// </summary>
public sealed class Query
{
    readonly EntityWorld world;
    /// <summary>
    /// Filters only accumulate: an id must be in all of these pools, so naming a type twice changes
    /// nothing but the work done.
    /// </summary>
    readonly List<IComponentPool> include = new();
    readonly List<IComponentPool> exclude = new();

    internal Query(EntityWorld world) => this.world = world;

    /// <summary>
    /// Changes this query and returns the same instance for chaining, so a filter added to a stored
    /// query also narrows its later walks.
    /// </summary>
    public Query Has<T>()
    {
        include.Add(world.Pool<T>());
        return this;
    }

    /// <summary>
    /// Exclusion wins over inclusion: Has and Not of the same type together match nothing.
    /// </summary>
    public Query Not<T>()
    {
        exclude.Add(world.Pool<T>());
        return this;
    }

    /// <summary>The earliest created matching entity; false when none matches.</summary>
    public bool TryGetFirst(out Entity entity)
    {
        // Sorting is skipped because a single pass for the lowest creation value is enough.
        var (ids, n) = Collect(null, null, null, null, sort: false);
        var best = -1;
        // The best < 0 test comes first, so CreationOf is not asked about -1. With ids 4, 7, 2
        // created at 30, 10, 20, best goes 4, then 7, and stays 7.
        for (var i = 0; i < n; i++)
            if (best < 0 || world.CreationOf(ids[i]) < world.CreationOf(best)) best = ids[i];
        ArrayPool<int>.Shared.Return(ids);
        entity = best < 0 ? default : world.EntityOf(best);
        return best >= 0;
    }

    /// <summary>
    /// Collects the full match list on each call and keeps only its length, so the cost is that of
    /// a search, not of reading a stored number.
    /// </summary>
    public int Count()
    {
        var (ids, n) = Collect(null, null, null, null, sort: false);
        ArrayPool<int>.Shared.Return(ids);
        return n;
    }

    public void ForEach(EntityCallback callback) =>
        Run(null, null, null, null, id => callback(world.EntityOf(id)));

    /// <summary>
    /// Handing p1 to Run makes it a required pool, so p1.Ref(id) is asked only for ids that have
    /// the component. The wider overloads rely on the same pairing: each pool read in the lambda
    /// must also be passed to Run.
    /// </summary>
    public void ForEach<T1>(EntityCallback<T1> callback)
    {
        var p1 = world.Pool<T1>();
        Run(p1, null, null, null, id => callback(world.EntityOf(id), ref p1.Ref(id)));
    }

    public void ForEach<T1, T2>(EntityCallback<T1, T2> callback)
    {
        var (p1, p2) = (world.Pool<T1>(), world.Pool<T2>());
        Run(p1, p2, null, null, id => callback(world.EntityOf(id), ref p1.Ref(id), ref p2.Ref(id)));
    }

    public void ForEach<T1, T2, T3>(EntityCallback<T1, T2, T3> callback)
    {
        var (p1, p2, p3) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>());
        Run(p1, p2, p3, null, id => callback(world.EntityOf(id), ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id)));
    }

    public void ForEach<T1, T2, T3, T4>(EntityCallback<T1, T2, T3, T4> callback)
    {
        var (p1, p2, p3, p4) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>(), world.Pool<T4>());
        Run(p1, p2, p3, p4, id => callback(world.EntityOf(id), ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id), ref p4.Ref(id)));
    }

    /// <summary>
    /// Same walk as the entity overloads, but the callback gets only the components, so EntityOf is
    /// not called.
    /// </summary>
    public void ForEach<T1>(RefCallback<T1> callback)
    {
        var p1 = world.Pool<T1>();
        Run(p1, null, null, null, id => callback(ref p1.Ref(id)));
    }

    public void ForEach<T1, T2>(RefCallback<T1, T2> callback)
    {
        var (p1, p2) = (world.Pool<T1>(), world.Pool<T2>());
        Run(p1, p2, null, null, id => callback(ref p1.Ref(id), ref p2.Ref(id)));
    }

    public void ForEach<T1, T2, T3>(RefCallback<T1, T2, T3> callback)
    {
        var (p1, p2, p3) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>());
        Run(p1, p2, p3, null, id => callback(ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id)));
    }

    public void ForEach<T1, T2, T3, T4>(RefCallback<T1, T2, T3, T4> callback)
    {
        var (p1, p2, p3, p4) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>(), world.Pool<T4>());
        Run(p1, p2, p3, p4, id => callback(ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id), ref p4.Ref(id)));
    }

    // The record variants read the record at each visit, so a visit sees a record set by the one before.
    public void ForEach<TRecord>(RecordEntityCallback<TRecord> callback) where TRecord : class
    {
        // Called before Run so that a missing record shows up even with zero matches; the lambda's
        // own GetRecord would not run then.
        Need<TRecord>();
        Run(null, null, null, null, id => callback(world.GetRecord<TRecord>(), world.EntityOf(id)));
    }

    public void ForEach<TRecord, T1>(RecordEntityCallback<TRecord, T1> callback) where TRecord : class
    {
        Need<TRecord>();
        var p1 = world.Pool<T1>();
        Run(p1, null, null, null, id => callback(world.GetRecord<TRecord>(), world.EntityOf(id), ref p1.Ref(id)));
    }

    public void ForEach<TRecord, T1, T2>(RecordEntityCallback<TRecord, T1, T2> callback) where TRecord : class
    {
        Need<TRecord>();
        var (p1, p2) = (world.Pool<T1>(), world.Pool<T2>());
        Run(p1, p2, null, null, id => callback(world.GetRecord<TRecord>(), world.EntityOf(id), ref p1.Ref(id), ref p2.Ref(id)));
    }

    public void ForEach<TRecord, T1, T2, T3>(RecordEntityCallback<TRecord, T1, T2, T3> callback) where TRecord : class
    {
        Need<TRecord>();
        var (p1, p2, p3) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>());
        Run(p1, p2, p3, null, id => callback(world.GetRecord<TRecord>(), world.EntityOf(id), ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id)));
    }

    public void ForEach<TRecord, T1, T2, T3, T4>(RecordEntityCallback<TRecord, T1, T2, T3, T4> callback) where TRecord : class
    {
        Need<TRecord>();
        var (p1, p2, p3, p4) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>(), world.Pool<T4>());
        Run(p1, p2, p3, p4, id => callback(world.GetRecord<TRecord>(), world.EntityOf(id), ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id), ref p4.Ref(id)));
    }

    public void ForEach<TRecord, T1>(RecordCallback<TRecord, T1> callback) where TRecord : class
    {
        Need<TRecord>();
        var p1 = world.Pool<T1>();
        Run(p1, null, null, null, id => callback(world.GetRecord<TRecord>(), ref p1.Ref(id)));
    }

    public void ForEach<TRecord, T1, T2>(RecordCallback<TRecord, T1, T2> callback) where TRecord : class
    {
        Need<TRecord>();
        var (p1, p2) = (world.Pool<T1>(), world.Pool<T2>());
        Run(p1, p2, null, null, id => callback(world.GetRecord<TRecord>(), ref p1.Ref(id), ref p2.Ref(id)));
    }

    public void ForEach<TRecord, T1, T2, T3>(RecordCallback<TRecord, T1, T2, T3> callback) where TRecord : class
    {
        Need<TRecord>();
        var (p1, p2, p3) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>());
        Run(p1, p2, p3, null, id => callback(world.GetRecord<TRecord>(), ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id)));
    }

    public void ForEach<TRecord, T1, T2, T3, T4>(RecordCallback<TRecord, T1, T2, T3, T4> callback) where TRecord : class
    {
        Need<TRecord>();
        var (p1, p2, p3, p4) = (world.Pool<T1>(), world.Pool<T2>(), world.Pool<T3>(), world.Pool<T4>());
        Run(p1, p2, p3, p4, id => callback(world.GetRecord<TRecord>(), ref p1.Ref(id), ref p2.Ref(id), ref p3.Ref(id), ref p4.Ref(id)));
    }

    // A walk that needs a record the world lacks is a set-up fault: say so even when nothing matches.
    void Need<TRecord>() where TRecord : class => world.GetRecord<TRecord>();

    /// <summary>
    /// The matches are fixed before the first visit, and a to d are the callback's pools, null
    /// where it takes fewer.
    /// </summary>
    void Run(IComponentPool? a, IComponentPool? b, IComponentPool? c, IComponentPool? d, Action<int> visit)
    {
        // Collecting comes before BeginIteration and outside the try, so if it throws, no
        // iteration is left open.
        var (ids, n) = Collect(a, b, c, d, sort: true);
        world.BeginIteration();
        try
        {
            // Nothing structural changes while this runs, so every match stays alive and complete;
            // only dropping the world mid-walk ends it early.
            for (var i = 0; i < n && world.IsLive; i++) visit(ids[i]);
        }
        finally
        {
            // Runs even when a callback throws, so the world does not stay in its iterating state.
            // The array goes back only here, after the last visit has read it; a nested walk rents
            // its own.
            ArrayPool<int>.Shared.Return(ids);
            world.EndIteration();
        }
    }

    (int[] ids, int count) Collect(IComponentPool? a, IComponentPool? b, IComponentPool? c, IComponentPool? d, bool sort)
    {
        // Walk the smallest pool that every match must be in; with none, every live entity.
        IComponentPool? smallest = null;
        foreach (var p in include) Pick(p);
        Pick(a); Pick(b); Pick(c); Pick(d);

        // Upper bound on the matches, since each candidate is written at most once. Renting may
        // give a longer array, so only the first n entries mean anything.
        var cap = smallest?.Count ?? world.IdCount;
        var ids = ArrayPool<int>.Shared.Rent(Math.Max(cap, 1));
        var n = 0;
        if (smallest is not null)
        {
            foreach (var id in smallest.Owners)
                if (Matches(id, a, b, c, d)) ids[n++] = id;
        }
        else
        {
            for (var id = 0; id < world.IdCount; id++)
                if (world.IsAliveId(id) && Matches(id, a, b, c, d)) ids[n++] = id;
        }
        if (sort && n > 1)
        {
            // Ids are not taken to follow creation order, so the creation values serve as keys and
            // the ids move with them: ids 4, 7, 2 with keys 30, 10, 20 become 7, 2, 4. The
            // explicit length n keeps leftovers in the rented arrays out of the sort.
            var keys = ArrayPool<long>.Shared.Rent(n);
            for (var i = 0; i < n; i++) keys[i] = world.CreationOf(ids[i]);
            Array.Sort(keys, ids, 0, n);
            ArrayPool<long>.Shared.Return(keys);
        }
        return (ids, n);

        // Updates the captured smallest; on a tie the earlier pool stays. With counts 50, 8, 8 the
        // second is walked, and an empty pool leaves nothing to test.
        void Pick(IComponentPool? p)
        {
            if (p is not null && (smallest is null || p.Count < smallest.Count)) smallest = p;
        }
    }

    /// <summary>
    /// Tests the whole filter, whichever pool supplied the id; a null slot among a to d asks for
    /// nothing.
    /// </summary>
    bool Matches(int id, IComponentPool? a, IComponentPool? b, IComponentPool? c, IComponentPool? d)
    {
        if (!world.IsAliveId(id)) return false;
        foreach (var p in include) if (!p.Has(id)) return false;
        foreach (var p in exclude) if (p.Has(id)) return false;
        return (a is null || a.Has(id)) && (b is null || b.Has(id)) && (c is null || c.Has(id)) && (d is null || d.Has(id));
    }
}
