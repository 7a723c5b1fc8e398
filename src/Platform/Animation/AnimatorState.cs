namespace Playroom.Platform.Animation;

/// <summary>
/// A named state: how long it lasts, whether it loops, the clip it plays (if any) and its events.
/// A state without a clip still has a length, so its exit time and events are kept on the clock.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimatorState(string name) => Name = name;

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds; the clip's length unless set.</summary>
    public float Length
    {
        get => length ?? Clip?.Length ?? 0f;
        set => length = Math.Max(0f, value);
    }

    /// <summary>The state's own events and its clip's, in time order.</summary>
    public IEnumerable<AnimationEvent> Events =>
        events.Concat(Clip?.Events ?? Enumerable.Empty<AnimationEvent>())
            .Select(e => e with { State = Name })
            .OrderBy(e => e.Time);

    public AnimatorState AddEvent(float time, string name)
    {
        events.Add(new AnimationEvent(time, name));
        return this;
    }
}
