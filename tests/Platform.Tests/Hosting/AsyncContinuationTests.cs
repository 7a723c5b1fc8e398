/*
 * Checks that code after an await in a behaviour resumes on the thread that steps the host, and
 * only during a step. Each test gives a Waiter some work to await through the Host helper, then
 * steps frames and reads which thread and frame it resumed on.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tests.Hosting;

public sealed class AsyncContinuationTests
{
    private static HeadlessHost Host(Func<Task> work, out Waiter waiter)
    {
        var host = new HeadlessHost();
        Waiter? made = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
        {
            made = SceneObject.Create("Waiter").AddComponent<Waiter>();
            made.Work = work;
        }));
        host.Scenes.LoadNow("A");
        // Non-null because LoadNow runs the scene's build callback before it returns.
        waiter = made!;
        return host;
    }

    [Theory]
    [InlineData("delay")]
    [InlineData("run")]
    public void AwaitInABehaviour_CarriesOnOnTheMainThread(string kind)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? workerThread = null;
        Func<Task> work = kind == "delay"
            ? () => Task.Delay(30)
            : () => Task.Run(() => { Thread.Sleep(10); workerThread = Environment.CurrentManagedThreadId; });
        using var host = Host(work, out var waiter);

        // Steps by condition rather than by frame count, as the work finishes in real time.
        Assert.True(host.StepUntil(() => waiter.ResumedOnThread is not null, realTimeoutSeconds: 5));

        Assert.Equal(mainThread, waiter.ResumedOnThread);
        Assert.True(waiter.ResumedOnMainThread);
        Assert.True(waiter.ResumedOnFrame >= 1);
        if (kind == "run") Assert.NotEqual(mainThread, workerThread);
    }

    [Fact]
    public void AContinuationPostedFromAnotherThread_WaitsForTheNextFrame()
    {
        var gate = new TaskCompletionSource();
        using var host = Host(() => gate.Task, out var waiter);
        host.StepFrames(3);
        Assert.Null(waiter.ResumedOnThread);

        var completer = new Thread(gate.SetResult);
        completer.Start();
        // Once Join returns, SetResult has finished. The null below therefore shows that the
        // continuation was queued for the next step and not run on the completing thread.
        completer.Join();
        Assert.Null(waiter.ResumedOnThread);
        host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, waiter.ResumedOnThread);
        Assert.Equal(Clock.FrameCount, waiter.ResumedOnFrame);
    }
}
