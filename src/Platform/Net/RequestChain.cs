namespace Playroom.Platform.Net;

/// <summary>
/// Requests that go one after another, in order, each started the moment the one before it is
/// answered, on the thread that took that answer in: a chain of many small requests goes at the
/// network's pace even while the main thread is busy with a frame. Each request still finishes on
/// the thread that made the chain, where its reply is read. Every request is made once, whoever
/// asks for it first (the transfer thread or the reader).
/// </summary>
public sealed class RequestChain
{
    readonly Func<int, HttpOperation> start;
    readonly HttpOperation?[] requests;
    readonly SynchronizationContext? home = SynchronizationContext.Current;
    readonly object gate = new();

    /// <summary>Starts the first of <paramref name="count"/> requests; <paramref name="start"/> makes request i.</summary>
    public RequestChain(int count, Func<int, HttpOperation> start)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        this.start = start ?? throw new ArgumentNullException(nameof(start));
        requests = new HttpOperation?[count];
        if (count > 0) Begin(0);
    }

    public int Count => requests.Length;

    /// <summary>
    /// Request <paramref name="index"/>. One not yet started (the start on the transfer thread
    /// failed) is started now, but only once the one before it is done: asked for earlier, it would
    /// go out of order.
    /// </summary>
    public HttpOperation this[int index]
    {
        get
        {
            lock (gate)
                if (requests[index] is { } known) return known;
            if (index > 0 && !(requests[index - 1]?.Poll() ?? false))
                throw new InvalidOperationException($"request {index} of the chain is asked for before the one before it is answered");
            return Begin(index);
        }
    }

    HttpOperation Begin(int index)
    {
        HttpOperation made;
        lock (gate)
        {
            if (requests[index] is { } known) return known;
            made = requests[index] = StartingContext.Run(home, () => start(index));
        }
        if (index + 1 < requests.Length) made.WhenArrived(_ => Begin(index + 1));
        return made;
    }
}
