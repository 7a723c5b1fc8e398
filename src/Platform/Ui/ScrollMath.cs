namespace Playroom.Platform.Ui;

/// <summary>The arithmetic of a scroll view along one axis: bounds, the pull back into view, rubber banding and springs.</summary>
public static class ScrollMath
{
    /// <summary>
    /// Content smaller than the view is treated as if it were as large, grown away from its pivot, so it
    /// stays put rather than scrolling inside a view it does not fill.
    /// </summary>
    public static (float Min, float Max) CoverView(float contentMin, float contentMax, float viewSize, float pivot)
    {
        var size = contentMax - contentMin;
        var excess = viewSize - size;
        if (excess <= 0) return (contentMin, contentMax);
        return (contentMin - excess * pivot, contentMax + excess * (1 - pivot));
    }

    /// <summary>How far the content must move to cover the view again (0 when it does).</summary>
    public static float Offset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0;
    }

    /// <summary>0 when the content's start edge is at the view's start, 1 when its end edge is at the view's end.</summary>
    public static float Normalized(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        var hidden = contentSize - viewSize;
        if (hidden <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>How far content pulled <paramref name="overStretching"/> past its edge shows: less and less the further it goes.</summary>
    public static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>A critically damped spring toward <paramref name="target"/> that settles in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0) return current;
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Never overshoot: a spring that would pass the target stops on it.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
