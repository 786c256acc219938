/*
 * Supplies ValueTween with component-wise Vector2 arithmetic; the start plus a scaled change moves
 * in a straight line, and amounts above 1 carry on past the end for incremental loops.
 */
using System.Numerics;

namespace ManeDash.Platform.Tweening;

public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) : base(getter, setter, end, duration) { }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    private protected override Vector2 Evaluate(Vector2 start, Vector2 change, float amount) => start + change * amount;
}
