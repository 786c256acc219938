using System.Numerics;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// The geometry of a path tween: points joined by straight segments or by a Catmull-Rom curve, walked at constant
/// speed. The length is measured on <c>resolution</c> samples per segment; a point is then found on the exact
/// curve, so the path passes exactly through every waypoint.
/// </summary>
internal sealed class TweenPath
{
    private readonly Vector3[] points;
    private readonly bool curved;
    private readonly int resolution;
    private readonly float[] distances;

    public TweenPath(Vector3[] points, PathType type, int resolution)
    {
        if (points.Length == 0)
            throw new ArgumentException("A path needs at least one point", nameof(points));
        this.points = points;
        curved = type == PathType.CatmullRom;
        this.resolution = curved ? Math.Max(1, resolution) : 1;
        int segments = Segments;
        distances = new float[segments * this.resolution + 1];
        var previous = points[0];
        for (int k = 1; k < distances.Length; k++)
        {
            var p = PointAtParameter((float)k / this.resolution);
            distances[k] = distances[k - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => distances[^1];

    public int Segments => points.Length - 1;

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>The fraction of the length at which the path reaches waypoint <paramref name="index"/>.</summary>
    public float FractionAtPoint(int index) =>
        Length <= 0f ? 0f : distances[Math.Clamp(index, 0, Segments) * resolution] / Length;

    /// <summary>The point at a fraction of the length (clamped to the ends).</summary>
    public Vector3 PointAt(float fraction)
    {
        if (Segments == 0)
            return points[0];
        float length = Length;
        if (fraction <= 0f || length <= 0f)
            return points[0];
        if (fraction >= 1f)
            return points[^1];
        float d = fraction * length;
        int lo = 0, hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= d)
                lo = mid;
            else
                hi = mid;
        }
        float span = distances[hi] - distances[lo];
        float within = span > 0f ? (d - distances[lo]) / span : 0f;
        return PointAtParameter((lo + within) / resolution);
    }

    /// <summary>The point at curve parameter <paramref name="u"/>: segment i runs from u = i to u = i + 1.</summary>
    private Vector3 PointAtParameter(float u)
    {
        int last = Segments;
        int i = Math.Clamp((int)u, 0, last - 1);
        float t = Math.Clamp(u - i, 0f, 1f);
        var p1 = points[i];
        var p2 = points[i + 1];
        if (!curved)
            return Vector3.Lerp(p1, p2, t);
        // The missing neighbours at the ends are mirrored so the curve leaves and arrives along its end segments.
        var p0 = i > 0 ? points[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 <= last ? points[i + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
