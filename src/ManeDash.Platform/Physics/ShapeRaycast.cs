/*
 * Finds where a ray first meets a box, sphere or capsule already placed in the world. Cast picks
 * the routine by shape kind, and the capsule routine reuses CastSphere for its round ends. The
 * direction must have length 1, since the formulas leave out its squared length and return the ray
 * parameter as a distance. On false the distance means nothing: it is 0 for a box or sphere and
 * infinite for a capsule.
 */
using System.Numerics;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Ray tests against world shapes. As in common engines, a ray that starts inside a shape does not hit it, so a
/// ray cast down from a body's centre reports the ground and not the body.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>Distance along the unit <paramref name="dir"/> to the first surface point, and the normal there.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        if (s.Kind == ShapeKind.Box)
            return CastBox(s, origin, dir, out distance, out normal);
        // A capsule whose segment ends nearly coincide is cast as a sphere, so CastCapsule gets an
        // axis with a usable length.
        if (s.Kind == ShapeKind.Sphere || Vector3.DistanceSquared(s.SegmentA, s.SegmentB) < 1e-12f)
            return CastSphere(s.Center, s.Radius, origin, dir, out distance, out normal);
        return CastCapsule(s, origin, dir, out distance, out normal);
    }

    public static bool CastSphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
            return false;
        float b = Vector3.Dot(m, dir);
        if (b > 0f)
            return false;
        // The smaller root of t² + 2bt + c = 0 is the entry point. With radius 1 and the centre 3
        // units straight ahead, c = 8, b = -3 and disc = 1, so the distance is 2.
        float disc = b * b - c;
        if (disc < 0f)
            return false;
        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(origin + dir * distance - center);
        return true;
    }

    private static bool CastBox(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = s.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        var absO = Vector3.Abs(o);
        if (absO.X <= h.X && absO.Y <= h.Y && absO.Z <= h.Z)
            return false;

        // Each axis narrows [tMin, tMax], the stretch of ray between its two faces. Starting at 0
        // rejects boxes behind the origin.
        float tMin = 0f, tMax = float.PositiveInfinity;
        int hitAxis = -1;
        float hitSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], ha = h[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha)
                    return false;
                continue;
            }
            float inv = 1f / da;
            float t1 = (-ha - oa) * inv, t2 = (ha - oa) * inv;
            // A ray going up the axis enters by the low face, so the normal points down it; a swap
            // means the opposite.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = axis;
                hitSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        if (hitAxis < 0)
            return false;
        distance = tMin;
        var axisVector = hitAxis switch { 0 => s.AxisX, 1 => s.AxisY, _ => s.AxisZ };
        normal = axisVector * hitSign;
        return true;
    }

    private static bool CastCapsule(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var a = s.SegmentA;
        var b = s.SegmentB;
        float r = s.Radius;
        if (Vector3.DistanceSquared(origin, ShapeQueries.ClosestOnSegment(a, b, origin)) <= r * r)
            return false;

        bool hit = false;
        // The side: points whose distance to the infinite axis is r, kept where they project inside the segment.
        var axis = b - a;
        var m = origin - a;
        float dd = axis.LengthSquared();
        float md = Vector3.Dot(m, axis), nd = Vector3.Dot(dir, axis);
        // The quadratic is scaled by dd to avoid normalizing the axis, so along runs from 0 to dd,
        // not to the length. Near zero, qa means a ray parallel to the axis, which can only enter
        // through an end.
        float qa = dd - nd * nd;
        if (qa > 1e-9f)
        {
            float qb = dd * Vector3.Dot(m, dir) - nd * md;
            float qc = dd * (m.LengthSquared() - r * r) - md * md;
            float disc = qb * qb - qa * qc;
            if (disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                float along = md + t * nd;
                if (t >= 0f && along >= 0f && along <= dd)
                {
                    distance = t;
                    hit = true;
                }
            }
        }
        // Both ends are tested as whole spheres, and the nearest hit wins; the infinite starting
        // distance lets any first hit through.
        if (CastSphere(a, r, origin, dir, out float ta, out _) && ta < distance)
        {
            distance = ta;
            hit = true;
        }
        if (CastSphere(b, r, origin, dir, out float tb, out _) && tb < distance)
        {
            distance = tb;
            hit = true;
        }
        if (!hit)
            return false;
        var p = origin + dir * distance;
        // Measuring from the nearest segment point gives the right normal for side and ends alike.
        normal = Vector3.Normalize(p - ShapeQueries.ClosestOnSegment(a, b, p));
        return true;
    }
}
