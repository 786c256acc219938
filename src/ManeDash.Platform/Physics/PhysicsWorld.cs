using System.Numerics;
using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Physics;

/// <summary>
/// The physics of one engine: rigid bodies on Jitter2, trigger messages, ray and overlap queries. Each fixed step
/// runs the simulation (<see cref="EnginePhase.Simulation"/>, ahead of the spring bones) and then delivers the trigger
/// messages (<see cref="EnginePhase.Contacts"/>). Colliders and rigid bodies register themselves while live.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly Engine engine;
    private readonly LayerCollisionMatrix layers = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private int nextId;

    private PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Bridge = new JitterBridge(layers) { Warn = engine.Log.Warning };
        Triggers = new TriggerTracker(engine, layers);
        engine.AddSystem(EnginePhase.Simulation, "Physics", Simulate);
        engine.AddSystem(EnginePhase.Contacts, "Trigger messages", Triggers.Run);
    }

    // Jitter2 keeps its bodies in unmanaged memory; an engine that is dropped (a finished test) gives it back here.
    ~PhysicsWorld() => Bridge.Dispose();

    /// <summary>The engine's physics, made and hooked into the fixed step the first time it is asked for.</summary>
    public static PhysicsWorld Of(Engine engine)
    {
        var world = engine.Services.Find<PhysicsWorld>();
        if (world is null)
        {
            world = new PhysicsWorld(engine);
            engine.Services.Register(world);
        }
        return world;
    }

    public Vector3 Gravity
    {
        get => Bridge.Gravity;
        set => Bridge.Gravity = value;
    }

    /// <summary>Live colliders, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    public int RigidbodyCount => bodies.Count;

    /// <summary>Trigger pairs overlapping at the last step.</summary>
    public int TriggerPairCount => Triggers.PairCount;

    internal JitterBridge Bridge { get; }

    internal TriggerTracker Triggers { get; }

    /// <summary>Stops (or restores) contacts and trigger messages between colliders on two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        layers.Set(layerA, layerB, ignore);
        Bridge.LayersChanged();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !layers.Collides(layerA, layerB);

    /// <summary>The nearest collider on the layers of <paramref name="layerMask"/> that the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance >= 0f))
            return false;
        var dir = direction / length;
        float best = maxDistance;
        bool any = false;
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << (c.SceneObject.Layer & 31))) == 0 || (!hitTriggers && c.IsTrigger))
                continue;
            ref readonly var s = ref c.CurrentShape();
            if (!RayMeetsBox(s.Min, s.Max, origin, dir, best))
                continue;
            if (ShapeRaycast.Cast(s, origin, dir, out float d, out var normal) && d <= best)
            {
                best = d;
                hit = new RaycastHit(c, origin + dir * d, normal, d);
                any = true;
            }
        }
        return any;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>Every live collider on the given layers touching the sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var result = new List<Collider>();
        var probe = WorldShape.Sphere(center, radius);
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << (c.SceneObject.Layer & 31))) == 0 || (!hitTriggers && c.IsTrigger))
                continue;
            ref readonly var s = ref c.CurrentShape();
            if (s.Bounds.Intersects(probe.Bounds) && ShapeQueries.Overlap(s, probe))
                result.Add(c);
        }
        return result;
    }

    internal void Add(Collider c)
    {
        c.world = this;
        c.id = ++nextId;
        c.seenParent = c.Transform.Parent;
        c.pairCount = 0;
        colliders.Add(c);
        c.attached = c.FindBody();
        c.attached?.colliders.Add(c);
        Triggers.Add(c);
        if (!c.IsTrigger)
        {
            if (c.attached is not null)
                Bridge.RefreshBody(c.attached);
            Bridge.Solids.Queue(c);
        }
    }

    internal void Remove(Collider c)
    {
        Triggers.Remove(c);
        Bridge.Solids.Unbind(c);
        var rb = c.attached;
        if (rb is not null)
        {
            rb.colliders.Remove(c);
            if (!c.IsTrigger && rb.world is not null)
                Bridge.RefreshBody(rb);
        }
        colliders.Remove(c);
        c.world = null;
    }

    internal void Add(Rigidbody rb)
    {
        rb.world = this;
        rb.id = ++nextId;
        bodies.Add(rb);
        Bridge.RefreshBody(rb);
        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider>())
            if (c.world == this)
                Reattach(c);
    }

    internal void Remove(Rigidbody rb)
    {
        bodies.Remove(rb);
        rb.world = null;
        Bridge.RemoveBody(rb);
        foreach (var c in rb.colliders.ToArray())
            Reattach(c);
        rb.colliders.Clear();
    }

    internal void ColliderKindChanged(Collider c)
    {
        Triggers.TriggerFlagChanged(c);
        Bridge.Solids.Queue(c);
        if (c.attached is not null)
            Bridge.RefreshBody(c.attached);
    }

    internal void ColliderShapeChanged(Collider c)
    {
        Triggers.ShapeChanged(c);
        if (!c.IsTrigger)
            Bridge.Solids.Queue(c);
    }

    private void Reattach(Collider c)
    {
        var now = c.FindBody();
        var old = c.attached;
        if (ReferenceEquals(now, old))
            return;
        old?.colliders.Remove(c);
        c.attached = now;
        now?.colliders.Add(c);
        Triggers.Reclassify(c);
        if (c.IsTrigger)
            return;
        Bridge.Solids.Queue(c);
        if (old?.world is not null)
            Bridge.RefreshBody(old);
        if (now is not null)
            Bridge.RefreshBody(now);
    }

    private void Simulate()
    {
        // A collider moved under another parent may now belong to another body (or to none).
        // Reattaching changes bodies and sweep sets, never this list, so it can be walked as it is.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var parent = c.CachedTransform.Parent;
            if (ReferenceEquals(parent, c.seenParent))
                continue;
            c.seenParent = parent;
            Reattach(c);
        }
        float dt = engine.Time.FixedDeltaTime;
        Bridge.SyncIn(dt);
        Bridge.Step(dt);
        Bridge.SyncOut();
    }

    private static bool RayMeetsBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 dir, float maxDistance)
    {
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (min[axis] - o) * inv, t2 = (max[axis] - o) * inv;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        return true;
    }
}
