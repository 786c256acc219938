using System.Numerics;

namespace ManeDash.Platform.Tweening;

/// <summary>A four-component tween; colours are RGBA in 0..1 and are tweened component by component.</summary>
public sealed class Vector4Tween : ValueTween<Vector4>
{
    internal Vector4Tween(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) : base(getter, setter, end, duration) { }

    private protected override Vector4 Add(Vector4 a, Vector4 b) => a + b;

    private protected override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    private protected override Vector4 Evaluate(Vector4 start, Vector4 change, float amount) => start + change * amount;
}
