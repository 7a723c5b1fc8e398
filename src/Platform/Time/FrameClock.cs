namespace Playroom.Platform.Time;

/// <summary>
/// The engine's clock. It only moves when a host advances it: the desktop host by the real time of
/// each frame, tests by hand, so every wait of the app can be stepped through in microseconds.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Upper bound of one frame's delta, so a stall (a debugger, a slow disk) does not fast-forward the game.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public long FrameCount { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Real seconds since the host started; hosts that step by hand advance it with the frames.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public void Advance(float realDelta)
    {
        var d = Math.Clamp(realDelta, 0f, MaxDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = d;
        DeltaTime = d * TimeScale;
        UnscaledTime += d;
        Time += DeltaTime;
        RealtimeSinceStartup += realDelta;
    }
}
