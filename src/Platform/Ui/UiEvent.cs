namespace Playroom.Platform.Ui;

/// <summary>
/// A UI event such as a click. Listeners the scene sets up (persistent ones) are kept apart from those
/// code adds while running: <see cref="RemoveListener"/> and <see cref="RemoveAllListeners"/> touch only the
/// latter. Persistent listeners run first; a listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly UiListenerList<Action> persistent = new();
    readonly UiListenerList<Action> runtime = new();

    public UiEvent(string name = "a UI event") => Name = name;

    public string Name { get; }
    public int PersistentListenerCount => persistent.Count;
    public int ListenerCount => runtime.Count;

    /// <summary>A listener that belongs to the scene, as its builder wires it.</summary>
    public void AddPersistentListener(Action listener) => persistent.Add(listener);

    public void AddListener(Action listener) => runtime.Add(listener);
    public void RemoveListener(Action listener) => runtime.Remove(listener);
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke()
    {
        foreach (var l in persistent.Snapshot) Call(l);
        foreach (var l in runtime.Snapshot) Call(l);
    }

    void Call(Action listener)
    {
        try { listener(); }
        catch (Exception e) { UiListenerList<Action>.Report(Name, e); }
    }
}
