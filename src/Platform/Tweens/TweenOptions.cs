namespace Playroom.Platform.Tweens;

/// <summary>The fluent settings of a tween; each returns the tween so calls chain.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay is zero seconds or more");
        if (tween.Parent is not null) throw new InvalidOperationException("set a tween's delay before it goes into a sequence");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1 for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween.Parent is not null) throw new InvalidOperationException("set a tween's loops before it goes into a sequence");
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Follows the clock's unscaled time, so it keeps moving while the game is paused or slowed.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Links the tween to <paramref name="target"/> for kill-by-target and for stopping when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween ends by itself or is killed with completing (replaces an earlier one).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value found when the delay ends.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue start)
    {
        tween.SetFrom(start);
        return tween;
    }
}
