using System.Numerics;
using Jitter2.Collision.Shapes;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Base of the collider shapes. A collider belongs to the nearest live <see cref="Rigidbody"/> on its object or above
/// it; without one it is static, though its transform may still move it. Triggers take part only in trigger messages;
/// the other colliders are solid for rigid bodies as well. Scale from the transform applies to the shape.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;

    // Registration with the physics world, set while the collider is live.
    internal PhysicsWorld? world;
    internal int id;
    internal Rigidbody? attached;
    internal Transform? seenParent;

    // The object's transform, kept here because the sweep reads it for hundreds of colliders every step.
    private Transform? transform;

    internal Transform CachedTransform => transform ??= Transform;
    internal int pairCount;
    internal int sweepVersion = -1;
    internal OverlapSweep? sweepSet;

    // The shape in world space, rebuilt when the transform's pose version moves on or a size changes.
    internal WorldShape shape;
    private int shapeVersion = -1;
    private bool shapeStale = true;

    // The box around it, kept apart because most colliders only ever need that: the exact shape is built when a
    // box overlaps another.
    private Vector3 boundsMin, boundsMax;
    private int boundsVersion = -1;
    private bool boundsStale = true;

    // The solid part inside Jitter2, when there is one.
    internal JitterBinding? binding;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLive();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            world?.ColliderKindChanged(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => world is not null ? attached : FindBody();

    /// <summary>The world-space box around the shape as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            CurrentBounds(out var min, out var max);
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeQueries.ClosestPoint(CurrentShape(), point);

    internal override bool EnabledSelf => enabled;

    /// <summary>The shape with the transform's current pose and scale.</summary>
    internal ref readonly WorldShape CurrentShape()
    {
        var t = CachedTransform;
        if (shapeStale || shapeVersion != t.PoseVersion)
        {
            shape = BuildWorldShape(t);
            shapeVersion = t.PoseVersion;
            shapeStale = false;
        }
        return ref shape;
    }

    /// <summary>The world box as it is now.</summary>
    internal void CurrentBounds(out Vector3 min, out Vector3 max)
    {
        var t = CachedTransform;
        if (boundsStale || boundsVersion != t.PoseVersion)
        {
            ComputeBounds(t, out boundsMin, out boundsMax);
            boundsVersion = t.PoseVersion;
            boundsStale = false;
        }
        min = boundsMin;
        max = boundsMax;
    }

    /// <summary>Called by the shapes when a size or the centre changes.</summary>
    private protected void ShapeChanged()
    {
        shapeStale = true;
        boundsStale = true;
        world?.ColliderShapeChanged(this);
    }

    private protected abstract WorldShape BuildWorldShape(Transform t);

    private protected virtual void ComputeBounds(Transform t, out Vector3 min, out Vector3 max)
    {
        ref readonly var s = ref CurrentShape();
        min = s.Min;
        max = s.Max;
    }

    /// <summary>
    /// The solid shape for Jitter2 with <paramref name="scale"/> applied, centred on the origin; the caller places it
    /// at the collider's centre, turned by <paramref name="axisRotation"/> in the collider's own frame.
    /// </summary>
    internal abstract RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion axisRotation);

    /// <summary>The local centre of the shape.</summary>
    private Vector3 center;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetShape(ref center, value);
    }

    internal Vector3 LocalCenter => center;

    /// <summary>Stores a shape value and tells the world, unless it did not change.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        ShapeChanged();
    }

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb is { IsLive: true })
                return rb;
        }
        return null;
    }

    /// <summary>World scale magnitudes read from the matrix, which is cheaper than walking up the parents.</summary>
    private protected static Vector3 ScaleOf(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    private protected override void OnBecameLive() => PhysicsWorld.Of(SceneObject.Engine).Add(this);

    // The trigger sweep keeps each collider's layer with its box.
    internal override void LayerChanged() => sweepSet?.MarkDirty();

    private protected override void OnBecameDead() => world?.Remove(this);
}
