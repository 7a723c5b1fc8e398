/*
 * Wraps a ConcurrentDictionary whose keys are the items, so threads can add, remove and look up
 * without an outer lock; the byte value carries no meaning.
 */
using System.Collections.Concurrent;

namespace Playroom.Server;

/// <summary>A set that tests may change while requests read it.</summary>
public sealed class ConcurrentSet<T> where T : notnull
{
    readonly ConcurrentDictionary<T, byte> items;

    public ConcurrentSet(IEqualityComparer<T>? comparer = null) => items = new ConcurrentDictionary<T, byte>(comparer);

    public void Add(T item) => items[item] = 0;
    public bool Remove(T item) => items.TryRemove(item, out _);
    public bool Contains(T item) => items.ContainsKey(item);
    public void Clear() => items.Clear();
}
