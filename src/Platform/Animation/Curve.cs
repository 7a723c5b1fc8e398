namespace Playroom.Platform.Animation;

/// <summary>
/// Keys of a value over time, kept in time order. Before the first key it holds the first value,
/// after the last it holds the last.
/// </summary>
public sealed class Curve<T> where T : struct
{
    readonly List<float> times = new();
    readonly List<T> values = new();
    readonly Func<T, T, float, T> blend;

    public Curve(Func<T, T, float, T> blend, Interpolation interpolation = Interpolation.Linear)
    {
        this.blend = blend;
        Interpolation = interpolation;
    }

    public Interpolation Interpolation { get; set; }
    public int KeyCount => times.Count;
    public float LastTime => times.Count > 0 ? times[^1] : 0f;

    /// <summary>Adds a key; a key at a time already keyed replaces it.</summary>
    public Curve<T> Key(float time, T value)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), "key times are seconds from 0 on");
        var i = times.BinarySearch(time);
        if (i >= 0) { values[i] = value; return this; }
        i = ~i;
        times.Insert(i, time);
        values.Insert(i, value);
        return this;
    }

    public T Evaluate(float time)
    {
        if (times.Count == 0) throw new InvalidOperationException("a curve with no keys has no value");
        if (time <= times[0]) return values[0];
        if (time >= times[^1]) return values[^1];
        var i = times.BinarySearch(time);
        if (i >= 0) return values[i];
        var next = ~i;
        var prev = next - 1;
        var f = (time - times[prev]) / (times[next] - times[prev]);
        return Interpolation switch
        {
            Interpolation.Step => values[prev],
            Interpolation.Smooth => blend(values[prev], values[next], f * f * (3 - 2 * f)),
            _ => blend(values[prev], values[next], f),
        };
    }
}
