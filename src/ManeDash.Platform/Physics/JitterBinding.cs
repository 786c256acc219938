using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ManeDash.Platform.Physics;

/// <summary>A solid collider's shape inside Jitter2 and what it was built from, to notice when it must be rebuilt.</summary>
internal sealed class JitterBinding
{
    public RigidBodyShape? Shape;

    /// <summary>The Jitter2 body carrying the shape: the rigid body's, or the collider's own static one.</summary>
    public RigidBody? Body;

    public bool OwnsBody;
    public Vector3 Scale;
    public Vector3 RelativePosition;
    public Quaternion RelativeRotation;

    /// <summary>The transform's pose version the shape was last matched against.</summary>
    public int Version = -1;

    public bool Queued;
}
