/*
 * Decides whether two world shapes touch, and finds the point of a shape nearest to a given point.
 * Overlap picks the test from the two kinds; the segment tests compare squared distance with
 * squared radius, while BoxBox looks for an axis that separates the boxes. SegmentBox repeatedly
 * samples PointBoxDistanceSquared, which measures in the box's own frame. Nothing is stored
 * between calls, and shapes that just touch count as overlapping. OverlapSweep and
 * PhysicsWorld.OverlapSphere call Overlap only after their cheaper bounds checks pass.
 */
using System.Numerics;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Exact overlap tests and closest points of world shapes. Spheres and capsules are both treated as a segment with a
/// radius, so there are only three pairings: box–box, box–segment and segment–segment.
/// </summary>
internal static class ShapeQueries
{
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box)
            return b.Kind == ShapeKind.Box ? BoxBox(a, b) : SegmentBox(b.SegmentA, b.SegmentB, b.Radius, a);
        // Here a is not a box, so the arguments swap roles to put the segment first.
        if (b.Kind == ShapeKind.Box)
            return SegmentBox(a.SegmentA, a.SegmentB, a.Radius, b);
        float r = a.Radius + b.Radius;
        return SegmentSegmentDistanceSquared(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB) <= r * r;
    }

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var local = s.ToBoxLocal(p);
            var clamped = Vector3.Clamp(local, -s.HalfExtents, s.HalfExtents);
            // A point inside is returned as it came, free of rounding from the trip through local
            // space.
            return clamped == local ? p : s.FromBoxLocal(clamped);
        }
        var onSegment = ClosestOnSegment(s.SegmentA, s.SegmentB, p);
        var d = p - onSegment;
        float len = d.Length();
        // The length check also keeps a point lying on the segment from dividing by zero.
        return len <= s.Radius ? p : onSegment + d * (s.Radius / len);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
            return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static float PointBoxDistanceSquared(in WorldShape box, Vector3 p)
    {
        var local = Vector3.Abs(box.ToBoxLocal(p));
        // Only the excess beyond each face counts, so inside points give 0. With half extents of
        // 1, local (3, 0.5, 2) leaves (2, 0, 1), squared distance 5.
        var outside = Vector3.Max(local - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }

    /// <summary>Squared distance between segments p1–q1 and p2–q2 (zero-length segments are points).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
            return r.LengthSquared();
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments make denom vanish, so s starts at 0 and the clamping of t
                // below corrects it. For x from 0 to 2 against 3 to 5, t comes out as -1.5, is set
                // to 0, and s becomes 1: the gap is 1.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// A segment with a radius against a box. The distance from a point running along the segment to the box is
    /// convex, so a golden-section search finds its minimum; it stops as soon as any point is close enough.
    /// </summary>
    public static bool SegmentBox(Vector3 a, Vector3 b, float radius, in WorldShape box)
    {
        float r2 = radius * radius;
        float fa = PointBoxDistanceSquared(box, a);
        if (fa <= r2)
            return true;
        if (Vector3.DistanceSquared(a, b) < 1e-12f)
            return false;
        // The search below samples only interior points, so both ends are tested first.
        float fb = PointBoxDistanceSquared(box, b);
        if (fb <= r2)
            return true;

        // This ratio lets each round reuse one probe: from 0.382 and 0.618, dropping the right
        // part leaves 0.382 as the new x2 and needs only x1 at 0.236.
        const float golden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - golden * (hi - lo), x2 = lo + golden * (hi - lo);
        float f1 = PointBoxDistanceSquared(box, Vector3.Lerp(a, b, x1));
        float f2 = PointBoxDistanceSquared(box, Vector3.Lerp(a, b, x2));
        // 28 rounds narrow the range to about a millionth of the segment.
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= r2 || f2 <= r2)
                return true;
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - golden * (hi - lo);
                f1 = PointBoxDistanceSquared(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + golden * (hi - lo);
                f2 = PointBoxDistanceSquared(box, Vector3.Lerp(a, b, x2));
            }
        }
        // The last round's new probe has not been compared yet.
        return MathF.Min(f1, f2) <= r2;
    }

    /// <summary>Separating-axis test of two oriented boxes: their 3 + 3 face axes and the 9 edge cross products.</summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> au = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> bu = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> ae = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> be = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        Span<float> rot = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        // The small epsilon keeps near-parallel edges from producing a null cross-product axis.
        const float eps = 1e-6f;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Row i, column j holds the cosine between axis i of a and axis j of b.
                rot[i * 3 + j] = Vector3.Dot(au[i], bu[j]);
                abs[i * 3 + j] = MathF.Abs(rot[i * 3 + j]) + eps;
            }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, au[0]), Vector3.Dot(d, au[1]), Vector3.Dot(d, au[2])];

        for (int i = 0; i < 3; i++)
        {
            float ra = ae[i];
            // Reach of b along a's axis. With half extents of 1 and b turned 45° about Z, it is
            // about 1.414 along X, so centres 2.5 apart exceed 2.414 and are separate.
            float rb = be[0] * abs[i * 3] + be[1] * abs[i * 3 + 1] + be[2] * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb)
                return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ae[0] * abs[j] + ae[1] * abs[3 + j] + ae[2] * abs[6 + j];
            float rb = be[j];
            float proj = t[0] * rot[j] + t[1] * rot[3 + j] + t[2] * rot[6 + j];
            if (MathF.Abs(proj) > ra + rb)
                return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // For the cross product of axes i and j, each box's own edge axis adds nothing,
            // leaving the other two extents. The axis is not normalized, since its length scales
            // both sides alike.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ae[i1] * abs[i2 * 3 + j] + ae[i2] * abs[i1 * 3 + j];
                float rb = be[j1] * abs[i * 3 + j2] + be[j2] * abs[i * 3 + j1];
                float proj = t[i2] * rot[i1 * 3 + j] - t[i1] * rot[i2 * 3 + j];
                if (MathF.Abs(proj) > ra + rb)
                    return false;
            }
        }
        return true;
    }
}
