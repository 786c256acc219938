using System.Numerics;
using Jitter2;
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
    private World? world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int dynamicCount;

    public JitterBridge(LayerCollisionMatrix layers)
    {
        this.layers = layers;
        Solids = new SolidColliders(this);
    }

    public SolidColliders Solids { get; }

    /// <summary>Where a body the solver broke is reported (once per body).</summary>
    public Action<string>? Warn { get; init; }

    public int BodyCount => bodies.Count;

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
    public World World => world ??= CreateWorld();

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
            world.BroadPhaseFilter = layers.HasIgnores ? new LayerFilter(Solids.Owners, layers) : null;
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

    /// <summary>Matches Jitter2 to the scene before a step: shapes, teleports, kinematic sweeps, forces.</summary>
    public void SyncIn(float dt)
    {
        Solids.BindQueued();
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

        Solids.Track();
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
            if (!Finite(p) || !Finite(q) || !Finite(b.Velocity) || !Finite(b.AngularVelocity))
            {
                // A contact that the body's free axes cannot answer (a body free only to fall, against a wall) can
                // leave the solver nothing to divide by. Put the body back where it was, at rest, rather than carry
                // the broken numbers into the next step, where they would stop the game.
                b.Position = t.Position;
                b.Orientation = t.Rotation;
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
                if (!rb.reportedBroken)
                {
                    rb.reportedBroken = true;
                    Warn?.Invoke($"physics: the body of \"{rb.SceneObject.Name}\" was left in an impossible state by the solver and was put back at rest");
                }
                continue;
            }
            if (p != t.Position)
                t.Position = p;
            if (q != t.Rotation)
                t.Rotation = q;
            rb.poseVersion = t.PoseVersion;
            Solids.Moved(rb);
        }
    }

    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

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
                Solids.Queue(c);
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
        Solids.Detach(b);
        World.Remove(b);
        bodies.Remove(rb);
        rb.body = null;
    }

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
