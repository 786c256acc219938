/*
 * Finds the signed distance to a polygon by walking its edges once per query, keeping the smallest
 * squared distance and flipping an inside flag at each crossing. The constructor copies the points
 * and fixes the bounds, so later queries only read.
 */
using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>A closed polygon, convex or not; inside is decided by the even-odd rule.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] points;

    public PolygonShape(IEnumerable<Vector2> points)
    {
        this.points = [.. points];
        if (this.points.Length < 3)
            throw new ArgumentException("A polygon needs at least three points", nameof(points));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in this.points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Bounds = (min, max);
    }

    public IReadOnlyList<Vector2> Points => points;

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last point, so the first pass covers the closing edge.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var e = b - a;
            // The floor keeps a zero-length edge from dividing 0 by 0; t becomes 0 and the edge
            // counts as a point.
            float t = Math.Clamp(Vector2.Dot(p - a, e) / Math.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
            best = Math.Min(best, Vector2.DistanceSquared(p, a + e * t));
            // Comparing the two sides first skips horizontal edges, so b.Y - a.Y is not zero in
            // the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
