/*
 * Measures how far a pixel lies from a thick line, taking the nearest point on its segments and
 * subtracting half the width, so the result is negative inside the line.
 */
using System.Numerics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Content.Interface;

/// <summary>A line through points drawn <paramref name="width"/> wide with round ends and joins (a loop, a crack).</summary>
public sealed class PolylineShape : Shape
{
    private readonly Vector2[] points;
    private readonly float halfWidth;

    public PolylineShape(IEnumerable<Vector2> points, float width)
    {
        this.points = [.. points];
        if (this.points.Length < 2)
            throw new ArgumentException("A line needs at least two points", nameof(points));
        halfWidth = width * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in this.points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Padded by half the width, since the round ends reach past the outermost points.
        Bounds = (min - new Vector2(halfWidth), max + new Vector2(halfWidth));
    }

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var e = points[i] - a;
            // The clamp keeps the nearest point on the segment, which rounds the ends; the tiny
            // floor avoids dividing by zero when two neighbouring points coincide.
            float t = Math.Clamp(Vector2.Dot(p - a, e) / Math.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + e * t));
        }
        return MathF.Sqrt(best) - halfWidth;
    }
}
