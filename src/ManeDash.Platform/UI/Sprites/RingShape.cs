/*
 * Takes the larger of two circle distances: with radii 10 and 6, a point 8 from the centre gets
 * max(-2, -2) = -2, and one at the centre gets 6.
 */
using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>The band between two circles around one centre.</summary>
public sealed class RingShape(Vector2 center, float outerRadius, float innerRadius) : Shape
{
    public override float Distance(Vector2 p)
    {
        float d = Vector2.Distance(p, center);
        return Math.Max(d - outerRadius, innerRadius - d);
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (center - new Vector2(outerRadius), center + new Vector2(outerRadius));
}
