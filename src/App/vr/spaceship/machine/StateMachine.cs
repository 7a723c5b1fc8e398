using Playroom.Platform.Rendering;

namespace Playroom.App.Vr.Spaceship.Machine;

/// <summary>
/// The state machine an interactive object drives with its input item: over goes to
/// <see cref="React"/>, out to <see cref="UnReact"/>, both to the current state if there is one.
/// </summary>
public sealed class StateMachine<T> where T : class
{
    readonly T context;

    public StateMachine(T context)
    {
        this.context = context;
        camera = Camera.Main;
    }

    /// <summary>The main camera when the machine was made; states may look through it.</summary>
    public readonly Camera? camera;

    public IState<T>? currentState { get; private set; }

    public T GetContext => context;

    /// <summary>
    /// Makes <paramref name="state"/> current and nothing else: a transition builds the next state
    /// (its entry runs while the old one is still current) and then hands it here.
    /// </summary>
    public void SetStateTo_(IState<T>? state) => currentState = state;

    public void React() => currentState?.React();
    public void UnReact() => currentState?.UnReact();
}
