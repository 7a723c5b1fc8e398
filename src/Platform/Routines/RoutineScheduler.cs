using System.Collections;
using System.Reflection;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Routines;

/// <summary>
/// Steps routines after the frame's updates and again at the end of the frame, and fires timed calls.
/// A routine that throws is logged and ended; nothing escapes into the main loop.
/// </summary>
public sealed class RoutineScheduler
{
    readonly FrameClock clock;
    readonly List<Routine> routines = new();
    readonly List<TimedCall> calls = new();

    internal RoutineScheduler(FrameClock clock) => this.clock = clock;

    public int RunningCount => routines.Count;

    public Routine Start(IEnumerator body, Behaviour? host)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(body, host);
        if (host is not null && (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy))
        {
            EngineLog.LogWarning($"routine not started: {host} is inactive");
            r.IsRunning = false;
            return r;
        }
        routines.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        r.IsRunning = false;
    }

    public void StopAllOf(Behaviour host)
    {
        foreach (var r in routines)
            if (r.Host == host) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over (the pass after the frame's updates).</summary>
    internal void ResumeUpdatePhase()
    {
        FireCalls();
        var snapshot = routines.ToArray();
        foreach (var r in snapshot)
        {
            if (!r.IsRunning || r.AtEndOfFrame) continue;
            if (clock.FrameCount <= r.ReadyAfterFrame) continue;
            if (r.Current is IWait w && w.KeepWaiting()) continue;
            if (r.Current is Task t && !t.IsCompleted) continue;
            Step(r);
        }
        routines.RemoveAll(r => !r.IsRunning);
        // Those the pass freed (a routine that waited on one that has just ended) go on now.
        ResumeArrived();
    }

    /// <summary>
    /// Between frames: resumes the routines waiting for a reply (a request or a task) that is now in,
    /// as often as that frees another, so a sequence of requests is not paced by frames. Waits for
    /// frames, seconds or conditions are left to the frame's own passes.
    /// </summary>
    internal void ResumeArrived()
    {
        for (var round = 0; round < 1000; round++)
        {
            var moved = false;
            foreach (var r in routines.ToArray())
            {
                if (!r.IsRunning || r.AtEndOfFrame || !IsReplyIn(r.Current)) continue;
                Step(r);
                moved = true;
            }
            routines.RemoveAll(r => !r.IsRunning);
            if (!moved) return;
        }
    }

    /// <summary>
    /// True for a reply wait whose reply is in (a request's result is taken in as it is asked), and
    /// for a routine that has ended: a routine waiting on another goes on the moment it ends, as a
    /// nested iterator would, instead of a frame later.
    /// </summary>
    static bool IsReplyIn(object? wait) => wait switch
    {
        HttpOperation op => op.Poll(),
        Task t => t.IsCompleted,
        Routine inner => !inner.IsRunning,
        _ => false,
    };

    internal void ResumeEndOfFramePhase()
    {
        var snapshot = routines.ToArray();
        foreach (var r in snapshot)
        {
            if (!r.IsRunning || !r.AtEndOfFrame) continue;
            r.AtEndOfFrame = false;
            Step(r);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>How many replies already in a step takes at once before it leaves the rest to the next pass.</summary>
    const int RepliesPerStep = 1000;

    void Step(Routine r)
    {
        var taken = 0;
        while (r.IsRunning)
        {
            var top = r.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.LogError($"routine of {r.Host?.ToString() ?? "no host"} failed: {e}");
                r.IsRunning = false;
                return;
            }
            if (!r.IsRunning) return; // it stopped itself
            if (!more)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0) { r.IsRunning = false; return; }
                continue; // the parent iterator goes on in the same step
            }
            var y = top.Current;
            if (y is IEnumerator nested && y is not Routine)
            {
                r.Frames.Push(nested);
                continue;
            }
            // A reply that is already in is taken at once: the routine goes on in the same step.
            if (taken++ < RepliesPerStep && IsReplyIn(y)) continue;
            r.Current = y;
            r.ReadyAfterFrame = clock.FrameCount;
            r.AtEndOfFrame = y is Wait.EndOfFrameWait;
            return;
        }
    }

    internal void Schedule(Behaviour target, string methodName, float delay, float repeat)
    {
        var method = TimedCall.FindMethod(target.GetType(), methodName);
        if (method is null)
        {
            EngineLog.LogError($"timed call: {target.GetType().Name} has no parameterless method \"{methodName}\"");
            return;
        }
        calls.Add(new TimedCall(target, methodName, method, clock.Time + Math.Max(0f, delay), repeat));
    }

    internal void CancelCalls(Behaviour target, string? methodName)
    {
        foreach (var c in calls)
            if (c.Target == target && (methodName is null || c.MethodName == methodName)) c.Cancelled = true;
        calls.RemoveAll(c => c.Cancelled);
    }

    internal bool HasCall(Behaviour target, string methodName) =>
        calls.Exists(c => !c.Cancelled && c.Target == target && c.MethodName == methodName);

    void FireCalls()
    {
        if (calls.Count == 0) return;
        var due = calls.Where(c => !c.Cancelled && c.Due <= clock.Time + 1e-6).OrderBy(c => c.Due).ToArray();
        foreach (var c in due)
        {
            if (c.Cancelled) continue;
            if (c.Target.IsDestroyed) { c.Cancelled = true; continue; }
            if (c.RepeatSeconds > 0) c.Due += c.RepeatSeconds;
            else c.Cancelled = true;
            try { c.Method.Invoke(c.Target, null); }
            catch (TargetInvocationException e)
            {
                EngineLog.LogError($"timed call {c.MethodName} of {c.Target} failed: {e.InnerException}");
            }
        }
        calls.RemoveAll(c => c.Cancelled);
    }
}
