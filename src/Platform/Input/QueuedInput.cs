namespace Playroom.Platform.Input;

/// <summary>
/// Input handed over ahead of a frame, for a host with no window: each change is written into the
/// next frame after its input has begun, so a press queued before a step is that step's press.
/// </summary>
public sealed class QueuedInput : IInputFeed
{
    readonly List<Action<InputState>> next = new();

    /// <summary>Nothing is waiting for the next frame.</summary>
    public bool IsEmpty => next.Count == 0;

    public void Add(Action<InputState> change) => next.Add(change);

    public void Feed(InputState input, double now)
    {
        var changes = next.ToArray();
        next.Clear();
        foreach (var change in changes) change(input);
    }
}
