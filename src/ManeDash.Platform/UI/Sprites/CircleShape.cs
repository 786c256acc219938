/*
 * Describes a circle by signed distance, negative inside, plus the box that limits which pixels
 * PixelCanvas tests.
 */
using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

public sealed class CircleShape(Vector2 center, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;

    public override (Vector2 Min, Vector2 Max) Bounds => (center - new Vector2(radius), center + new Vector2(radius));
}
