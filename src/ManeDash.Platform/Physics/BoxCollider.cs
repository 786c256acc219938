using System.Numerics;
using Jitter2.Collision.Shapes;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => SetShape(ref size, value);
    }

    private protected override WorldShape BuildWorldShape(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return WorldShape.Box(m, t.Rotation, Center, size);
    }

    private protected override void ComputeBounds(Transform t, out Vector3 min, out Vector3 max)
    {
        // The matrix rows are the scaled axes, so the box's half extent along each world axis is a weighted sum.
        var m = t.LocalToWorldMatrix;
        var c = Vector3.Transform(Center, m);
        var h = Vector3.Abs(size) * 0.5f;
        var e = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * h.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * h.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * h.Z;
        min = c - e;
        max = c + e;
    }

    internal override RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        var s = Vector3.Max(Vector3.Abs(size) * scale, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
