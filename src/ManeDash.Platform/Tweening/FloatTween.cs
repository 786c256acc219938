/*
 * Supplies the float arithmetic for a value tween; the amount is not clamped, so an overshooting
 * ease carries the result past start plus change.
 */
namespace ManeDash.Platform.Tweening;

public sealed class FloatTween : ValueTween<float>
{
    internal FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : base(getter, setter, end, duration) { }

    private protected override float Add(float a, float b) => a + b;

    private protected override float Subtract(float a, float b) => a - b;

    private protected override float Evaluate(float start, float change, float amount) => start + change * amount;
}
