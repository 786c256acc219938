/*
 * Turns a radius, height and axis into two forms of one capsule: a world-space segment with a
 * radius for queries, and a Jitter2 shape for solid contact. Both get their sizes from Dimensions,
 * so they agree on how scale applies. Setters go through SetShape, which marks the cached shape
 * and bounds stale and tells the physics world. The inherited ComputeBounds is kept, so asking for
 * the box builds the exact shape too.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) along the local <see cref="Direction"/> axis. The radius
/// scales with the larger of the two other axes, the height with its own axis.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => SetShape(ref height, value);
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set => SetShape(ref direction, value);
    }

    private protected override WorldShape BuildWorldShape(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        var rotation = t.Rotation;
        var (r, half) = Dimensions(ScaleOf(m));
        // Only the rotation turns the axis, because half already includes the scale; the full
        // matrix would apply it twice.
        var axis = Vector3.Transform(AxisVector, rotation);
        var c = Vector3.Transform(Center, m);
        return WorldShape.Capsule(c - axis * half, c + axis * half, r, rotation);
    }

    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion axisRotation)
    {
        // Jitter2 capsules stand along Y.
        axisRotation = direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var (r, half) = Dimensions(scale);
        r = MathF.Max(r, 1e-3f);
        // CapsuleShape takes the length between the cap centres, not the total height. With almost
        // no segment left, a sphere stands in.
        return half < 1e-4f ? new SphereShape(r) : new CapsuleShape(r, half * 2f);
    }

    private Vector3 AxisVector => direction switch
    {
        CapsuleDirection.X => Vector3.UnitX,
        CapsuleDirection.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    /// <summary>Scaled radius and half the length of the inner segment.</summary>
    private (float Radius, float HalfSegment) Dimensions(Vector3 scale)
    {
        float along, across;
        switch (direction)
        {
            case CapsuleDirection.X: along = scale.X; across = MathF.Max(scale.Y, scale.Z); break;
            case CapsuleDirection.Z: along = scale.Z; across = MathF.Max(scale.X, scale.Y); break;
            default: along = scale.Y; across = MathF.Max(scale.X, scale.Z); break;
        }
        float r = MathF.Abs(radius) * across;
        // Caps never shrink to fit the height. With the defaults, scale (1, 1, 1) gives r 0.5 and
        // half 0.5; scale (3, 1, 1) gives r 1.5 and half 0, a ball 3 tall.
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        return (r, half);
    }
}
