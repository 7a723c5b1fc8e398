namespace Playroom.Platform.Animation;

/// <summary>
/// The states, parameters and transitions an animator runs. Built once (in a scene builder) and
/// shared by every animator that uses it; each animator keeps its own parameter values and state.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, AnimatorParameterKind> parameters = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> transitions = new();

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyDictionary<string, AnimatorParameterKind> Parameters => parameters;
    /// <summary>Where the animator starts; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, float? length = null, bool loop = false, AnimationClip? clip = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"state \"{name}\" is already there", nameof(name));
        var state = new AnimatorState(name) { Loop = loop, Clip = clip };
        if (length is { } l) state.Length = l;
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterKind kind)
    {
        parameters[name] = kind;
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger);

    /// <summary>A transition from <paramref name="from"/> (null: from any state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        if (from is not null && FindState(from) is null) throw new ArgumentException($"no state \"{from}\"", nameof(from));
        if (FindState(to) is null) throw new ArgumentException($"no state \"{to}\"", nameof(to));
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);
}
