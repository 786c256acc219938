namespace ManeDash.Platform.Tweening;

/// <summary>An integer counter: the in-between values are rounded to the nearest whole number (halves away from zero).</summary>
public sealed class IntTween : ValueTween<int>
{
    internal IntTween(Func<int> getter, Action<int> setter, int end, float duration) : base(getter, setter, end, duration) { }

    private protected override int Add(int a, int b) => a + b;

    private protected override int Subtract(int a, int b) => a - b;

    private protected override int Evaluate(int start, int change, float amount) =>
        (int)Math.Round(start + (double)change * amount, MidpointRounding.AwayFromZero);
}
