namespace ManeDash.Platform.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter. The start value is read when the tween
/// starts; a relative tween ends at start + end; incremental loops add the change once per loop.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endSetting;
    private T startValue;
    private T endValue;
    private T change;

    private protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration) : base(duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        endSetting = end;
        endValue = end;
    }

    /// <summary>The value read at the start (default until the tween has started).</summary>
    public T StartValue => startValue;

    /// <summary>The value of the end of the first loop (for a relative tween, known once started).</summary>
    public T EndValue => endValue;

    private protected override void Begin()
    {
        startValue = getter();
        endValue = relative ? Add(startValue, endSetting) : endSetting;
        change = Subtract(endValue, startValue);
    }

    private protected override void Apply(float eased, int increments) =>
        setter(Evaluate(startValue, change, increments + eased));

    private protected abstract T Add(T a, T b);

    private protected abstract T Subtract(T a, T b);

    /// <summary>The value <paramref name="amount"/> changes away from <paramref name="start"/> (1 is one full change).</summary>
    private protected abstract T Evaluate(T start, T change, float amount);
}
