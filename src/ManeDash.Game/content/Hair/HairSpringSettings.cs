using System.Numerics;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Content.Hair;

/// <summary>
/// The shared spring parameter sets of the hair. <see cref="Original"/> is the run's: the hair streams behind a running
/// character and settles when it stops. <see cref="Rails"/> is for hanging from a rail: stiffer, so the hair keeps its
/// shape while the body swings. <see cref="Loose"/> lets a cut-off piece flutter as it drifts down.
/// </summary>
public static class HairSpringSettings
{
    // The simulator's stiffness keeps each bone's turn relative to the one before, so any pull bends a long strand a
    // little more with every bone: a firm pose, light gravity and strong air drag keep an 11 m strand in one flowing
    // line (streaming back in the run, standing up over the finish column) instead of curling, and damp the bob of
    // the runner's stride, which would otherwise set long hair flapping. The angle limit stops a strand folding up.
    public static SpringBoneParameters Original { get; } = new()
    {
        Stiffness = 0.3f,
        Damping = 0.3f,
        Gravity = new Vector3(0f, -0.5f, 0f),
        Inertia = 0.6f,
        Radius = 0.03f,
        MaxAngle = 20f,
        ResetDistance = 3f,
    };

    public static SpringBoneParameters Rails { get; } = new()
    {
        Stiffness = 0.45f,
        Damping = 0.35f,
        Gravity = new Vector3(0f, -0.5f, 0f),
        Inertia = 0.7f,
        Radius = 0.03f,
        MaxAngle = 15f,
        ResetDistance = 3f,
    };

    public static SpringBoneParameters Loose { get; } = new()
    {
        Stiffness = 0.15f,
        Damping = 0.25f,
        Gravity = new Vector3(0f, -2f, 0f),
        Inertia = 0.3f,
        Radius = 0.03f,
        MaxAngle = 30f,
        ResetDistance = 3f,
    };
}
