namespace Playroom.VoiceService;

/// <summary>
/// How many texts are spoken at once. Each job runs two programs, so a burst of requests must not
/// start a pair each: a few jobs run (about one per core), a few more wait their turn, and the rest
/// are turned away at once rather than left to time out.
/// </summary>
public sealed class SpeechJobs
{
    readonly SemaphoreSlim running;
    readonly int admitted;
    int inside;

    public SpeechJobs(int maxRunning, int maxWaiting)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxRunning, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(maxWaiting);
        running = new SemaphoreSlim(maxRunning, maxRunning);
        admitted = maxRunning + maxWaiting;
    }

    /// <summary>Jobs running or waiting now.</summary>
    public int Inside => Volatile.Read(ref inside);

    /// <summary>
    /// A turn to speak, to be disposed when done; null at once when every place is taken, or when the
    /// turn did not come within <paramref name="wait"/>.
    /// </summary>
    public async Task<IDisposable?> EnterAsync(TimeSpan wait, CancellationToken cancel)
    {
        if (Interlocked.Increment(ref inside) > admitted)
        {
            Interlocked.Decrement(ref inside);
            return null;
        }
        var entered = false;
        try
        {
            entered = await running.WaitAsync(wait, cancel).ConfigureAwait(false);
        }
        finally
        {
            if (!entered) Interlocked.Decrement(ref inside);
        }
        return entered ? new Turn(this) : null;
    }

    void Leave()
    {
        running.Release();
        Interlocked.Decrement(ref inside);
    }

    sealed class Turn(SpeechJobs jobs) : IDisposable
    {
        int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0) jobs.Leave();
        }
    }
}
