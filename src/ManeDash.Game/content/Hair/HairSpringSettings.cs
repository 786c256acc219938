using System.Numerics;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Content.Hair;

/// <summary>
/// The shared spring parameter sets of the hair. <see cref="Original"/> is the run's: the hair streams behind a running
/// character and settles when it stops. <see cref="Rails"/> is for hanging from a rail: stiffer, so the hair keeps its
/// shape while the body swings. <see cref="Loose"/> swings a cut-off piece as it falls.
/// </summary>
public static class HairSpringSettings
{
    // The simulator's stiffness keeps each bone's turn relative to the one before, so weight bends a strand more
    // with every bone: light gravity and a firm pose let a long strand keep its line, and the angle limit stops it
    // folding back on itself.
    public static SpringBoneParameters Original { get; } = new()
    {
        Stiffness = 0.15f,
        Damping = 0.1f,
        Gravity = new Vector3(0f, -3.5f, 0f),
        Inertia = 0.4f,
        Radius = 0.05f,
        MaxAngle = 60f,
        ResetDistance = 3f,
    };

    public static SpringBoneParameters Rails { get; } = new()
    {
        Stiffness = 0.35f,
        Damping = 0.2f,
        Gravity = new Vector3(0f, -1.5f, 0f),
        Inertia = 0.6f,
        Radius = 0.05f,
        MaxAngle = 30f,
        ResetDistance = 3f,
    };

    public static SpringBoneParameters Loose { get; } = new()
    {
        Stiffness = 0.05f,
        Damping = 0.08f,
        Gravity = new Vector3(0f, -4f, 0f),
        Inertia = 0.2f,
        Radius = 0.04f,
        MaxAngle = 150f,
        ResetDistance = 3f,
    };
}
