using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Keeps Jitter2 in step with the scene. Only what is solid goes into Jitter2: dynamic bodies, kinematic bodies with a
/// solid collider, and solid colliders without a body (each on a static body of its own). Triggers never do; they are
/// found by <see cref="TriggerTracker"/>. Before a step, transforms that moved since the last one teleport their bodies
/// (kinematic ones are given the velocity that takes them there, so they push rather than pop); after it, dynamic
/// bodies write their pose to their transforms.
/// </summary>
internal sealed class JitterBridge : IDisposable
{
    // A kinematic body that would have to cover more than this in one step is teleported instead of swept.
    private const float MaxSweep = 2f;

    private readonly LayerCollisionMatrix layers;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> solids = new();
    private readonly List<Collider> queued = new();
    private readonly Dictionary<RigidBodyShape, Collider> owners = new(ReferenceEqualityComparer.Instance);
    private World? world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int dynamicCount;

    public JitterBridge(LayerCollisionMatrix layers) => this.layers = layers;

    public int BodyCount => bodies.Count;

    public int SolidCount => solids.Count;

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null)
                world.Gravity = value;
        }
    }

    // Made on first use: a scene without solids never pays for a Jitter2 world.
    private World World => world ??= CreateWorld();

    private World CreateWorld()
    {
        var w = new World
        {
            // A body asleep inside a trigger would stop being tested and leave it a second later.
            AllowDeactivation = false,
            Gravity = gravity,
        };
        return w;
    }

    public void LayersChanged()
    {
        if (world is not null)
            world.BroadPhaseFilter = layers.HasIgnores ? new LayerFilter(owners, layers) : null;
    }

    /// <summary>Gives the rigid body a Jitter2 body when it needs one (dynamic, or kinematic with a solid collider).</summary>
    public void RefreshBody(Rigidbody rb)
    {
        bool needs = rb.world is not null && (!rb.IsKinematic || HasSolid(rb));
        if (needs && rb.body is null)
            CreateBody(rb);
        else if (!needs && rb.body is not null)
            DestroyBody(rb);
        else if (rb.body is not null)
            SetMotion(rb);
    }

    public void RemoveBody(Rigidbody rb)
    {
        if (rb.body is not null)
            DestroyBody(rb);
    }

    public void ApplyMass(Rigidbody rb)
    {
        var b = rb.body;
        if (b is null)
            return;
        if (b.Shapes.Count > 0)
            b.SetMassInertia(rb.Mass);
        else
            b.SetMassInertia(JSymmetricMatrix.Identity * (rb.Mass * 0.1f), rb.Mass);
    }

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
            World.Remove(body);
        else if (body.IsValid && body.Shapes.Contains(shape))
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (c.attached is { } rb && rb.body == body)
                ApplyMass(rb);
        }
        owners.Remove(shape);
        solids.Remove(c);
        binding.Shape = null;
        binding.Body = null;
        binding.OwnsBody = false;
    }

    /// <summary>Matches Jitter2 to the scene before a step: shapes, teleports, kinematic sweeps, forces.</summary>
    public void SyncIn(float dt)
    {
        BindQueued();
        bool stepping = dynamicCount > 0;
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            var t = rb.Transform;
            if (!rb.IsKinematic)
            {
                if (t.PoseVersion != rb.poseVersion)
                {
                    b.Position = t.Position;
                    b.Orientation = t.Rotation;
                    rb.poseVersion = t.PoseVersion;
                }
                if (rb.pendingVelocity != Vector3.Zero)
                {
                    b.Velocity = (Vector3)b.Velocity + rb.pendingVelocity;
                    rb.pendingVelocity = Vector3.Zero;
                }
                float lin = Math.Clamp(rb.Drag * dt, 0f, 1f), ang = Math.Clamp(rb.AngularDrag * dt, 0f, 1f);
                if (b.Damping != (lin, ang))
                    b.Damping = (lin, ang);
            }
            else if (t.PoseVersion != rb.poseVersion || rb.teleport)
            {
                var target = t.Position;
                var rotation = t.Rotation;
                if (!stepping || rb.teleport || Vector3.DistanceSquared(target, b.Position) > MaxSweep * MaxSweep)
                {
                    b.Position = target;
                    b.Orientation = rotation;
                    b.Velocity = JVector.Zero;
                    b.AngularVelocity = JVector.Zero;
                    rb.driven = false;
                }
                else
                {
                    b.Velocity = (target - (Vector3)b.Position) / dt;
                    b.AngularVelocity = AngularVelocityBetween(b.Orientation, rotation, dt);
                    rb.driven = true;
                }
                rb.poseVersion = t.PoseVersion;
                rb.teleport = false;
            }
            else if (rb.driven)
            {
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                rb.driven = false;
            }
        }

        for (int i = 0; i < solids.Count; i++)
            TrackSolid(solids[i]);
        BindQueued();
    }

    public void Step(float dt)
    {
        if (dynamicCount > 0)
            World.Step(dt, multiThread: false);
    }

    /// <summary>Writes dynamic bodies back to their transforms and lands swept kinematic bodies exactly on theirs.</summary>
    public void SyncOut()
    {
        if (dynamicCount == 0)
            return;
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                if (rb.driven)
                {
                    b.Position = t.Position;
                    b.Orientation = t.Rotation;
                }
                continue;
            }
            Vector3 p = b.Position;
            Quaternion q = b.Orientation;
            if (p != t.Position)
                t.Position = p;
            if (q != t.Rotation)
                t.Rotation = q;
            rb.poseVersion = t.PoseVersion;
            foreach (var c in rb.colliders)
                if (c.binding is { Shape: not null } binding)
                    binding.Version = c.Transform.PoseVersion;
        }
    }

    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }

    private static bool HasSolid(Rigidbody rb)
    {
        foreach (var c in rb.colliders)
            if (!c.IsTrigger)
                return true;
        return false;
    }

    private void CreateBody(Rigidbody rb)
    {
        var b = World.CreateRigidBody();
        var t = rb.Transform;
        b.Tag = rb;
        b.Position = t.Position;
        b.Orientation = t.Rotation;
        b.AffectedByGravity = rb.UseGravity;
        b.AllowedMotion = Rigidbody.MotionAxesOf(rb.Constraints);
        b.Friction = rb.Friction;
        b.Restitution = 0f;
        rb.body = b;
        rb.poseVersion = t.PoseVersion;
        rb.teleport = false;
        rb.driven = false;
        bodies.Add(rb);
        SetMotion(rb, created: true);
        ApplyMass(rb);
        foreach (var c in rb.colliders)
            if (!c.IsTrigger)
                Queue(c);
    }

    private void SetMotion(Rigidbody rb, bool created = false)
    {
        var b = rb.body!;
        var wanted = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!created && b.MotionType == wanted)
            return;
        if (!created && b.MotionType == MotionType.Dynamic)
            dynamicCount--;
        b.MotionType = wanted;
        if (wanted == MotionType.Dynamic)
        {
            dynamicCount++;
            b.Velocity = rb.StoredVelocity;
            b.AngularVelocity = rb.StoredAngularVelocity;
            ApplyMass(rb);
        }
        else
        {
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
        }
        // The next step moves the body to wherever its transform is now.
        rb.poseVersion = -1;
        rb.driven = false;
    }

    private void DestroyBody(Rigidbody rb)
    {
        var b = rb.body!;
        if (!rb.IsKinematic)
        {
            rb.StoredVelocity = b.Velocity;
            rb.StoredAngularVelocity = b.AngularVelocity;
        }
        if (b.MotionType == MotionType.Dynamic)
            dynamicCount--;
        for (int i = solids.Count - 1; i >= 0; i--)
        {
            var c = solids[i];
            if (c.binding!.Body != b)
                continue;
            owners.Remove(c.binding.Shape!);
            c.binding.Shape = null;
            c.binding.Body = null;
            solids.RemoveAt(i);
            Queue(c);
        }
        World.Remove(b);
        bodies.Remove(rb);
        rb.body = null;
    }

    private void BindQueued()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            var c = queued[i];
            c.binding!.Queued = false;
            Bind(c);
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
            RefreshBody(rb);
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
            target = World.CreateRigidBody();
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
        owners[shape] = c;
        if (rb is not null)
            ApplyMass(rb);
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

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
            delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
            return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }
}
