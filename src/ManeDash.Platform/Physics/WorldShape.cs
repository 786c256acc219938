using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Physics;

/// <summary>
/// A collider's shape placed in the world with its transform's scale applied: an oriented box, a sphere, or a
/// capsule as a segment with a radius. Overlap tests, raycasts and spring-bone collisions all read this.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;

    /// <summary>Unit axes of the box (rows of its rotation).</summary>
    public Vector3 AxisX, AxisY, AxisZ;

    /// <summary>Half the box size along its own axes.</summary>
    public Vector3 HalfExtents;

    public float Radius;

    /// <summary>Ends of a capsule's inner segment; both equal the centre for a sphere.</summary>
    public Vector3 SegmentA, SegmentB;

    public Vector3 Min, Max;

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => Box(center, rotation,
        Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), halfExtents);

    /// <summary>A box from a local-to-world matrix: its rows give the axes and the scale, which saves three rotations.</summary>
    public static WorldShape Box(in Matrix4x4 m, Quaternion rotation, Vector3 localCenter, Vector3 size)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        if (sx < 1e-12f || sy < 1e-12f || sz < 1e-12f)
            return Box(Vector3.Transform(localCenter, m), rotation, Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz));
        return Box(Vector3.Transform(localCenter, m), rotation, x / sx, y / sy, z / sz, Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz));
    }

    private static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = Vector3.Abs(halfExtents) };
        s.AxisX = axisX;
        s.AxisY = axisY;
        s.AxisZ = axisZ;
        var h = s.HalfExtents;
        var e = Vector3.Abs(s.AxisX) * h.X + Vector3.Abs(s.AxisY) * h.Y + Vector3.Abs(s.AxisZ) * h.Z;
        s.Min = center - e;
        s.Max = center + e;
        s.SegmentA = s.SegmentB = center;
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            Rotation = Quaternion.Identity,
            Radius = radius,
            SegmentA = center,
            SegmentB = center,
            Min = center - new Vector3(radius),
            Max = center + new Vector3(radius),
        };
    }

    /// <summary>A capsule whose inner segment runs from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius, Quaternion rotation)
    {
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            Rotation = rotation,
            Radius = radius,
            SegmentA = a,
            SegmentB = b,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    /// <summary>A point given in the box's own frame, relative to its centre.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
