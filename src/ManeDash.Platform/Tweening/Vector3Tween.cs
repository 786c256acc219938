/*
 * Gives ValueTween its Vector3 arithmetic, with no clamp on the amount: from (1, 0, 0) with change
 * (2, 4, 0), an amount of 1.5 gives (4, 6, 0).
 */
using System.Numerics;

namespace ManeDash.Platform.Tweening;

public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) : base(getter, setter, end, duration) { }

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    private protected override Vector3 Evaluate(Vector3 start, Vector3 change, float amount) => start + change * amount;
}
