/*
 * Checks when routines start, wait, resume and end, with a headless host whose frames are stepped
 * by hand. Host builds a small scene with one Probe, and the tests start iterator bodies on it and
 * compare frame numbers, counters or the shared log. Starting a routine runs its body at once up
 * to the first wait, so counters are one ahead of the frames stepped. Some tests call IdleUntil
 * instead of Step, to see what may go on between two frames.
 */
using System.Collections;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tests.Scenes;
using Playroom.Platform.Tests.Storage;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Handed to the Probe as well, so its updates and the notes of a routine land in one list and
    /// their order can be compared.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>A host with one probe on "Runner" (child of "Rig"), stepped once so it has started.</summary>
    private HeadlessHost Host(out Probe runner)
    {
        // The caller owns the host and must dispose it.
        var host = new HeadlessHost();
        Probe? made = null;
        host.Scenes.Register(new SceneDefinition("A", _ =>
            made = SceneObject.Create("Runner", SceneObject.Create("Rig")).AddComponent(new Probe(log))));
        host.Scenes.LoadNow("A");
        host.Step();
        runner = made!;
        // Drops what the probe noted while starting, so a test sees only its own entries.
        log.Clear();
        return host;
    }

    private static IEnumerator Twice()
    {
        yield return null;
        yield return null;
    }

    /// <summary>
    /// Builds the wait from a name, as attribute arguments cannot hold such objects; "null" is a
    /// real case, a bare yield of null.
    /// </summary>
    private static object? WaitFor(string kind) => kind switch
    {
        "null" => null,
        "NextFrame" => Wait.NextFrame,
        "Seconds" => Wait.Seconds(0.5f),
        "RealSeconds" => Wait.RealSeconds(0.5f),
        "nested" => Twice(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// A frame is 1/60 s, so 0.5 s take 30 frames. At half speed the scaled wait needs 60, while
    /// RealSeconds keeps to 30 even with the clock scaled to 0. The nested body yields twice and so
    /// takes two frames.
    /// </summary>
    [Theory]
    [InlineData("null", 1f, 1)]
    [InlineData("NextFrame", 1f, 1)]
    [InlineData("Seconds", 1f, 30)]
    [InlineData("Seconds", 0.5f, 60)]
    [InlineData("RealSeconds", 1f, 30)]
    [InlineData("RealSeconds", 0.5f, 30)]
    [InlineData("RealSeconds", 0f, 30)]
    [InlineData("nested", 1f, 2)]
    public void EachWait_ResumesTheRoutineAfterItsOwnNumberOfFrames(string kind, float timeScale, int frames)
    {
        using var host = Host(out var runner);
        Clock.TimeScale = timeScale;
        var startFrame = Clock.FrameCount;
        long? resumedAt = null;
        IEnumerator Body()
        {
            yield return WaitFor(kind);
            resumedAt = Clock.FrameCount;
        }

        var routine = runner.StartRoutine(Body());
        // The cap turns a routine that never resumes into a failed comparison instead of an
        // endless loop.
        for (var i = 0; i < 200 && resumedAt is null; i++) host.Step();

        Assert.Equal(startFrame + frames, resumedAt);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StartRoutine_RunsTheBodyAtOnceUpToItsFirstWait()
    {
        using var host = Host(out var runner);
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
        }

        var routine = runner.StartRoutine(Body());

        // No frame has been stepped yet, so this entry can only come from StartRoutine itself.
        Assert.Equal(["first"], steps);
        Assert.True(routine.IsRunning);
        host.Step();
        Assert.Equal(["first", "second"], steps);
    }

    [Fact]
    public void EndOfFrame_ResumesInTheSameFrameAfterEveryLateUpdate()
    {
        using var host = Host(out var runner);
        IEnumerator Body()
        {
            log.Add("routine.before");
            yield return Wait.EndOfFrame;
            log.Add($"routine.after@{Clock.FrameCount}");
        }
        var frame = Clock.FrameCount + 1;
        // Starts the routine from inside the Update of the coming frame, so the log shows whether
        // it resumes after the LateUpdate of that same frame.
        runner.OnUpdated = p => { if (Clock.FrameCount == frame) p.StartRoutine(Body()); };

        host.Step();

        Assert.Equal(["Runner.Update", "routine.before", "Runner.LateUpdate", $"routine.after@{frame}"], log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UntilAndWhile_ResumeOnTheFirstFrameTheConditionAllows(bool until)
    {
        using var host = Host(out var runner);
        var ready = false;
        long? resumedAt = null;
        IEnumerator Body()
        {
            // The two waits are given opposite conditions, so both must let go in the same frame.
            yield return until ? Wait.Until(() => ready) : Wait.While(() => !ready);
            resumedAt = Clock.FrameCount;
        }
        runner.StartRoutine(Body());

        host.StepFrames(5);
        Assert.Null(resumedAt);

        // Changing the flag does nothing by itself; the condition is looked at again in the next
        // step.
        ready = true;
        host.Step();
        Assert.Equal(Clock.FrameCount, resumedAt);
    }

    [Fact]
    public void YieldingAnotherRoutine_WaitsUntilThatOneEnds()
    {
        using var host = Host(out var runner);
        long? innerEnded = null, outerResumed = null;
        IEnumerator Inner()
        {
            for (var i = 0; i < 3; i++) yield return null;
            innerEnded = Clock.FrameCount;
        }
        IEnumerator Outer()
        {
            yield return runner.StartRoutine(Inner());
            outerResumed = Clock.FrameCount;
        }

        runner.StartRoutine(Outer());
        host.StepFrames(10);

        Assert.NotNull(innerEnded);
        // The waiting routine goes on in the step that ended the other one, not a frame later.
        Assert.Equal(innerEnded, outerResumed);

        // A routine without any wait has already ended when StartRoutine returns, so yielding it
        // does not suspend the outer one and no step is needed.
        var ranOn = false;
        IEnumerator Nothing() { yield break; }
        IEnumerator AfterNothing()
        {
            yield return runner.StartRoutine(Nothing());
            ranOn = true;
        }
        runner.StartRoutine(AfterNothing());
        Assert.True(ranOn);
    }

    [Fact]
    public void YieldingATask_WaitsUntilItCompletes()
    {
        using var host = Host(out var runner);
        var gate = new TaskCompletionSource();
        long? resumedAt = null;
        IEnumerator Body()
        {
            yield return gate.Task;
            resumedAt = Clock.FrameCount;
        }
        runner.StartRoutine(Body());

        host.StepFrames(5);
        Assert.Null(resumedAt);

        // Completes the task on another thread; Join makes sure that is done before the step.
        // Resuming right inside SetResult would record the earlier frame number and fail the
        // comparison below.
        var completer = new Thread(gate.SetResult);
        completer.Start();
        completer.Join();
        host.Step();
        Assert.Equal(Clock.FrameCount, resumedAt);
    }

    [Fact]
    public void Replies_already_in_are_taken_at_once_and_replies_between_frames_as_they_arrive()
    {
        using var host = Host(out var runner);
        var taken = 0;
        IEnumerator Ready()
        {
            // A completed task does not suspend the routine, so all three pass within
            // StartRoutine.
            for (var i = 0; i < 3; i++) yield return Task.CompletedTask;
            taken = 3;
        }
        runner.StartRoutine(Ready());
        Assert.Equal(3, taken);

        // A chain of five requests, each sent when the one before is in; a thread answers each soon after.
        var answered = 0;
        IEnumerator Chain()
        {
            for (var i = 0; i < 5; i++)
            {
                // With this option SetResult does not run continuations on the answering thread
                // before it returns.
                var reply = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                _ = Task.Run(async () => { await Task.Delay(2); reply.SetResult(); });
                yield return reply.Task;
                answered++;
            }
        }
        runner.StartRoutine(Chain());
        var frame = Clock.FrameCount;
        // One second at most, so a lost reply fails the test rather than hanging it.
        var deadline = System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency;
        // Idles in slices of up to 10 ms without stepping a frame, until the five replies are in
        // or the time is up.
        while (answered < 5 && System.Diagnostics.Stopwatch.GetTimestamp() < deadline)
            host.Engine.IdleUntil(System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency / 100);

        Assert.Equal(5, answered);
        // The frame number has not moved, so the whole chain was carried on between two frames.
        Assert.Equal(frame, Clock.FrameCount);

        // A routine waiting on another that waits for a reply goes on as the reply arrives, too.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The reply wakes only this inner routine; its end must then carry the outer one on, still
        // without a frame.
        IEnumerator Inner() { yield return gate.Task; }
        var outerDone = false;
        IEnumerator Outer()
        {
            yield return runner.StartRoutine(Inner());
            outerDone = true;
        }
        runner.StartRoutine(Outer());
        _ = Task.Run(async () => { await Task.Delay(2); gate.SetResult(); });
        deadline = System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency;
        while (!outerDone && System.Diagnostics.Stopwatch.GetTimestamp() < deadline)
            host.Engine.IdleUntil(System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency / 100);
        Assert.True(outerDone);
        Assert.Equal(frame, Clock.FrameCount);
    }

    [Fact]
    public void Waits_for_frames_seconds_and_conditions_are_left_to_the_frames_between_them()
    {
        using var host = Host(out var runner);
        var resumed = 0;
        IEnumerator Body()
        {
            yield return null;
            resumed++;
            yield return Wait.Until(() => true);
            resumed++;
        }
        runner.StartRoutine(Body());
        // Idles for 5 ms. Unlike a task, a wait for the next frame must not be taken up here.
        host.Engine.IdleUntil(System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency / 200);
        Assert.Equal(0, resumed);
        host.Step();
        // Just one: a condition that already holds still waits for a later frame, where a
        // completed task would have gone on at once.
        Assert.Equal(1, resumed);
        host.Engine.IdleUntil(System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency / 200);
        Assert.Equal(1, resumed);
    }

    [Theory]
    [InlineData("Runner")]
    [InlineData("Rig")]
    public void DeactivatingTheHostOrAParent_StopsItsRoutinesForGood(string switchedOff)
    {
        using var host = Host(out var runner);
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = runner.StartRoutine(Count());
        host.StepFrames(3);
        // One tick on starting and one for each of the three frames.
        Assert.Equal(4, ticks);
        var target = SceneObject.Find(switchedOff)!;

        // For "Rig" the routine's own object is not switched off itself, only its parent, and that
        // must be enough.
        target.SetActive(false);
        host.StepFrames(3);
        target.SetActive(true);
        host.StepFrames(3);

        // Switching the object on again does not revive the routine; it would have to be started
        // anew.
        Assert.Equal(4, ticks);
        Assert.False(routine.IsRunning);
        // The engine must let go of the stopped routine too, not just mark it as ended.
        Assert.Equal(0, host.Engine.Routines.RunningCount);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveHost_DoesNotRunIt()
    {
        using var host = Host(out var runner);
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }
        runner.SceneObject.SetActive(false);

        // Still returns a routine to ask, one that is not running, and the body never gets to its
        // first line.
        var routine = runner.StartRoutine(Body());
        host.Step();

        Assert.False(ran);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StopRoutine_EndsOnlyThatRoutine()
    {
        using var host = Host(out var runner);
        int a = 0, b = 0;
        IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
        var first = runner.StartRoutine(Count(() => a++));
        var second = runner.StartRoutine(Count(() => b++));
        host.StepFrames(2);

        runner.StopRoutine(first);
        host.StepFrames(3);

        // The first ticks once on starting and twice in the frames before the stop: 3. The second
        // has three more frames: 6.
        Assert.Equal(3, a);
        Assert.Equal(6, b);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThrowingRoutine_IsLoggedAndEndedWithoutStoppingTheFrame(bool throwsAtOnce)
    {
        using var host = Host(out var runner);
        const string marker = "routine-boom-7f3a";
        // Picks out the log lines by the marker in the exception text, so other messages do not
        // disturb the count.
        using var capture = new LogCapture(marker);
        var survivorTicks = 0;
        IEnumerator Throws()
        {
            // Decides where the exception arises: inside StartRoutine, which must not pass it on
            // to the caller, or in the first step, where the frame must go on.
            if (!throwsAtOnce) yield return null;
            throw new InvalidOperationException(marker);
        }
        IEnumerator Survivor()
        {
            while (true)
            {
                survivorTicks++;
                yield return null;
            }
        }
        var bad = runner.StartRoutine(Throws());
        runner.StartRoutine(Survivor());

        host.StepFrames(3);

        Assert.False(bad.IsRunning);
        Assert.Equal(4, survivorTicks);
        // One update from the step in Host and three from here, so no frame was cut short before
        // the probe.
        Assert.Equal(4, runner.Updates);
        var line = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The message must name the object, so that a reader of the log can find the routine that
        // failed.
        Assert.Contains("Runner", line.Message);
    }
}
