using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Tweens;

/// <summary>
/// Something that changes over time on the engine clock: a value tween or a sequence of them. It
/// registers with the engine's <see cref="TweenRunner"/> when made and starts moving on the next
/// frame; options are set with the fluent calls of <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    enum State { Running, Completed, Killed }

    State state;
    double elapsed;
    int loop;

    protected Tween(float duration, Ease ease)
    {
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween lasts zero seconds or more");
        Duration = duration;
        Ease = ease;
        var runner = TweenRunner.Current;
        CreatedFrame = Engine.Current.Clock.FrameCount;
        runner.Add(this);
    }

    /// <summary>Seconds of one round, without the delay (a sequence's: its whole timeline).</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; }
    /// <summary>Rounds to play; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public bool UsesUnscaledTime { get; internal set; }
    /// <summary>What the tween moves: kill-by-target finds it through this, and it stops when this is destroyed.</summary>
    public object? Target { get; internal set; }

    public bool IsActive => state == State.Running;
    public bool IsComplete => state == State.Completed;
    public bool IsPaused { get; private set; }
    /// <summary>Seconds since it was made, delay included, on the clock it follows.</summary>
    public float Elapsed => (float)elapsed;
    /// <summary>Delay plus every round; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Action? CompleteCallback { get; set; }
    internal Sequence? Parent { get; set; }
    internal long CreatedFrame { get; }
    internal bool HasBegun { get; private set; }

    /// <summary>True while a yoyo round runs back to the start.</summary>
    private protected bool PlayingBackward { get; private set; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and calls its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (state != State.Running) return;
        if (complete && IsTargetAlive())
        {
            try { JumpToEnd(); }
            catch (Exception e) { Fail(e); return; }
            Finish();
            return;
        }
        Stop();
    }

    /// <summary>Jumps to the end value and calls the completion callback (a kill with completing).</summary>
    public void Complete() => Kill(true);

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Captures the start values; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at eased progress (0 the start, 1 the end; eases may overshoot).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Called as each round but the last is passed, before the next one shows.</summary>
    private protected virtual void OnRoundEnd(int round) { }

    /// <summary>Called once when the tween ends, by completing or by being killed.</summary>
    private protected virtual void OnStopped(bool completed) { }

    internal bool IsTargetAlive() => TweenTargets.IsAlive(Target);

    /// <summary>One frame of a top-level tween on the runner.</summary>
    internal void Advance(double delta)
    {
        if (state != State.Running) return;
        if (!IsTargetAlive())
        {
            Stop();
            return;
        }
        elapsed += delta;
        bool done;
        try { done = GoTo(elapsed); }
        catch (Exception e) { Fail(e); return; }
        if (done) Finish();
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds from its own start (delay included) and says
    /// whether it has ended. Before the delay a tween that has begun shows its start (a sequence
    /// rewinding), one that has not is left alone.
    /// </summary>
    internal bool GoTo(double time)
    {
        if (time < Delay)
        {
            if (HasBegun) Show(0f, false);
            return false;
        }
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }
        var active = time - Delay;
        if (Loops >= 0 && (Duration <= 0f || active >= (double)Duration * Loops))
        {
            var rounds = Math.Max(Loops, 1);
            while (loop < rounds - 1) OnRoundEnd(loop++);
            var lastBackward = LoopType == LoopType.Yoyo && (rounds - 1) % 2 == 1;
            Show(lastBackward ? 0f : 1f, lastBackward);
            return true;
        }
        if (Duration <= 0f)
        {
            Show(1f, false);
            return false;
        }
        var round = (int)Math.Min(Math.Floor(active / Duration), int.MaxValue - 1);
        while (loop < round) OnRoundEnd(loop++);
        var p = (float)((active - (double)round * Duration) / Duration);
        var backward = LoopType == LoopType.Yoyo && round % 2 == 1;
        Show(backward ? 1f - p : p, backward);
        return false;
    }

    /// <summary>Puts a tween of a sequence back to its first round, so a restarting sequence replays it.</summary>
    internal void Rewind()
    {
        if (HasBegun) Show(0f, false);
        loop = 0;
    }

    internal void FireComplete()
    {
        var callback = CompleteCallback;
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { EngineLog.LogError($"the completion callback of a tween of {Describe()} failed: {e.Message}"); }
    }

    /// <summary>Marks a tween that ran to its end inside a sequence that has now ended.</summary>
    internal void MarkCompleted()
    {
        if (state == State.Running) state = State.Completed;
    }

    void Show(float progress, bool backward)
    {
        PlayingBackward = backward;
        Apply(Eases.Evaluate(Ease, progress));
    }

    void JumpToEnd()
    {
        if (Loops >= 0)
        {
            GoTo(double.PositiveInfinity);
            return;
        }
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }
        Show(1f, false);
    }

    void Finish()
    {
        state = State.Completed;
        OnStopped(true);
        FireComplete();
    }

    void Stop()
    {
        state = State.Killed;
        OnStopped(false);
    }

    void Fail(Exception e)
    {
        Stop();
        EngineLog.LogError($"a tween of {Describe()} failed and was stopped: {e.Message}");
    }

    string Describe() => Target?.ToString() ?? "a value";
}
