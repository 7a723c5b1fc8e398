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

    static IEnumerator WaitThen(float seconds, TaskCompletionSource done)
    {
        yield return Wait.Seconds(seconds);
        done.TrySetResult();
    }
}
