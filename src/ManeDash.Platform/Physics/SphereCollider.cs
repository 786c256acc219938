/*
 * Gives a sphere collider its two forms, a world shape for queries and a Jitter2 shape for
 * simulation, both sized by the same radius rule.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; a non-uniform scale takes its largest axis, as usual.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    private protected override WorldShape BuildWorldShape(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        var s = ScaleOf(m);
        return WorldShape.Sphere(Vector3.Transform(Center, m), MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }

    /// <summary>
    /// The centre is not applied here, as SolidColliders places the shape. A zero radius or scale
    /// still yields a sphere of radius 0.001.
    /// </summary>
    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        return new SphereShape(MathF.Max(MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-3f));
    }
}
