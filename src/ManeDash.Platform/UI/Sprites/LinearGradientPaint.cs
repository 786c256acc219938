/*
 * Projects each point onto the gradient's axis and lets GradientStop pick the colour there.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>Colours changing along the line from <paramref name="from"/> to <paramref name="to"/>, constant across it.</summary>
public sealed class LinearGradientPaint(Vector2 from, Vector2 to, IReadOnlyList<GradientStop> stops) : Paint
{
    /// <summary>
    /// Evaluate needs ascending positions; OrderBy is stable, so stops at equal positions keep
    /// their given order.
    /// </summary>
    private readonly GradientStop[] sorted = [.. stops.OrderBy(s => s.Position)];

    public LinearGradientPaint(Vector2 from, Vector2 to, Color start, Color end) : this(from, to, [new(0f, start), new(1f, end)])
    {
    }

    public override Color ColorAt(Vector2 p)
    {
        var axis = to - from;
        // Gives 0 at from and 1 at to; the floor avoids 0 / 0 when both coincide, making t 0
        // everywhere.
        float t = Vector2.Dot(p - from, axis) / Math.Max(axis.LengthSquared(), 1e-12f);
        return GradientStop.Evaluate(sorted, t);
    }
}
