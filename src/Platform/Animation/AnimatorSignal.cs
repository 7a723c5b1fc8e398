namespace Playroom.Platform.Animation;

/// <summary>Something a step of the state machine brought: a state entered (no event) or an event whose time was passed.</summary>
public readonly record struct AnimatorSignal(string State, AnimationEvent? Event = null)
{
    public bool IsStateEnter => Event is null;
}
