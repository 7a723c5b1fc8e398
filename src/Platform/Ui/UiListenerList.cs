using Playroom.Platform.Logging;

namespace Playroom.Platform.Ui;

/// <summary>
/// Listeners kept in an array that is replaced, never changed in place, so a listener may add or remove
/// listeners while the event runs without disturbing that run.
/// </summary>
internal sealed class UiListenerList<T> where T : Delegate
{
    T[] items = Array.Empty<T>();

    public int Count => items.Length;
    public T[] Snapshot => items;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new T[items.Length + 1];
        items.CopyTo(next, 0);
        next[^1] = listener;
        items = next;
    }

    /// <summary>Removes every entry equal to the listener (the same method on the same target).</summary>
    public void Remove(T listener)
    {
        if (listener is null || Array.IndexOf(items, listener) < 0) return;
        items = items.Where(l => !l.Equals(listener)).ToArray();
    }

    public void Clear() => items = Array.Empty<T>();

    public static void Report(string eventName, Exception e) => EngineLog.LogError($"a listener of {eventName} failed: {e}");
}
