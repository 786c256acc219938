/*
 * Computes the world-space displacement that takes a sphere just clear of a collider shape, or
 * zero when the two do not overlap. Shapes built on a segment are solved in world space; a box is
 * solved along its own axes and the result turned back.
 */
using System.Numerics;
using ManeDash.Platform.Physics;

namespace ManeDash.Platform.SpringBones;

/// <summary>How far a sphere (a bone) must move to leave a collider's shape.</summary>
internal static class SpringCollision
{
    public static Vector3 Push(in WorldShape s, Vector3 p, float radius)
    {
        if (s.Kind != ShapeKind.Box)
        {
            var onSegment = ShapeQueries.ClosestOnSegment(s.SegmentA, s.SegmentB, p);
            var d = p - onSegment;
            float reach = s.Radius + radius;
            float len2 = d.LengthSquared();
            if (len2 >= reach * reach)
                return Vector3.Zero;
            float len = MathF.Sqrt(len2);
            // A centre lying on the segment gives no direction, and dividing by its zero length
            // would yield NaN, so it leaves along +Y.
            var dir = len > 1e-6f ? d / len : Vector3.UnitY;
            return dir * (reach - len);
        }

        var local = s.ToBoxLocal(p);
        var h = s.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var outside = local - clamped;
        float dist2 = outside.LengthSquared();
        if (dist2 > 1e-12f)
        {
            if (dist2 >= radius * radius)
                return Vector3.Zero;
            float dist = MathF.Sqrt(dist2);
            var pushLocal = outside / dist * (radius - dist);
            return s.AxisX * pushLocal.X + s.AxisY * pushLocal.Y + s.AxisZ * pushLocal.Z;
        }

        // Inside: leave through the nearest face.
        var depth = h - Vector3.Abs(local);
        int axis = depth.X < depth.Y ? (depth.X < depth.Z ? 0 : 2) : (depth.Y < depth.Z ? 1 : 2);
        float sign = local[axis] >= 0f ? 1f : -1f;
        // With half extent 1, local coordinate 0.9 and radius 0.1, this is 0.1 + 0.1 = 0.2,
        // putting the centre at 1.1.
        float amount = depth[axis] + radius;
        var axisVector = axis switch { 0 => s.AxisX, 1 => s.AxisY, _ => s.AxisZ };
        return axisVector * (sign * amount);
    }
}
