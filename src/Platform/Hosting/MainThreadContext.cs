using System.Collections.Concurrent;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Hosting;

/// <summary>
/// Brings async continuations back to the main thread: work posted from any thread runs in the next
/// pump, which the engine does once per frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> queue = new();
    readonly int mainThreadId;
    readonly ManualResetEventSlim posted = new();

    public MainThreadContext() => mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;
    public int PendingCount => queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        posted.Set();
    }

    /// <summary>Forgets earlier posts, so the next <see cref="WaitForPost"/> waits for a new one.</summary>
    internal void ClearPosted() => posted.Reset();

    /// <summary>Sleeps until something is posted (a reply came in, a task finished) or the time is up.</summary>
    internal void WaitForPost(TimeSpan timeout)
    {
        if (timeout > TimeSpan.Zero) posted.Wait(timeout);
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued while pumping waits for the next frame.</summary>
    public int Pump()
    {
        var n = queue.Count;
        var ran = 0;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (; ran < n && queue.TryDequeue(out var item); ran++)
            {
                try { item.callback(item.state); }
                catch (Exception e) { EngineLog.LogError($"async continuation failed: {e}"); }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
        return ran;
    }
}
