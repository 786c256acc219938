/*
 * Turns a point's distance from the centre into a gradient position and lets GradientStop.Evaluate
 * choose the colour from the sorted stops.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>Colours changing with the distance from <paramref name="center"/>, position 1 at <paramref name="radius"/>.</summary>
public sealed class RadialGradientPaint(Vector2 center, float radius, IReadOnlyList<GradientStop> stops) : Paint
{
    /// <summary>
    /// OrderBy is stable, so stops sharing a position keep their given order.
    /// </summary>
    private readonly GradientStop[] sorted = [.. stops.OrderBy(s => s.Position)];

    public RadialGradientPaint(Vector2 center, float radius, Color inner, Color outer) : this(center, radius, [new(0f, inner), new(1f, outer)])
    {
    }

    /// <summary>
    /// The floor avoids dividing by a zero radius.
    /// </summary>
    public override Color ColorAt(Vector2 p) => GradientStop.Evaluate(sorted, Vector2.Distance(p, center) / Math.Max(radius, 1e-6f));
}
