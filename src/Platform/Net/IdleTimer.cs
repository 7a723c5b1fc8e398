namespace Playroom.Platform.Net;

/// <summary>
/// Turns a transfer's time-out source into a "no byte for this long" limit: armed before each read
/// of the body and disarmed after it, so only the time spent waiting on the peer counts, not the
/// time the disk takes to keep up, nor the length of the whole transfer.
/// </summary>
internal readonly struct IdleTimer(CancellationTokenSource source, TimeSpan idle)
{
    public void Arm() => source.CancelAfter(idle);

    public void Disarm() => source.CancelAfter(Timeout.InfiniteTimeSpan);
}
