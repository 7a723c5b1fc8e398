namespace Playroom.Platform.Rendering;

/// <summary>
/// Remembers which engine object each GPU copy was made for, without keeping the object alive, and
/// hands back the copies whose objects the garbage collector has taken. Such a copy can never be drawn
/// again (drawing needs the object), so freeing it is safe; a copy whose object anything still holds
/// (a kept overlay's picture, a shared batch mesh, a cached pack picture) is never handed back.
/// </summary>
public sealed class DroppedCopies<TCopy>
{
    readonly List<(WeakReference Key, TCopy Copy)> tracked = new();
    readonly List<TCopy> dropped = new();

    /// <summary>Copies whose objects are still tracked (alive, or dropped and not yet taken).</summary>
    public int Count => tracked.Count;

    public void Track(object key, TCopy copy) => tracked.Add((new WeakReference(key), copy));

    /// <summary>
    /// Removes and returns the copies whose objects are gone. The list is reused: read it before the
    /// next call.
    /// </summary>
    public IReadOnlyList<TCopy> TakeDropped()
    {
        dropped.Clear();
        var kept = 0;
        for (var i = 0; i < tracked.Count; i++)
        {
            if (tracked[i].Key.IsAlive) tracked[kept++] = tracked[i];
            else dropped.Add(tracked[i].Copy);
        }
        tracked.RemoveRange(kept, tracked.Count - kept);
        return dropped;
    }

    /// <summary>Every copy still tracked, for freeing all of them when the window closes.</summary>
    public IEnumerable<TCopy> All => tracked.Select(t => t.Copy);

    public void Clear() => tracked.Clear();
}
