namespace Playroom.App.Broker;

/// <summary>
/// Holds back changes to the store while a pass walks it and applies them, in the order made,
/// whenever a pass ends. Nested sends count as passes of their own, so the depth says whether
/// anyone is walking at all.
/// </summary>
internal sealed class ChangeQueue
{
    readonly Queue<Action> pending = new();
    int depth;

    public bool Deferring => depth > 0;

    public void Run(Action change)
    {
        if (depth > 0) pending.Enqueue(change);
        else change();
    }

    public void BeginPass() => depth++;

    /// <summary>
    /// Called from a finally block: a callback that throws still ends its pass here, so the depth
    /// goes back down and nothing queued so far is left hanging.
    /// </summary>
    public void EndPass()
    {
        depth--;
        while (pending.Count > 0) pending.Dequeue()();
    }
}
