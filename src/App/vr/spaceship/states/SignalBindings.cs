namespace Playroom.App.Vr.Spaceship.States;

/// <summary>
/// The trip signals one object follows, each with its reaction, switched together: on when the
/// object starts following, off when it is disabled. Listed once, so the two never drift apart.
/// </summary>
public sealed class SignalBindings
{
    readonly List<(TripSignal Signal, Action Reaction)> bindings = new();
    bool on;

    public SignalBindings Add(TripSignal signal, Action reaction)
    {
        bindings.Add((signal, reaction));
        if (on) signal.Subscribe(reaction);
        return this;
    }

    public void On()
    {
        if (on) return;
        on = true;
        foreach (var (signal, reaction) in bindings) signal.Subscribe(reaction);
    }

    public void Off()
    {
        if (!on) return;
        on = false;
        foreach (var (signal, reaction) in bindings) signal.Unsubscribe(reaction);
    }
}
