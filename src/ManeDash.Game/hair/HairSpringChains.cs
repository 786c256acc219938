using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Hair;

/// <summary>The settings every hair chain is made with: free swing, rigid length, a pose that softens towards the tip.</summary>
public static class HairSpringChains
{
    public const float RootPoseStiffness = 1f;
    public const float TipPoseStiffness = 0.5f;

    /// <summary>A chain for the simulator without collision or effector settings (those stay at their defaults).</summary>
    public static SpringChain Chain(Transform root) => new(root)
    {
        AnimationBlend = SpringCurve.Constant(0f),
        LengthStiffness = SpringCurve.Constant(1f),
        PoseStiffness = SpringCurve.Linear(RootPoseStiffness, TipPoseStiffness),
    };

    /// <summary>A strand's chain: it keeps out of the hair contacts and ignores effectors.</summary>
    public static SpringChain StrandChain(Transform root)
    {
        var chain = Chain(root);
        chain.CollideWithColliders = true;
        chain.ReactToEffectors = false;
        return chain;
    }
}
