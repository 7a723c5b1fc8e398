namespace Playroom.Platform.Entities;

/// <summary>
/// The components of one type in one world: a packed array of values with the owning entity ids,
/// and a per-id slot number (0 = none, else index + 1). Removal moves the last value into the hole,
/// so the packed order means nothing; queries order by creation themselves.
/// </summary>
internal sealed class ComponentPool<T> : IComponentPool
{
    int[] slots = new int[16];
    T[] values = new T[8];
    int[] owners = new int[8];
    int count;
    readonly List<ComponentCallback<T>> setCallbacks = new();
    readonly List<ComponentCallback<T>> removeCallbacks = new();

    public int Count => count;
    public ReadOnlySpan<int> Owners => owners.AsSpan(0, count);

    public bool Has(int id) => id < slots.Length && slots[id] != 0;

    public ref T Ref(int id) => ref values[slots[id] - 1];

    public void AddSetCallback(ComponentCallback<T> callback) => setCallbacks.Add(callback);
    public void AddRemoveCallback(ComponentCallback<T> callback) => removeCallbacks.Add(callback);

    public void Set(Entity entity, T value)
    {
        var id = entity.Id;
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, id + 1));
        if (slots[id] == 0)
        {
            if (count == values.Length)
            {
                Array.Resize(ref values, count * 2);
                Array.Resize(ref owners, count * 2);
            }
            values[count] = value;
            owners[count] = id;
            count++;
            slots[id] = count;
        }
        else values[slots[id] - 1] = value;
        Run(setCallbacks, entity, value);
    }

    public bool RemoveFrom(Entity entity)
    {
        var id = entity.Id;
        if (!Has(id)) return false;
        var index = slots[id] - 1;
        var removed = values[index];
        var last = count - 1;
        if (index != last)
        {
            values[index] = values[last];
            owners[index] = owners[last];
            slots[owners[index]] = index + 1;
        }
        values[last] = default!;
        slots[id] = 0;
        count--;
        Run(removeCallbacks, entity, removed);
        return true;
    }

    public void Clear()
    {
        Array.Clear(slots);
        Array.Clear(values);
        count = 0;
        setCallbacks.Clear();
        removeCallbacks.Clear();
    }

    // A callback registered by another callback waits for the next change: the count is taken first.
    static void Run(List<ComponentCallback<T>> callbacks, Entity entity, T value)
    {
        var n = callbacks.Count;
        for (var i = 0; i < n; i++) callbacks[i](entity, value);
    }
}
