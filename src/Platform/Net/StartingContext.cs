namespace Playroom.Platform.Net;

/// <summary>
/// Starts requests from a worker thread as if from another thread's context: a request finishes on
/// the context that is current when it starts, so a request that a transfer thread starts on the
/// main thread's behalf still hands its result to the main thread.
/// </summary>
public static class StartingContext
{
    public static T Run<T>(SynchronizationContext? context, Func<T> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try { return start(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }
}
