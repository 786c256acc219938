/*
 * Holds the values shared while one simulator steps its chains. The constructor converts the
 * damping and stiffness fractions and the push-out speed to the step length once; PushOut and
 * EffectorPush then work on one bone at a time. The collider set is held by reference, so it must
 * be gathered before bones are pushed.
 */
using System.Numerics;

namespace ManeDash.Platform.SpringBones;

/// <summary>What one simulator's chains share during a step: the parameters rescaled to the step, colliders, effectors.</summary>
internal readonly struct SpringStepContext
{
    private const float ReferenceStep = 0.02f;

    private readonly SpringColliderSet colliders;
    private readonly IReadOnlyList<SpringBoneEffector> effectors;
    private readonly float maxPush;

    public SpringStepContext(SpringBoneParameters parameters, float dt, SpringColliderSet colliders,
        IReadOnlyList<SpringBoneEffector> effectors, float maxResolutionSpeed)
    {
        Parameters = parameters;
        Dt = dt;
        float ratio = dt / ReferenceStep;
        Damping = PerStep(Math.Clamp(parameters.Damping, 0f, 1f), ratio);
        Stiffness = PerStep(Math.Clamp(parameters.Stiffness, 0f, 1f), ratio);
        this.colliders = colliders;
        this.effectors = effectors;
        // Turns a speed into a distance per collider: 10 units per second over 0.02 s allows 0.2,
        // and a negative speed allows none.
        maxPush = MathF.Max(0f, maxResolutionSpeed) * dt;
    }

    public SpringBoneParameters Parameters { get; }

    public float Dt { get; }

    public float Damping { get; }

    public float Stiffness { get; }

    public bool UseEffectors => effectors.Count > 0;

    public bool HasColliders => colliders.Count > 0;

    public double ColliderSignature => colliders.Signature;

    /// <summary>Moves a bone of <paramref name="radius"/> out of every live collider, by at most the resolution speed.</summary>
    public void PushOut(ref Vector3 p, float radius) => colliders.PushOut(ref p, radius, maxPush);

    /// <summary>The displacement that the effectors give a bone this step.</summary>
    public Vector3 EffectorPush(Vector3 p, float radius)
    {
        var total = Vector3.Zero;
        for (int i = 0; i < effectors.Count; i++)
        {
            var e = effectors[i];
            if (e is null || !e.IsLive || e.Radius <= 0f)
                continue;
            var d = p - e.Transform.Position;
            float reach = e.Radius + radius;
            float dist = d.Length();
            if (dist >= reach)
                continue;
            var dir = dist > 1e-6f ? d / dist : Vector3.UnitY;
            // Fades linearly to zero at the reach: a Push of 5 at half the reach moves the bone
            // 0.05 in 0.02 s.
            total += dir * (e.Push * (1f - dist / reach) * Dt);
        }
        return total;
    }

    /// <summary>
    /// Compounds the fraction over the step ratio: 0.2 at ratio 2 gives 1 - 0.8 * 0.8 = 0.36. The
    /// fraction must be within 0 to 1, since Pow of a negative base can give NaN.
    /// </summary>
    private static float PerStep(float fraction, float ratio) =>
        MathF.Abs(ratio - 1f) < 1e-4f ? fraction : 1f - MathF.Pow(1f - fraction, ratio);
}
