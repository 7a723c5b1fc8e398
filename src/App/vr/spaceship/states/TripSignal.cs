using Playroom.Platform.Logging;

namespace Playroom.App.Vr.Spaceship.States;

/// <summary>
/// A trip signal: a process-wide event without arguments that calls its subscribers at once, in
/// the order they subscribed. The slides' OK relies on that order: objects that subscribe when they
/// are created react before the board, which subscribes when the scene starts. A subscriber that
/// fails is logged and the others still run.
/// </summary>
public sealed class TripSignal
{
    readonly List<Action> subscribers = new();

    public TripSignal(string name) => Name = name;

    public string Name { get; }
    public int Count => subscribers.Count;

    public void Subscribe(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        subscribers.Add(callback);
    }

    /// <summary>Ends the latest subscription of <paramref name="callback"/>, as removing an event handler does.</summary>
    public void Unsubscribe(Action callback)
    {
        var at = subscribers.LastIndexOf(callback);
        if (at >= 0) subscribers.RemoveAt(at);
    }

    /// <summary>Calls the subscribers of this moment; one that subscribes during the call hears the next raise.</summary>
    public void Raise()
    {
        if (subscribers.Count == 0) return;
        foreach (var callback in subscribers.ToArray())
        {
            try { callback(); }
            catch (Exception e) { EngineLog.LogError($"a subscriber of {Name} failed: {e}"); }
        }
    }

    public override string ToString() => Name;
}
