/*
 * Covers the life of a single tween: easing, first frame, delay, kill, completion, loops, paused
 * time and failure. Tests create tweens under a headless host, step its clock by seconds or
 * frames, and read back the value together with flags such as IsActive and IsComplete. Callbacks
 * count or flag completion, which separates a tween that finished from one that merely stopped.
 * Hook lets a test run code inside a frame rather than between frames.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tests.Storage;
using Playroom.Platform.Time;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Tweens;

using Tweens = Playroom.Platform.Tweens.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void ATween_FollowsItsEase_OnTheSteppedClock_AndNewTweensTakeTheDefaultEase()
    {
        using var host = new HeadlessHost();
        var box = SceneObject.Create("Box").Transform;
        var linear = box.ScaleTo(new Vector3(3f), 1f).SetEase(Ease.Linear);
        var v = 0f;
        var eased = Tweens.To(() => v, x => v = x, 10f, 1f);

        host.StepSeconds(0.5);

        // Scale goes from 1 to 3, so linear easing gives 2 at half time.
        Approx.Equal(new Vector3(2f), box.LocalScale);
        Assert.Equal(Ease.OutQuad, eased.Ease);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75, and 0.75 of 10 is 7.5.
        Assert.Equal(7.5f, v, 3);
        Assert.True(linear.IsActive);

        // The default is read when a tween is made, so it applies to the tween created on the next
        // line.
        TweenRunner.DefaultEase = Ease.InCubic;
        Assert.Equal(Ease.InCubic, Tweens.To(() => v, x => v = x, 0f, 1f).Ease);
    }

    [Fact]
    public void ATweenMadeDuringAFrame_StartsMovingOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var v = 0f;
        ValueTween<float>? tween = null;
        var o = SceneObject.Create("Starter");
        o.AddComponent(new Hook(() =>
        {
            // Creating the tween from Update puts its birth in the middle of frame 3, which
            // stepping from outside could not do.
            if (Clock.FrameCount == 3) tween = Tweens.To(() => v, x => v = x, 60f, 1f).SetEase(Ease.Linear);
        }));

        host.StepFrames(3);
        Assert.NotNull(tween);
        Assert.Equal(0f, v);

        // A linear move of 60 over one second covers 1 in a frame of 1/60 s. Reading 1 rather than
        // 2 shows that the creating frame was not counted.
        host.Step();
        Assert.Equal(1f, v, 3);
    }

    [Fact]
    public void ADelay_HoldsTheValue_AndTheStartIsTakenWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var v = 0f;
        var done = 0;
        var tween = Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);

        host.StepSeconds(0.25);
        v = 4f; // moved by something else while the tween waits
        host.StepSeconds(0.25);
        Assert.Equal(4f, v);

        // The tween is half done at 1 s: from the new start of 4 it has covered half of the 6 left
        // to 10, giving 7.
        host.StepSeconds(0.5);
        Assert.Equal(7f, v, 3);
        Assert.Equal(4f, tween.StartValue);

        // Delay plus duration is 1.5 s. This step stops at 1.45 s and the next reaches 1.51 s, so
        // the completion is pinned between them.
        host.StepSeconds(0.45);
        Assert.Equal(0, done);
        host.StepSeconds(0.06);
        Assert.Equal(10f, v);
        Assert.Equal(1, done);
        Assert.True(tween.IsComplete);

        // More time after the end must not call the completion callback again.
        host.StepSeconds(1);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_StopsWhereItIs_OrJumpsToTheEndAndCompletes(bool complete)
    {
        using var host = new HeadlessHost();
        var rect = (RectTransform)UiObjects.Create("Panel").Transform;
        var done = 0;
        var tween = rect.MoveAnchored(new Vector2(100, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.StepSeconds(0.5);

        tween.Kill(complete);
        // The second call must change nothing: with completing, done would otherwise reach 2.
        tween.Kill(complete);
        host.StepSeconds(1);

        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, done);
        // Killed at half time, the panel stays at 50 of 100, or jumps to 100 when completing.
        Approx.Equal(complete ? new Vector2(100, 0) : new Vector2(50, 0), rect.AnchoredPosition);
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }

    [Fact]
    public void KillWithCompleting_BeforeTheDelayEnds_StillLandsOnTheEnd()
    {
        using var host = new HeadlessHost();
        var v = 2f;
        var done = false;
        var tween = Tweens.To(() => v, x => v = x, 5f, 1f).SetDelay(3f).OnComplete(() => done = true);
        // One second is still inside the three-second delay, so the tween has not yet moved the
        // value or taken its start.
        host.StepSeconds(1);

        tween.Complete();

        Assert.Equal(5f, v);
        Assert.True(done);
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyed_StopsSilently()
    {
        using var host = new HeadlessHost();
        var o = UiObjects.Create("Badge");
        var image = o.AddComponent<Image>();
        var done = false;
        var errors = new List<string>();
        // A local function rather than a lambda, so that the same handler can be taken off again
        // in the finally block. The log event is static and would otherwise keep calling into this
        // test.
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        EngineLog.Written += OnLog;
        try
        {
            var fade = image.FadeTo(0f, 1f).OnComplete(() => done = true);
            // The two tweens hang on different components of one object, the image and its
            // transform, and destroying the object has to end both.
            var move = ((RectTransform)o.Transform).MoveAnchored(new Vector2(5, 5), 1f);
            host.StepSeconds(0.25);

            SceneObject.Destroy(o);
            // This goes well past the one-second duration, so a tween that had survived would have
            // completed or logged an error by now.
            host.StepSeconds(1.5);

            Assert.False(fade.IsActive);
            Assert.False(move.IsActive);
            Assert.False(fade.IsComplete);
            Assert.False(done);
            Assert.Empty(errors);
        }
        finally { EngineLog.Written -= OnLog; }
    }

    [Fact]
    public void UnscaledTweens_MoveWhileTheGameIsPaused()
    {
        using var host = new HeadlessHost();
        float scaled = 0f, unscaled = 0f;
        Tweens.To(() => scaled, x => scaled = x, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, x => unscaled = x, 1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        Clock.TimeScale = 0f;

        // Thirty frames of 1/60 s make half a second of unscaled time, while a time scale of 0
        // gives the other tween none.
        host.StepFrames(30);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 3);
    }

    [Fact]
    public void Loops_RestartOrComeBack_AndEndlessOnesNeverComplete()
    {
        using var host = new HeadlessHost();
        float restart = 0f, yoyo = 0f, endless = 0f;
        var r = Tweens.To(() => restart, x => restart = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(2);
        var y = Tweens.To(() => yoyo, x => yoyo = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var e = Tweens.To(() => endless, x => endless = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1);

        // A quarter into round two, Restart has begun again and reads 0.25, while Yoyo is on its
        // way back from 1 and reads 0.75.
        host.StepSeconds(1.25);
        Assert.Equal(0.25f, restart, 3);
        Assert.Equal(0.75f, yoyo, 3);

        // Two rounds end at 2 s and this is 2.05 s. Restart finishes on its end value, but Yoyo
        // with an even number of rounds finishes where it began.
        host.StepSeconds(0.8);
        Assert.True(r.IsComplete);
        Assert.True(y.IsComplete);
        Assert.Equal(1f, restart);
        Assert.Equal(0f, yoyo);

        host.StepSeconds(10);
        Assert.True(e.IsActive);
        Assert.Equal(float.PositiveInfinity, e.TotalDuration);
    }

    [Fact]
    public void ASetterThatThrows_IsLoggedAndStopsOnlyItsTween()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture("tween of a value failed");
        var good = 0f;
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var ok = Tweens.To(() => good, x => good = x, 1f, 1f);

        host.StepSeconds(1.1);

        Assert.False(bad.IsActive);
        Assert.True(ok.IsComplete);
        Assert.Equal(1f, good);
        // One log line over more than a second of frames shows that the failing tween was dropped
        // after its first error instead of being retried each frame.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void BadArguments_AreRefused()
    {
        using var host = new HeadlessHost();
        var v = 0f;
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => v, x => v = x, 1f, -1f));
        // NaN is neither below nor above zero, so a plain less-than-zero check would let it
        // through; it has to be refused as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => v, x => v = x, 1f, 1f).SetDelay(float.NaN));
    }

    /// <summary>Runs an action in each Update.</summary>
    private sealed class Hook : Behaviour
    {
        /// <summary>
        /// The action comes in through the constructor, which is why the hook is added as a ready
        /// instance rather than by type.
        /// </summary>
        private readonly Action onUpdate;

        public Hook(Action onUpdate) => this.onUpdate = onUpdate;

        protected internal override void Update() => onUpdate();
    }
}
