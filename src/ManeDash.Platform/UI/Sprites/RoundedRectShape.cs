/*
 * Measures to an inner box, shrunk by the corner radius on each side, and then subtracts that
 * radius, which rounds the corners.
 */
using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>A rectangle with circular corners of <paramref name="radius"/> (0 gives sharp corners).</summary>
public sealed class RoundedRectShape(Vector2 center, Vector2 size, float radius) : Shape
{
    /// <summary>
    /// Capped at half the shorter side: a 40 x 20 box given radius 50 uses 10.
    /// </summary>
    private readonly float r = Math.Clamp(radius, 0f, Math.Min(size.X, size.Y) * 0.5f);

    public static RoundedRectShape FromBox(float x, float y, float width, float height, float radius) =>
        new(new Vector2(x + width * 0.5f, y + height * 0.5f), new Vector2(width, height), radius);

    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - center) - (size * 0.5f - new Vector2(r));
        // The first term counts outside the inner box, the second only within it.
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - r;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (center - size * 0.5f, center + size * 0.5f);
}
