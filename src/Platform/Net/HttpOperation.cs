using Playroom.Platform.Logging;
using Playroom.Platform.Routines;

namespace Playroom.Platform.Net;

/// <summary>
/// One request in flight. The transfer runs off the main thread; the counters can be read from any
/// thread, but <see cref="IsDone"/>, <see cref="Result"/> and <see cref="Completed"/> change only on
/// the thread that started the request, at set points: the frame's pump of its synchronisation
/// context, or a main-thread check of a wait (<see cref="Poll"/>). A routine can yield the
/// operation to wait for it; it then resumes in the first routine pass after the reply is in,
/// not a frame later behind the pump.
/// </summary>
public sealed class HttpOperation : IWait
{
    readonly SynchronizationContext? origin;
    readonly CancellationTokenSource abort = new();
    readonly TaskCompletionSource<HttpResult> finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly object arrival = new();
    Action<HttpResult>? onArrival;
    long received;
    long expected = -1;
    long sent;
    long toSend = -1;
    int finishing;
    HttpResult? arrived;

    internal HttpOperation(string url)
    {
        Url = url;
        origin = SynchronizationContext.Current;
    }

    public string Url { get; }
    public bool IsDone { get; private set; }
    public HttpResult? Result { get; private set; }

    /// <summary>Completes with the result, after <see cref="IsDone"/> has been set.</summary>
    public Task<HttpResult> Task => finished.Task;

    /// <summary>Raised once, on the starting thread, when the result is in.</summary>
    public event Action<HttpOperation>? Completed;

    public long BytesReceived => Interlocked.Read(ref received);

    /// <summary>Fraction of the reply body received, 0 to 1; 0 while the size is unknown, 1 once done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (IsDone) return 1f;
            var total = Interlocked.Read(ref expected);
            return total > 0 ? Math.Clamp((float)((double)Interlocked.Read(ref received) / total), 0f, 1f) : 0f;
        }
    }

    /// <summary>Fraction of the request body sent, 0 to 1; 1 when there is none to send or once done.</summary>
    public float UploadProgress
    {
        get
        {
            if (IsDone) return 1f;
            var total = Interlocked.Read(ref toSend);
            if (total < 0) return 0f;
            return total == 0 ? 1f : Math.Clamp((float)((double)Interlocked.Read(ref sent) / total), 0f, 1f);
        }
    }

    /// <summary>Gives up on the request; it finishes soon after as <see cref="HttpOutcome.Aborted"/>.</summary>
    public void Abort()
    {
        try { abort.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    internal CancellationToken AbortToken => abort.Token;

    internal void SetExpected(long? bytes) => Interlocked.Exchange(ref expected, bytes ?? -1);
    internal void AddReceived(long bytes) => Interlocked.Add(ref received, bytes);
    internal void SetToSend(long bytes) => Interlocked.Exchange(ref toSend, bytes);
    internal void AddSent(long bytes) => Interlocked.Add(ref sent, bytes);

    /// <summary>
    /// Runs <paramref name="handler"/> on the transfer's thread the moment the reply is in, before
    /// the starting thread hears of it (or at once, on this thread, when it is already in). For
    /// starting the next request of a sequence without waiting for a frame; the handler must not
    /// touch main-thread state.
    /// </summary>
    public void WhenArrived(Action<HttpResult> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        HttpResult? already;
        lock (arrival)
        {
            already = arrived;
            if (already is null) onArrival += handler;
        }
        if (already is not null) RunArrival(handler, already);
    }

    void RunArrival(Action<HttpResult> handler, HttpResult result)
    {
        try { handler(result); }
        catch (Exception e) { EngineLog.LogError($"arrival handler for {Url} failed: {e}"); }
    }

    internal void Finish(HttpResult result)
    {
        if (Interlocked.Exchange(ref finishing, 1) != 0) return;
        Action<HttpResult>? handlers;
        lock (arrival)
        {
            Volatile.Write(ref arrived, result);
            handlers = onArrival;
            onArrival = null;
        }
        if (handlers is not null)
            foreach (var handler in handlers.GetInvocationList().Cast<Action<HttpResult>>()) RunArrival(handler, result);
        if (origin is null) Deliver(result);
        else origin.Post(_ => Deliver(result), null);
    }

    /// <summary>
    /// On the starting thread: takes in a reply that has arrived but not yet been pumped, so
    /// whoever waits sees it now. Elsewhere it only reads. Returns <see cref="IsDone"/>.
    /// </summary>
    public bool Poll()
    {
        if (!IsDone && origin is not null && Volatile.Read(ref arrived) is { } result && SynchronizationContext.Current == origin) Deliver(result);
        return IsDone;
    }

    void Deliver(HttpResult result)
    {
        if (IsDone) return;
        Result = result;
        IsDone = true;
        abort.Dispose();
        try { Completed?.Invoke(this); }
        catch (Exception e) { EngineLog.LogError($"request completion handler for {Url} failed: {e}"); }
        finished.TrySetResult(result);
    }

    bool IWait.KeepWaiting() => !Poll();
}
