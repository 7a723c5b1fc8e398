/*
 * Exercises sequences by stepping a headless host through simulated time and comparing tweened
 * values with positions worked out by hand. Build makes the shared two-second timeline for the
 * placement and kill tests, while the looping and refusal tests make smaller sequences of their
 * own. Tweens write into the float fields, and completion callbacks append names to the events
 * list, so one run shows both where values stand and in what order things finished.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Tweens;

namespace Playroom.Platform.Tests.Tweens;

using Tweens = Playroom.Platform.Tweens.Tweens;

public sealed class SequenceTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so these start at zero and the event list
    /// starts empty without any reset.
    /// </summary>
    private float a, b, c, d;
    private readonly List<string> events = new();

    /// <summary>
    /// Linear easing keeps the expected values proportional: a quarter of the duration gives a
    /// quarter of the way.
    /// </summary>
    private ValueTween<float> Linear(Func<float> get, Action<float> set, float end, float duration, string name) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear).OnComplete(() => events.Add(name));

    /// <summary>
    /// a 0..1 s, b joins a (0..0.5 s), a 0.5 s interval, c appended (1.5..2 s), a callback at 2 s,
    /// d inserted at 0.25 s with a delay of its own of 0.25 s (0.5..1 s).
    /// </summary>
    private Sequence Build()
    {
        return Tweens.Sequence()
            .Append(Linear(() => a, x => a = x, 10f, 1f, "a"))
            .Join(Linear(() => b, x => b = x, 10f, 0.5f, "b"))
            .AppendInterval(0.5f)
            .Append(Linear(() => c, x => c = x, 10f, 0.5f, "c"))
            .AppendCallback(() => events.Add("callback"))
            .Insert(0.25f, Linear(() => d, x => d = x, 10f, 0.5f, "d").SetDelay(0.25f))
            .OnComplete(() => events.Add("sequence"));
    }

    [Fact]
    public void AppendJoinIntervalAndInsert_PlaceTheirTweensOnTheTimeline()
    {
        using var host = new HeadlessHost();
        var seq = Build();
        Assert.Equal(2f, seq.Duration, 4);

        host.StepSeconds(0.25);
        Assert.Equal((2.5f, 5f, 0f, 0f), (R(a), R(b), c, d));

        // Time is now 0.75 s: d has run half of its 0.5..1 s span and reads 5, while b finished at
        // 0.5 s and holds 10.
        host.StepSeconds(0.5);
        Assert.Equal((7.5f, 10f, 0f, 5f), (R(a), b, c, R(d)));
        Assert.Equal(["b"], events);

        // At 1.25 s the interval is running. Both a and d ended at 1 s, and a is reported first.
        host.StepSeconds(0.5);
        c = 4f; // c takes its start value when its turn comes, not when the sequence was built
        Assert.Equal(["b", "a", "d"], events);

        host.StepSeconds(0.25);
        Assert.Equal(4f, c, 3);
        // At 1.75 s c is halfway from 4 to 10, hence 7. A start value captured while building
        // would have given 5.
        host.StepSeconds(0.25);
        Assert.Equal(7f, c, 3);
        Assert.DoesNotContain("callback", events);

        // The extra hundredth carries the clock past the 2 s end, where c, the callback and the
        // sequence finish in that order.
        host.StepSeconds(0.26);
        Assert.Equal(["b", "a", "d", "c", "callback", "sequence"], events);
        Assert.True(seq.IsComplete);
        Assert.Equal(10f, c);
    }

    [Fact]
    public void KillWithCompleting_JumpsEveryTweenToItsEnd_AndRunsWhatWasStillToCome()
    {
        using var host = new HeadlessHost();
        var seq = Build();
        host.StepSeconds(0.3);

        seq.Kill(complete: true);

        Assert.Equal((10f, 10f, 10f, 10f), (a, b, c, d));
        Assert.Equal(["b", "a", "d", "c", "callback", "sequence"], events);
        // Three more seconds would cover the whole timeline, so a count still at six shows that
        // nothing runs twice.
        host.StepSeconds(3);
        Assert.Equal(6, events.Count);
    }

    [Fact]
    public void KillWithoutCompleting_LeavesEverythingWhereItIs()
    {
        using var host = new HeadlessHost();
        var seq = Build();
        host.StepSeconds(0.5);

        seq.Kill();
        host.StepSeconds(3);

        // At 0.5 s a is halfway, b has just ended, and d is only about to begin, so it stays at 0.
        Assert.Equal((5f, 10f, 0f, 0f), (R(a), b, c, d));
        Assert.Equal(["b"], events);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ALoopingSequence_ReplaysFromTheStart_AndRunsItsCallbacksEachRound()
    {
        using var host = new HeadlessHost();
        var rounds = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => rounds++)
            .SetLoops(3);

        host.StepSeconds(1.25);
        Assert.Equal(1, rounds);
        Assert.Equal(0.25f, a, 3);

        // At 3.25 s the three one-second rounds are over, so the quarter second left over starts
        // no fourth round.
        host.StepSeconds(2);
        Assert.Equal(3, rounds);
        Assert.True(seq.IsComplete);
        Assert.Equal(1f, a);
    }

    /// <summary>
    /// One round takes a from 0 to 1 and then from 1 to 2. At 2.5 s Restart is half a second into
    /// round two, giving 0.5; Yoyo plays that round backwards from 2, giving 1.5, and reaches 0.5
    /// at 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5, 0.5f)]
    [InlineData(LoopType.Yoyo, 2.5, 1.5f)]
    [InlineData(LoopType.Yoyo, 3.5, 0.5f)]
    public void TwoTweensOfOneValue_TakeTurnsInEveryRound(LoopType type, double at, float expected)
    {
        using var host = new HeadlessHost();
        Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => a, x => a = x, 2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, type);

        host.StepSeconds(at);

        Assert.Equal(expected, a, 2);
    }

    [Fact]
    public void OnlyFreshFiniteTweens_GoIntoASequence()
    {
        using var host = new HeadlessHost();
        var started = Tweens.To(() => a, x => a = x, 1f, 1f);
        host.Step();
        host.Step();
        var endless = Tweens.To(() => b, x => b = x, 1f, 1f).SetLoops(-1);
        var seq = Tweens.Sequence();

        Assert.Throws<ArgumentException>(() => seq.Append(started));
        Assert.Throws<ArgumentException>(() => seq.Append(endless));
        Assert.Throws<ArgumentException>(() => seq.Append(seq));

        // A tween belongs to one sequence: once seq has taken it, another sequence refuses it.
        var fresh = Tweens.To(() => c, x => c = x, 1f, 1f);
        seq.Append(fresh);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(fresh));
        host.Step();
        host.Step();
        // After frames have been stepped the sequence is running and its timeline can no longer be
        // extended.
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }

    /// <summary>
    /// Tuples compare exactly, without a tolerance, so values caught in mid-tween are rounded
    /// first.
    /// </summary>
    private static float R(float v) => MathF.Round(v, 2);
}
