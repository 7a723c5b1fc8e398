namespace Playroom.Platform.Tweens;

/// <summary>
/// Moves one value from where it is when the delay ends (or from <see cref="TweenOptions.From"/>)
/// to an end value, through a getter and a setter.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start = default!;
    bool hasFrom;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, object? target)
        : base(duration, TweenRunner.DefaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.lerp = lerp;
        EndValue = end;
        Target = target;
    }

    public T EndValue { get; }

    /// <summary>The value it starts from: known once the delay is over, or set with From.</summary>
    public T StartValue => start;

    internal void SetFrom(T value)
    {
        if (HasBegun) throw new InvalidOperationException("the start value of a tween is fixed once it has begun");
        start = value;
        hasFrom = true;
    }

    private protected override void Begin()
    {
        if (!hasFrom) start = getter();
    }

    private protected override void Apply(float eased) => setter(lerp(start, EndValue, eased));
}
