using Playroom.Platform.Hosting;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tweens;

/// <summary>
/// The engine-wide list of running tweens, ticked once a frame after the routines. A tween made
/// during a frame starts moving on the next one, so its first step is a whole frame long.
/// </summary>
public sealed class TweenRunner : IFrameService
{
    public const Ease ProjectEase = Ease.OutQuad;

    readonly List<Tween> tweens = new();
    Ease defaultEase = ProjectEase;

    /// <summary>
    /// The ease a new tween of the running engine gets unless it is given another; each engine starts
    /// with the project's (<see cref="ProjectEase"/>).
    /// </summary>
    public static Ease DefaultEase
    {
        get => Engine.IsRunning ? Current.defaultEase : ProjectEase;
        set => Current.defaultEase = value;
    }

    /// <summary>The current engine's runner, made on first use.</summary>
    public static TweenRunner Current => Engine.Current.GetOrAdd(() => new TweenRunner());

    public int Order => FrameServiceOrder.Tweens;

    /// <summary>Top-level tweens and sequences still running.</summary>
    public int ActiveCount => tweens.Count(t => t.IsActive && t.Parent is null);

    internal void Add(Tween tween) => tweens.Add(tween);

    public void Tick(FrameClock clock)
    {
        // Tweens made during this loop (by completion callbacks) sit past the count and wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent is not null || t.IsPaused || t.CreatedFrame == clock.FrameCount) continue;
            t.Advance(t.UsesUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
        tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, also inside sequences; returns how many.</summary>
    public int KillAll(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        foreach (var t in tweens.ToArray())
        {
            if (!t.IsActive || t.Parent is not null) continue;
            killed += KillIn(t, target, complete);
        }
        return killed;
    }

    /// <summary>Whether a running tween (or one inside a running sequence) moves <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && t.Parent is null && Moves(t, target)) return true;
        return false;
    }

    static int KillIn(Tween t, object target, bool complete)
    {
        if (ReferenceEquals(t.Target, target))
        {
            t.Kill(complete);
            return 1;
        }
        if (t is not Sequence s) return 0;
        var killed = 0;
        foreach (var child in s.Children().ToArray())
            if (child.IsActive) killed += KillIn(child, target, complete);
        return killed;
    }

    static bool Moves(Tween t, object target)
    {
        if (ReferenceEquals(t.Target, target)) return true;
        return t is Sequence s && s.Children().Any(c => c.IsActive && Moves(c, target));
    }
}
