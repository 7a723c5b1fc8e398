namespace Playroom.App.Shell.Menu;

/// <summary>The snap points of a swipe list: one per child, evenly spread over the scrollbar from 0 to 1.</summary>
public static class SwipeSnap
{
    /// <summary>The scrollbar value of each child, or none when fewer than two children leave no step.</summary>
    public static float[] Points(int count)
    {
        if (count < 2) return Array.Empty<float>();
        var step = 1f / (count - 1);
        var points = new float[count];
        for (var i = 0; i < count; i++) points[i] = step * i;
        return points;
    }

    /// <summary>The child whose band holds <paramref name="value"/>, or -1 on a band edge or outside.</summary>
    public static int Band(float[] points, float value)
    {
        if (points.Length < 2) return -1;
        var half = (points[1] - points[0]) / 2f;
        for (var i = 0; i < points.Length; i++)
            if (points[i] - half < value && value < points[i] + half) return i;
        return -1;
    }
}
