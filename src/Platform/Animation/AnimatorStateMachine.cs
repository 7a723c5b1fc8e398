using Playroom.Platform.Logging;

namespace Playroom.Platform.Animation;

/// <summary>
/// The logic of an animator with no scene object: parameter values, the current state and its time,
/// and the transitions and events a step of time brings. Time left over when a state ends carries
/// into the next, so a chain of states keeps exact time on a stepped clock.
/// </summary>
public sealed class AnimatorStateMachine
{
    // A zero-length state that leaves to itself would spin for ever within one step.
    const int MaxTransitionsPerStep = 16;

    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    AnimatorState? current;
    float time;

    public AnimatorStateMachine(AnimatorController controller) => Controller = controller;

    public AnimatorController Controller { get; }
    public AnimatorState? CurrentState => current;

    public AnimatorStateInfo CurrentInfo => current is null
        ? new AnimatorStateInfo("", 0, 0, false)
        : new AnimatorStateInfo(current.Name, current.Length, time, current.Loop);

    /// <summary>Where the current state's clip stands: the time within one loop, held at the end of a state that does not loop.</summary>
    public float ClipTime => current is null ? 0 : current.Loop && current.Length > 0 ? time % current.Length : Math.Min(time, current.Length);

    public void SetTrigger(string name) { if (Known(name, AnimatorParameterKind.Trigger)) triggers.Add(name); }
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    public void SetBool(string name, bool value) { if (Known(name, AnimatorParameterKind.Bool)) bools[name] = value; }
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) { if (Known(name, AnimatorParameterKind.Int)) ints[name] = value; }
    public int GetInteger(string name) => ints.GetValueOrDefault(name);
    public void SetFloat(string name, float value) { if (Known(name, AnimatorParameterKind.Float)) floats[name] = value; }
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Jumps to <paramref name="stateName"/> at once (its enter and its events at 0 come with the next step's signals).</summary>
    public bool Play(string stateName, List<AnimatorSignal>? signals = null)
    {
        var state = Controller.FindState(stateName);
        if (state is null)
        {
            EngineLog.LogWarning($"animator {Controller.Name}: no state \"{stateName}\" to play");
            return false;
        }
        Enter(state, signals ?? new List<AnimatorSignal>());
        return true;
    }

    /// <summary>Moves <paramref name="seconds"/> on, adding what happened, in order, to <paramref name="signals"/>.</summary>
    public void Advance(float seconds, List<AnimatorSignal> signals)
    {
        if (current is null)
        {
            var start = Controller.DefaultState is { } d ? Controller.FindState(d) : null;
            if (start is null) return;
            Enter(start, signals);
        }
        var remaining = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        for (var hops = 0; hops <= MaxTransitionsPerStep; hops++)
        {
            var state = current!;
            if (FindTransition(state) is { } now)
            {
                Take(now, signals);
                continue;
            }
            var speed = Math.Max(0, state.Speed);
            var target = time + remaining * speed;
            var (exit, at) = FirstExit(state, target);
            if (exit is null)
            {
                FireEvents(state, time, target, signals);
                time = target;
                return;
            }
            FireEvents(state, time, at, signals);
            remaining = speed > 0 ? Math.Max(0, remaining - (at - time) / speed) : remaining;
            time = at;
            Take(exit, signals);
        }
        EngineLog.LogWarning($"animator {Controller.Name}: more than {MaxTransitionsPerStep} transitions in one step; the rest wait for the next");
    }

    /// <summary>Raised as a state is left, with its clip time then, so its last pose can be set before the next state poses.</summary>
    public event Action<AnimatorState, float>? StateLeaving;

    void Take(AnimatorTransition t, List<AnimatorSignal> signals)
    {
        StateLeaving?.Invoke(current!, ClipTime);
        foreach (var c in t.Conditions)
            if (Kind(c.Parameter) == AnimatorParameterKind.Trigger) triggers.Remove(c.Parameter);
        Enter(Controller.FindState(t.To)!, signals);
    }

    void Enter(AnimatorState state, List<AnimatorSignal> signals)
    {
        current = state;
        time = 0;
        signals.Add(new AnimatorSignal(state.Name));
        foreach (var e in state.Events)
            if (e.Time <= 0) signals.Add(new AnimatorSignal(state.Name, e));
    }

    /// <summary>The exit-time transition that comes first before <paramref name="target"/>, and the state time it fires at.</summary>
    (AnimatorTransition? exit, float at) FirstExit(AnimatorState state, float target)
    {
        AnimatorTransition? best = null;
        var bestAt = float.PositiveInfinity;
        foreach (var t in Controller.Transitions)
        {
            if (t.ExitTime is not { } exitTime || !From(t, state) || !ConditionsHold(t)) continue;
            var at = exitTime * state.Length;
            // In a looping state an exit time within one loop comes round again each loop.
            if (state.Loop && exitTime < 1 && state.Length > 0)
                while (at < time) at += state.Length;
            if (at < time) at = time; // already past it: leave now
            if (at <= target && at < bestAt) { best = t; bestAt = at; }
        }
        return (best, bestAt);
    }

    AnimatorTransition? FindTransition(AnimatorState state)
    {
        foreach (var t in Controller.Transitions)
        {
            if (t.ExitTime is not null || !From(t, state) || t.Conditions.Count == 0) continue;
            // "Any state" transitions never restart the state they lead to, or a held trigger would loop it.
            if (t.From is null && t.To == state.Name) continue;
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    static bool From(AnimatorTransition t, AnimatorState state) => t.From is null || t.From == state.Name;

    bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            var ok = Kind(c.Parameter) switch
            {
                AnimatorParameterKind.Trigger => triggers.Contains(c.Parameter) == (c.Mode != ConditionMode.IfNot),
                AnimatorParameterKind.Bool => GetBool(c.Parameter) == (c.Mode != ConditionMode.IfNot),
                AnimatorParameterKind.Int => Compare(GetInteger(c.Parameter), c),
                AnimatorParameterKind.Float => Compare(GetFloat(c.Parameter), c),
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    static bool Compare(float value, AnimatorCondition c) => c.Mode switch
    {
        ConditionMode.Equals => value == c.Threshold,
        ConditionMode.NotEqual => value != c.Threshold,
        ConditionMode.Greater => value > c.Threshold,
        ConditionMode.Less => value < c.Threshold,
        _ => false,
    };

    /// <summary>Events whose time lies in (from, to], counting each loop of a looping state.</summary>
    static void FireEvents(AnimatorState state, float from, float to, List<AnimatorSignal> signals)
    {
        if (to <= from) return;
        var length = state.Length;
        if (!state.Loop || length <= 0)
        {
            foreach (var e in state.Events)
                if (e.Time > from && e.Time <= to) signals.Add(new AnimatorSignal(state.Name, e));
            return;
        }
        var events = state.Events.ToList();
        for (var loop = MathF.Floor(from / length); loop * length <= to; loop++)
            foreach (var e in events)
            {
                var at = loop * length + e.Time;
                if (at > from && at <= to) signals.Add(new AnimatorSignal(state.Name, e));
            }
    }

    AnimatorParameterKind? Kind(string name) => Controller.Parameters.TryGetValue(name, out var k) ? k : null;

    bool Known(string name, AnimatorParameterKind kind)
    {
        if (Kind(name) == kind) return true;
        EngineLog.LogWarning($"animator {Controller.Name}: no {kind.ToString().ToLowerInvariant()} parameter \"{name}\"");
        return false;
    }
}
