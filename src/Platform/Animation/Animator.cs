using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Animation;

/// <summary>
/// Runs a controller on its object: parameters set by the app move it between states, the current
/// state's clip poses the object's tree, and state entries and events are raised as they are passed.
/// Animators step after the tweens, in the order they were enabled.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly List<AnimatorSignal> signals = new();
    readonly Dictionary<string, List<Action>> enterCallbacks = new(StringComparer.Ordinal);
    readonly TrackTargets targets = new();
    AnimatorStateMachine? machine;
    AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            machine = value is null ? null : new AnimatorStateMachine(value);
            // A state left mid-step still ends in its last pose (a door left open stays open).
            if (machine is not null) machine.StateLeaving += (state, time) => state.Clip?.Sample(Transform, time, targets);
        }
    }

    /// <summary>Multiplies the clock's time for this animator (0 pauses it).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised for each event whose time the current state passes.</summary>
    public event Action<AnimationEvent>? EventFired;
    /// <summary>Raised when a state is entered, with the state just entered.</summary>
    public event Action<AnimatorStateInfo>? StateEntered;

    public AnimatorStateInfo GetCurrentStateInfo() => machine?.CurrentInfo ?? new AnimatorStateInfo("", 0, 0, false);

    public void SetTrigger(string name) => machine?.SetTrigger(name);
    public void ResetTrigger(string name) => machine?.ResetTrigger(name);
    public void SetBool(string name, bool value) => machine?.SetBool(name, value);
    public bool GetBool(string name) => machine?.GetBool(name) ?? false;
    public void SetInteger(string name, int value) => machine?.SetInteger(name, value);
    public int GetInteger(string name) => machine?.GetInteger(name) ?? 0;
    public void SetFloat(string name, float value) => machine?.SetFloat(name, value);
    public float GetFloat(string name) => machine?.GetFloat(name) ?? 0f;

    /// <summary>Jumps to a state now: it is entered (and posed) at once, not on the next step.</summary>
    public void Play(string stateName)
    {
        if (machine is null) return;
        signals.Clear();
        if (machine.Play(stateName, signals)) Dispatch();
        Pose();
    }

    /// <summary>Calls <paramref name="callback"/> each time <paramref name="stateName"/> is entered.</summary>
    public void OnStateEnter(string stateName, Action callback)
    {
        if (!enterCallbacks.TryGetValue(stateName, out var list)) enterCallbacks[stateName] = list = new List<Action>();
        list.Add(callback);
    }

    protected internal override void OnEnable() => AnimatorSystem.Current.Add(this);
    protected internal override void OnDisable() => AnimatorSystem.Current.Remove(this);

    internal void Step(float seconds)
    {
        if (machine is null) return;
        signals.Clear();
        machine.Advance(seconds * Math.Max(0, Speed), signals);
        Pose();
        Dispatch();
    }

    void Pose() => machine?.CurrentState?.Clip?.Sample(Transform, machine.ClipTime, targets);

    void Dispatch()
    {
        // Handlers may set parameters or play states; what they cause comes with the next step.
        var batch = signals.ToArray();
        foreach (var s in batch)
        {
            if (IsDestroyed) return;
            try
            {
                if (s.Event is { } e) EventFired?.Invoke(e);
                else
                {
                    StateEntered?.Invoke(machine!.CurrentInfo with { Name = s.State, Time = 0 });
                    if (enterCallbacks.TryGetValue(s.State, out var list))
                        foreach (var callback in list.ToArray()) callback();
                }
            }
            catch (Exception ex)
            {
                EngineLog.LogError($"{Name}: an animator handler failed: {ex}");
            }
        }
    }
}
