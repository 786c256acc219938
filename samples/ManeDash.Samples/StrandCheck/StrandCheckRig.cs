using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Samples.StrandCheck;

/// <summary>The parts of the strand check scene, for the window host to draw and for tests to measure.</summary>
public sealed record StrandCheckRig(
    Rigidbody Body,
    Transform Head,
    IReadOnlyList<Transform> Bones,
    SpringBoneSimulator Simulator,
    StrandCheckDriver Driver,
    IReadOnlyList<Collider> HairColliders);
