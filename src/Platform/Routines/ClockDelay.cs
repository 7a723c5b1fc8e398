using System.Collections;
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Routines;

/// <summary>Awaitable waits on the engine clock, so async code paces itself with the frames, not the wall.</summary>
public static class ClockDelay
{
    public static Task Seconds(float seconds)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Engine.Current.Routines.Start(WaitThen(seconds, done), null);
        return done.Task;
    }

    /// <summary>
    /// Completes in the frame <paramref name="condition"/> first holds (it is asked once a frame, with
    /// the routines, and at once), or once <paramref name="limitSeconds"/> have passed; true when it held.
    /// </summary>
    public static Task<bool> Until(Func<bool> condition, float limitSeconds = float.PositiveInfinity)
    {
        if (condition()) return Task.FromResult(true);
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Engine.Current.Routines.Start(WaitUntil(condition, limitSeconds, done), null);
        return done.Task;
    }

    static IEnumerator WaitUntil(Func<bool> condition, float limitSeconds, TaskCompletionSource<bool> done)
    {
        var clock = Engine.Current.Clock;
        var deadline = clock.Time + limitSeconds;
        bool held;
        while (!(held = condition()) && clock.Time < deadline - 1e-6) yield return null;
        done.TrySetResult(held);
    }

    static IEnumerator WaitThen(float seconds, TaskCompletionSource done)
    {
        yield return Wait.Seconds(seconds);
        done.TrySetResult();
    }
}
