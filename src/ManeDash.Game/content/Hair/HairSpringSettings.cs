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
    public static SpringBoneParameters Original { get; } = new()
    {
        Stiffness = 0.1f,
        Damping = 0.12f,
        Gravity = new Vector3(0f, -5f, 0f),
        Inertia = 0.35f,
        Radius = 0.05f,
        MaxAngle = 120f,
        ResetDistance = 3f,
    };

    public static SpringBoneParameters Rails { get; } = new()
    {
        Stiffness = 0.25f,
        Damping = 0.2f,
        Gravity = new Vector3(0f, -3f, 0f),
        Inertia = 0.6f,
        Radius = 0.05f,
        MaxAngle = 90f,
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
