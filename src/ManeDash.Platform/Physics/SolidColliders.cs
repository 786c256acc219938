using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ManeDash.Platform.Physics;

/// <summary>
/// The solid colliders' shapes in Jitter2: on their rigid body's Jitter2 body, placed relative to it, or on a static body
/// of their own. A shape is rebuilt (before the next step) when the collider's size, scale or offset from its body
/// changes; a static one just follows its transform.
/// </summary>
internal sealed class SolidColliders
{
    private readonly JitterBridge bridge;
    private readonly List<Collider> solids = new();
    private readonly List<Collider> queued = new();

    public SolidColliders(JitterBridge bridge) => this.bridge = bridge;

    /// <summary>Which collider each shape in Jitter2 stands for.</summary>
    public Dictionary<RigidBodyShape, Collider> Owners { get; } = new(ReferenceEqualityComparer.Instance);

    public int Count => solids.Count;

    /// <summary>Asks for the collider's Jitter2 shape to be rebuilt before the next step.</summary>
    public void Queue(Collider c)
    {
        var binding = c.binding ??= new JitterBinding();
        if (binding.Queued)
            return;
        binding.Queued = true;
        queued.Add(c);
    }

    /// <summary>Takes the collider's shape out of Jitter2 at once.</summary>
    public void Unbind(Collider c)
    {
        var binding = c.binding;
        if (binding?.Shape is not { } shape)
            return;
        var body = binding.Body!;
        if (binding.OwnsBody)
            bridge.World.Remove(body);
        else if (body.IsValid && body.Shapes.Contains(shape))
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (c.attached is { } rb && rb.body == body)
                bridge.ApplyMass(rb);
        }
        Owners.Remove(shape);
        solids.Remove(c);
        binding.Shape = null;
        binding.Body = null;
        binding.OwnsBody = false;
    }

    /// <summary>Builds the asked-for shapes. A collider stays marked while it is built, so making its body does not queue it again.</summary>
    public void BindQueued()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            var c = queued[i];
            Bind(c);
            c.binding!.Queued = false;
        }
        queued.Clear();
    }

    private void Bind(Collider c)
    {
        Unbind(c);
        if (c.world is null || c.IsTrigger)
            return;
        var rb = c.attached;
        if (rb is not null)
        {
            bridge.RefreshBody(rb);
            if (rb.body is null)
                return;
        }
        var t = c.Transform;
        var binding = c.binding!;
        var m = t.LocalToWorldMatrix;
        var scale = ScaleOf(m);
        var baseShape = c.CreateJitterShape(scale, out var axisRotation);

        RigidBody target;
        Vector3 framePosition;
        Quaternion frameRotation;
        if (rb is not null)
        {
            target = rb.body!;
            framePosition = rb.Transform.Position;
            frameRotation = rb.Transform.Rotation;
        }
        else
        {
            target = bridge.World.CreateRigidBody();
            target.MotionType = MotionType.Static;
            target.Tag = c;
            framePosition = t.Position;
            frameRotation = t.Rotation;
            target.Position = framePosition;
            target.Orientation = frameRotation;
        }
        var (relPosition, relRotation) = Relative(c, framePosition, frameRotation, axisRotation);
        RigidBodyShape shape = IsIdentity(relPosition, relRotation)
            ? baseShape
            : new TransformedShape(baseShape, relPosition, JMatrix.CreateFromQuaternion(relRotation));
        target.AddShape(shape, MassInertiaUpdateMode.Preserve);

        binding.Shape = shape;
        binding.Body = target;
        binding.OwnsBody = rb is null;
        binding.Scale = scale;
        binding.RelativePosition = relPosition;
        binding.RelativeRotation = relRotation;
        binding.Version = t.PoseVersion;
        solids.Add(c);
        Owners[shape] = c;
        if (rb is not null)
            bridge.ApplyMass(rb);
    }

    /// <summary>Follows a solid collider's transform: a static one is moved, a changed size or offset rebuilds the shape.</summary>
    private void TrackSolid(Collider c)
    {
        var binding = c.binding!;
        var t = c.Transform;
        if (binding.Version == t.PoseVersion)
            return;
        binding.Version = t.PoseVersion;
        if (!Near(ScaleOf(t.LocalToWorldMatrix), binding.Scale))
        {
            Queue(c);
            return;
        }
        if (binding.OwnsBody)
        {
            binding.Body!.Position = t.Position;
            binding.Body.Orientation = t.Rotation;
            return;
        }
        var rb = c.attached!;
        if (rb.Transform == t)
            return;
        c.CreateJitterShape(binding.Scale, out var axisRotation);
        var (p, q) = Relative(c, rb.Transform.Position, rb.Transform.Rotation, axisRotation);
        if (!Near(p, binding.RelativePosition) || MathF.Abs(Quaternion.Dot(q, binding.RelativeRotation)) < 0.999999f)
            Queue(c);
    }

    private static (Vector3 Position, Quaternion Rotation) Relative(Collider c, Vector3 framePosition, Quaternion frameRotation, Quaternion axisRotation)
    {
        var t = c.Transform;
        var inverse = Quaternion.Inverse(frameRotation);
        var center = Vector3.Transform(c.LocalCenter, t.LocalToWorldMatrix);
        var position = Vector3.Transform(center - framePosition, inverse);
        var rotation = Quaternion.Normalize(inverse * t.Rotation * axisRotation);
        return (position, rotation);
    }

    private static bool IsIdentity(Vector3 p, Quaternion q) =>
        p.LengthSquared() < 1e-12f && MathF.Abs(q.W) > 0.9999999f;

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    private static Vector3 ScaleOf(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    /// <summary>Follows every solid's transform, then rebuilds what needs it.</summary>
    public void Track()
    {
        for (int i = 0; i < solids.Count; i++)
            TrackSolid(solids[i]);
        BindQueued();
    }

    /// <summary>A body's colliders moved with it in the step, so their shapes are where they should be.</summary>
    public void Moved(Rigidbody rb)
    {
        foreach (var c in rb.colliders)
            if (c.binding is { Shape: not null } binding)
                binding.Version = c.CachedTransform.PoseVersion;
    }

    /// <summary>A Jitter2 body is going away with its shapes: its colliders get theirs again before the next step.</summary>
    public void Detach(RigidBody body)
    {
        for (int i = solids.Count - 1; i >= 0; i--)
        {
            var c = solids[i];
            if (c.binding!.Body != body)
                continue;
            Owners.Remove(c.binding.Shape!);
            c.binding.Shape = null;
            c.binding.Body = null;
            solids.RemoveAt(i);
            Queue(c);
        }
    }
}
