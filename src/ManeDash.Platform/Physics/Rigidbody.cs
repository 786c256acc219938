using System.Numerics;
using Jitter2.Dynamics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Puts an object under physics. A dynamic body falls, is pushed by forces and contacts, and writes its pose to its
/// transform after every fixed step; a kinematic one follows its transform and pushes dynamic bodies out of its way.
/// Moving the transform (a tween, a parent, game code) moves the body at the next step. Colliders on this object and
/// on its children without a rigid body of their own belong to it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private float friction = 0.2f;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal PhysicsWorld? world;
    internal int id;
    internal RigidBody? body;
    internal readonly List<Collider> colliders = new();
    internal Vector3 pendingVelocity;
    internal int poseVersion = -1;
    internal bool teleport;
    internal bool driven;
    internal bool reportedBroken;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-7f);
            world?.Bridge.ApplyMass(this);
        }
    }

    /// <summary>A kinematic body ignores forces, gravity and its velocity, and moves only with its transform.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            pendingVelocity = Vector3.Zero;
            if (!value)
                velocity = angularVelocity = Vector3.Zero;
            world?.Bridge.RefreshBody(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null)
                body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    /// <summary>Contact friction against other bodies and colliders.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, value);
            if (body is not null)
                body.Friction = friction;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value & RigidbodyConstraints.FreezeAll;
            velocity = MaskLinear(velocity);
            angularVelocity = MaskAngular(angularVelocity);
            pendingVelocity = MaskLinear(pendingVelocity);
            if (body is not null)
                body.AllowedMotion = MotionAxesOf(constraints);
        }
    }

    /// <summary>World velocity in units per second; the frozen axes stay at zero.</summary>
    public Vector3 Velocity
    {
        get => body is not null && !isKinematic ? body.Velocity : velocity;
        set
        {
            velocity = MaskLinear(value);
            if (body is not null && !isKinematic)
                body.Velocity = velocity;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => body is not null && !isKinematic ? body.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = MaskAngular(value);
            if (body is not null && !isKinematic)
                body.AngularVelocity = angularVelocity;
        }
    }

    /// <summary>The body's world position, which is its transform's; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            teleport = true;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            teleport = true;
        }
    }

    /// <summary>Moves the body at the next step; a kinematic body sweeps there and pushes what is in the way.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Adds to the velocity at the next fixed step; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        float dt = SceneObject.Engine.Time.FixedDeltaTime;
        pendingVelocity += MaskLinear(mode switch
        {
            ForceMode.Force => force * (dt / mass),
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / mass,
            _ => force,
        });
    }

    internal Vector3 StoredVelocity
    {
        get => velocity;
        set => velocity = value;
    }

    internal Vector3 StoredAngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = value;
    }

    internal static MotionAxes MotionAxesOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private Vector3 MaskLinear(Vector3 v) => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    private Vector3 MaskAngular(Vector3 v) => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : v.Y,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : v.Z);

    private protected override void OnBecameLive() => PhysicsWorld.Of(SceneObject.Engine).Add(this);

    private protected override void OnBecameDead() => world?.Remove(this);
}
