namespace Playroom.App.Broker;

/// <summary>
/// Hands out entry identities and finds the entry behind one. Freed slots are reused, but every
/// identity gets a fresh version, so a stale handle resolves to nothing instead of to a newcomer.
/// </summary>
internal sealed class EntryTable
{
    const int MinimumCapacity = 16;

    Entry?[] slots = new Entry?[MinimumCapacity];
    readonly Stack<int> free = new();
    int used;
    // One counter for every table of the process: each engine has its own store, and a handle kept
    // from an engine that has ended must not match an entry of the next one.
    static long lastVersion;

    /// <summary>Entries that hold a slot, including those made during a pass and not yet in a list.</summary>
    public int Count { get; private set; }

    public TEntry Add<TEntry>(Func<BrokerEntity, TEntry> create) where TEntry : Entry
    {
        var slot = free.Count > 0 ? free.Pop() : used++;
        if (slot == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        var entry = create(new BrokerEntity(slot, Interlocked.Increment(ref lastVersion)));
        slots[slot] = entry;
        Count++;
        return entry;
    }

    public Entry? Resolve(BrokerEntity entity)
    {
        if ((uint)entity.Slot >= (uint)used) return null;
        var entry = slots[entity.Slot];
        return entry is not null && entry.Entity == entity ? entry : null;
    }

    public void Release(Entry entry)
    {
        var slot = entry.Entity.Slot;
        if (!ReferenceEquals(slots[slot], entry)) return;
        slots[slot] = null;
        free.Push(slot);
        Count--;
    }

    /// <summary>Gives back the free slots at the top of the table and the array space above them.</summary>
    public void Shrink()
    {
        while (used > 0 && slots[used - 1] is null) used--;
        var kept = free.Where(slot => slot < used).Reverse().ToArray();
        free.Clear();
        foreach (var slot in kept) free.Push(slot);
        var capacity = Math.Max(MinimumCapacity, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(used, 1)));
        if (capacity < slots.Length) Array.Resize(ref slots, capacity);
    }
}
