/*
 * Forwards every read to the current engine's FrameClock and stores nothing itself, so times move
 * only when that clock is advanced.
 */
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Time;

/// <summary>The current engine's clock as app code reads it.</summary>
public static class Clock
{
    static FrameClock C => Engine.Current.Clock;

    /// <summary>
    /// Narrowing to float coarsens long runs: from 131072 seconds on, steps are 1/64 s; TimeExact
    /// keeps the double.
    /// </summary>
    public static float Time => (float)C.Time;
    public static double TimeExact => C.Time;
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledTime => (float)C.UnscaledTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static long FrameCount => C.FrameCount;
    public static float RealtimeSinceStartup => (float)C.RealtimeSinceStartup;

    public static float TimeScale
    {
        get => C.TimeScale;
        // Applies from the next Advance; this frame's DeltaTime is already computed.
        set => C.TimeScale = value;
    }
}
