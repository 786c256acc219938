using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// Swings bone chains under gravity and inertia every fixed step, after the physics. The game gives it the chains,
/// the colliders the bones stay out of (copied in), a shared parameter set that may be swapped at any time, the
/// largest speed at which a bone is pushed out of a collider, and optionally the effectors to react to. Hidden bones
/// are left alone; a bone that is shown again starts from its rest pose.
/// </summary>
public sealed class SpringBoneSimulator : Component
{
    private static readonly SpringBoneParameters fallback = new();

    private readonly List<ChainState> states = new();
    private readonly SpringColliderSet colliderSet = new();
    private readonly Dictionary<Transform, System.Numerics.Quaternion> restRotations = new(ReferenceEqualityComparer.Instance);
    private bool enabled = true;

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

    /// <summary>The chains; add, remove or replace them at any time, the simulator notices at its next step.</summary>
    public List<SpringChain> Chains { get; } = new();

    public List<Collider> Colliders { get; set; } = new();

    public SpringBoneParameters Parameters { get; set; } = new();

    /// <summary>Units per second at most by which a collider pushes a bone out, so a bone deep inside eases out.</summary>
    public float MaxCollisionResolutionSpeed { get; set; } = 10f;

    /// <summary>The effectors the chains react to; null for every live effector of the scene.</summary>
    public List<SpringBoneEffector>? Effectors { get; set; }

    /// <summary>Puts every chain back in its rest pose at the next step, with no motion.</summary>
    public void ResetChains()
    {
        foreach (var s in states)
            s.Reset();
    }

    internal override bool EnabledSelf => enabled;

    internal IReadOnlyList<ChainState> States => states;

    internal void Simulate(float dt, IReadOnlyList<SpringBoneEffector> sceneEffectors)
    {
        SyncStates();
        if (states.Count == 0)
            return;
        colliderSet.Gather(Colliders, NearBounds());
        var ctx = new SpringStepContext(Parameters ?? fallback, dt, colliderSet,
            (IReadOnlyList<SpringBoneEffector>?)Effectors ?? sceneEffectors, MaxCollisionResolutionSpeed);
        foreach (var s in states)
            s.Step(ctx);
    }

    /// <summary>Farther than this from where its bones were, nothing can reach a chain in one step.</summary>
    private const float StepReach = 2f;

    private (System.Numerics.Vector3, System.Numerics.Vector3)? NearBounds()
    {
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var s in states)
            if (s.Root.SceneObject.ActiveInHierarchy && !s.ExpandBounds(ref min, ref max))
                return null;
        if (min.X > max.X)
            return null;
        var margin = new System.Numerics.Vector3(StepReach + (Parameters ?? fallback).Radius * 4f);
        return (min - margin, max + margin);
    }

    private void SyncStates()
    {
        int wanted = 0;
        foreach (var c in Chains)
            if (c?.Root is { IsDestroyed: false })
                wanted++;
        if (wanted == states.Count)
        {
            bool same = true;
            int i = 0;
            foreach (var c in Chains)
            {
                if (c?.Root is not { IsDestroyed: false })
                    continue;
                if (!ReferenceEquals(states[i].Chain, c) || !states[i].StillMatches())
                {
                    same = false;
                    break;
                }
                i++;
            }
            if (same)
                return;
        }

        var old = states.ToArray();
        states.Clear();
        foreach (var c in Chains)
        {
            if (c?.Root is not { IsDestroyed: false })
                continue;
            var kept = Array.Find(old, s => ReferenceEquals(s.Chain, c) && s.StillMatches());
            states.Add(kept ?? new ChainState(c, RestOf));
        }
        foreach (var t in restRotations.Keys.Where(t => t.IsDestroyed).ToList())
            restRotations.Remove(t);
    }

    // The rotation a bone had when first simulated is its rest pose; later ones are the simulator's own work.
    private System.Numerics.Quaternion RestOf(Transform t)
    {
        if (!restRotations.TryGetValue(t, out var q))
        {
            q = t.LocalRotation;
            restRotations[t] = q;
        }
        return q;
    }

    private protected override void OnBecameLive()
    {
        SpringBoneSystem.Of(SceneObject.Engine).Add(this);
        ResetChains();
    }

    private protected override void OnBecameDead() => SpringBoneSystem.Of(SceneObject.Engine).Remove(this);
}
