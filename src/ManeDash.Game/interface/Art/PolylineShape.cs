using System.Numerics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>A line through points drawn at a width, with round ends and joins (a loop, a crack).</summary>
public sealed class PolylineShape : Shape
{
    // Painting asks for the distance at every pixel of the bounds; a grid of cells, each listing the segments near
    // it, keeps a long line from testing every segment everywhere.
    private const float Cell = 16f;
    private const float Reach = 32f;

    private readonly Vector2[] points;
    private readonly float halfWidth;
    private readonly int columns;
    private readonly int rows;
    private readonly int[][] cells;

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
        Bounds = (min - new Vector2(halfWidth), max + new Vector2(halfWidth));
        columns = Math.Max(1, (int)MathF.Ceiling((Bounds.Max.X - Bounds.Min.X + 2f * Reach) / Cell));
        rows = Math.Max(1, (int)MathF.Ceiling((Bounds.Max.Y - Bounds.Min.Y + 2f * Reach) / Cell));
        cells = BuildCells();
    }

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var origin = Bounds.Min - new Vector2(Reach);
        int cx = (int)MathF.Floor((p.X - origin.X) / Cell), cy = (int)MathF.Floor((p.Y - origin.Y) / Cell);
        // Far from every segment: the exact distance does not matter, only that it is past any edge's blur.
        if (cx < 0 || cy < 0 || cx >= columns || cy >= rows || cells[cy * columns + cx].Length == 0)
            return Reach;
        float best = float.MaxValue;
        foreach (int i in cells[cy * columns + cx])
            best = MathF.Min(best, SegmentDistanceSquared(p, points[i], points[i + 1]));
        return MathF.Min(MathF.Sqrt(best) - halfWidth, Reach);
    }

    private int[][] BuildCells()
    {
        var lists = new List<int>[columns * rows];
        var origin = Bounds.Min - new Vector2(Reach);
        float near = halfWidth + Reach + Cell * 0.75f;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                var centre = origin + new Vector2((x + 0.5f) * Cell, (y + 0.5f) * Cell);
                for (int i = 0; i + 1 < points.Length; i++)
                    if (SegmentDistanceSquared(centre, points[i], points[i + 1]) <= near * near)
                        (lists[y * columns + x] ??= []).Add(i);
            }
        return Array.ConvertAll(lists, l => l is null ? [] : l.ToArray());
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, e) / Math.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.DistanceSquared(p, a + e * t);
    }
}
