using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Tweening;

/// <summary>A colour tween, component by component in linear RGBA; eases that overshoot may leave 0..1 for a moment.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    internal ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration) : base(getter, setter, end, duration) { }

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    private protected override Color Evaluate(Color start, Color change, float amount) =>
        new(start.R + change.R * amount, start.G + change.G * amount, start.B + change.B * amount, start.A + change.A * amount);
}
