using System.Numerics;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// How hair moves; one set is shared by many simulators and may be swapped at run time (fever, rails, the finish).
/// Per-step fractions are for the 0.02 s fixed step and are rescaled for any other.
/// </summary>
public sealed class SpringBoneParameters
{
    /// <summary>Share of the way back to the rest shape each step, before the chain's pose-stiffness curve.</summary>
    public float Stiffness { get; set; } = 0.06f;

    /// <summary>
    /// Where stiffness pulls: 0, towards each bone's rest turn from the bone above it (bends add up along the chain, so
    /// a long chain can curl); 1, towards the rest shape of the whole chain carried by its root (a long strand stays
    /// in one line with its root). Values between blend the two.
    /// </summary>
    public float RootPose { get; set; }

    /// <summary>Share of each bone's velocity lost each step: air drag, which makes hair trail and settle.</summary>
    public float Damping { get; set; } = 0.05f;

    /// <summary>Acceleration on every bone, in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of the root's movement that the bones follow rigidly, without lagging (0: all lag, 1: none).</summary>
    public float Inertia { get; set; } = 0.4f;

    /// <summary>Radius of every bone against colliders and effectors, in the hair root's units.</summary>
    public float Radius { get; set; } = 0.04f;

    /// <summary>How far a bone may swing away from its rest direction, in degrees; 180 leaves it free.</summary>
    public float MaxAngle { get; set; } = 180f;

    /// <summary>A root jump longer than this in one step (a respawn, a teleport) resets the chain instead of whipping it.</summary>
    public float ResetDistance { get; set; } = 3f;

    public SpringBoneParameters Clone() => (SpringBoneParameters)MemberwiseClone();
}
