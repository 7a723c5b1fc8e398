namespace Playroom.Platform.Storage;

/// <summary>
/// When a store whose saves fail is tried again, and which failures are worth a log line. A save
/// that fails (a full disk, a read-only folder) is retried after a pause that doubles up to a
/// minute, instead of on every frame; only a change of state is news: the first failure, a
/// failure for another reason, and the first save that works again.
/// </summary>
public sealed class SaveSchedule
{
    public const double FirstPauseSeconds = 1;
    public const double LongestPauseSeconds = 60;

    double nextTry;
    double pause;

    /// <summary>Why the last save failed; null when it worked (or none was tried).</summary>
    public string? Failure { get; private set; }

    public bool IsFailing => Failure is not null;

    /// <summary>The pause before the next try, in seconds; 0 while saves work.</summary>
    public double Pause => pause;

    public bool ShouldTry(double now) => now >= nextTry;

    /// <summary>Records a failed save at <paramref name="now"/>; true when it is news for the log.</summary>
    public bool Failed(double now, string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        pause = pause <= 0 ? FirstPauseSeconds : Math.Min(pause * 2, LongestPauseSeconds);
        nextTry = now + pause;
        var news = !string.Equals(reason, Failure, StringComparison.Ordinal);
        Failure = reason;
        return news;
    }

    /// <summary>Records a save that worked; true when saves had been failing until now.</summary>
    public bool Succeeded()
    {
        var recovered = IsFailing;
        Failure = null;
        pause = 0;
        nextTry = 0;
        return recovered;
    }
}
