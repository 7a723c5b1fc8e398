/*
 * Holds two copy-on-write listener lists and calls the persistent one first, then the runtime one,
 * passing each listener the same value.
 */
namespace Playroom.Platform.Ui;

/// <summary>A UI event that carries a value (a slider's value, a field's text); listeners as in <see cref="UiEvent"/>.</summary>
public sealed class UiValueEvent<T>
{
    readonly UiListenerList<Action<T>> persistent = new();
    readonly UiListenerList<Action<T>> runtime = new();

    public UiValueEvent(string name = "a UI event") => Name = name;

    public string Name { get; }
    public int PersistentListenerCount => persistent.Count;
    public int ListenerCount => runtime.Count;

    public void AddPersistentListener(Action<T> listener) => persistent.Add(listener);

    public void AddListener(Action<T> listener) => runtime.Add(listener);
    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        // Each loop keeps the array it started with. A runtime listener added by a persistent one
        // still runs in this call; one added during the second loop waits for the next.
        foreach (var l in persistent.Snapshot) Call(l, value);
        foreach (var l in runtime.Snapshot) Call(l, value);
    }

    /// <summary>
    /// Catches per listener, so a failure is logged under Name and the loop goes on.
    /// </summary>
    void Call(Action<T> listener, T value)
    {
        try { listener(value); }
        catch (Exception e) { UiListenerList<Action<T>>.Report(Name, e); }
    }
}
