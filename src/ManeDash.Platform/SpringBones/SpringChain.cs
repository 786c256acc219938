using ManeDash.Platform.Scene;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// One chain for the simulator: <see cref="Root"/> and the bones below it, each bone the first child of the one
/// before. The root stays where its parent puts it; every bone below swings. The curves run from root (0) to tail (1).
/// </summary>
public sealed class SpringChain
{
    public SpringChain(Transform root) => Root = root;

    public Transform Root { get; set; }

    /// <summary>How much each bone keeps its rest pose instead of the simulated one (1: fully rest).</summary>
    public SpringCurve AnimationBlend { get; set; } = SpringCurve.Constant(0f);

    /// <summary>How firmly each bone keeps its length to the one before (1: rigid).</summary>
    public SpringCurve LengthStiffness { get; set; } = SpringCurve.Constant(1f);

    /// <summary>Multiplies the parameter set's stiffness along the chain.</summary>
    public SpringCurve PoseStiffness { get; set; } = SpringCurve.Linear(1f, 0.5f);

    /// <summary>Whether the bones are pushed out of the simulator's colliders.</summary>
    public bool CollideWithColliders { get; set; } = true;

    /// <summary>Whether effectors push the bones.</summary>
    public bool ReactToEffectors { get; set; } = true;

    /// <summary>Bones that keep their rest pose relative to their parent; the bones below them still swing.</summary>
    public List<Transform> ExcludedBones { get; } = new();
}
