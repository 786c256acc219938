using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The shared spring parameter sets of the hair. <see cref="Run"/> is the hair's own while it runs: it falls down the
/// back and trails along the road. <see cref="Original"/> is the one the game puts on at the end of a run: the hair
/// turned up over the crown stands up and winds over the finish column. <see cref="Rails"/> is for hanging from a
/// rail: stiffer, so the hair keeps its shape while the body swings. <see cref="Loose"/> lets a cut-off piece flutter
/// as it drifts down.
/// </summary>
public sealed class HairSpringSettings
{
    // Game code edits these sets in place (the spring chains notice), so each engine has its own.
    private static HairSpringSettings Current => Engine.Current.Services.GetOrAdd(() => new HairSpringSettings());

    public static SpringBoneParameters Run => Current.run;

    public static SpringBoneParameters Original => Current.original;

    public static SpringBoneParameters Rails => Current.rails;

    public static SpringBoneParameters Loose => Current.loose;

    // Stiffness towards the whole strand's rest line keeps a long strand from curling up into loops over the runner;
    // gravity lays it on the road behind, where the road's hair contacts hold it up.
    private readonly SpringBoneParameters run = new()
    {
        Stiffness = 0.3f,
        Damping = 0.3f,
        Gravity = new Vector3(0f, -2f, 0f),
        Inertia = 0.6f,
        Radius = 0.03f,
        MaxAngle = 20f,
        ResetDistance = 3f,
        RootPose = 1f,
    };

    // The simulator's stiffness keeps each bone's turn relative to the one before, so any pull bends a long strand a
    // little more with every bone: a firm pose, light gravity and strong air drag keep an 11 m strand in one flowing
    // line (streaming back in the run, standing up over the finish column) instead of curling, and damp the bob of
    // the runner's stride, which would otherwise set long hair flapping. The angle limit stops a strand folding up.
    // Stiffness towards the strand's rest line, as in the run, keeps the stretched strand on its way up the column:
    // without it the bones, several times their length apart, swing out into loops beside the platforms.
    private readonly SpringBoneParameters original = new()
    {
        Stiffness = 0.3f,
        Damping = 0.3f,
        Gravity = new Vector3(0f, -0.5f, 0f),
        Inertia = 0.6f,
        Radius = 0.03f,
        MaxAngle = 20f,
        ResetDistance = 3f,
        RootPose = 1f,
    };

    // On the rails the strands hold the runner up: they keep the line up to the rail (the root's pose) against gravity.
    private readonly SpringBoneParameters rails = new()
    {
        Stiffness = 0.6f,
        Damping = 0.35f,
        Gravity = new Vector3(0f, -0.1f, 0f),
        Inertia = 0.7f,
        Radius = 0.03f,
        MaxAngle = 15f,
        ResetDistance = 3f,
        RootPose = 1f,
    };

    // Limp enough to drape over the road like a dropped lock; a small angle limit keeps it from kinking into a tangle.
    private readonly SpringBoneParameters loose = new()
    {
        RootPose = 0.5f,
        Stiffness = 0.06f,
        Damping = 0.25f,
        Gravity = new Vector3(0f, -3f, 0f),
        Inertia = 0.3f,
        Radius = 0.03f,
        MaxAngle = 12f,
        ResetDistance = 3f,
    };
}
