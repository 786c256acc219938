/*
 * Builds the object tree that the spring bone tests simulate: anchor, root, then bones each
 * parented to the one before. The simulator sits on the anchor, so moving the anchor carries the
 * whole strand.
 */
using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Platform.Tests.SpringBones;

/// <summary>A test strand: an anchor object carrying the simulator, a "Bones" root and a chain of bones below it.</summary>
internal sealed class Strand
{
    public Strand(int count, float boneLength, Vector3 direction, Vector3 at, SpringBoneParameters? parameters = null)
    {
        Anchor = new SceneObject("Anchor");
        Anchor.Transform.Position = at;
        var root = new SceneObject("Bones");
        root.Transform.SetParent(Anchor.Transform);
        Bones = new Transform[count];
        var parent = root.Transform;
        for (int i = 0; i < count; i++)
        {
            var bone = new SceneObject("Bone" + i);
            bone.Transform.SetParent(parent);
            // Set after parenting, as the offset is relative to the parent. The direction may have
            // any length except zero, which would normalise to NaN.
            bone.Transform.LocalPosition = Vector3.Normalize(direction) * boneLength;
            Bones[i] = bone.Transform;
            parent = bone.Transform;
        }
        Root = root.Transform;
        Chain = new SpringChain(Root);
        // Without given parameters the strand runs on the defaults of SpringBoneParameters.
        Simulator = Anchor.AddComponent(new SpringBoneSimulator { Parameters = parameters ?? new SpringBoneParameters() });
        Simulator.Chains.Add(Chain);
    }

    public SceneObject Anchor { get; }
    public Transform Root { get; }
    public Transform[] Bones { get; }
    public SpringChain Chain { get; }
    public SpringBoneSimulator Simulator { get; }

    public Transform Tail => Bones[^1];

    /// <summary>
    /// The straight distance from root to tail, so it shrinks when the strand bends.
    /// </summary>
    public float Length => Vector3.Distance(Root.Position, Tail.Position);
}
