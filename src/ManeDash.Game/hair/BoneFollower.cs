using ManeDash.Game.Flow;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair;

/// <summary>
/// The root of a strand's follower chain. Every physics step each follower takes the pose of the strand bone at its
/// index, and is shown and tagged "HairBone" while that bone is shown, hidden and untagged once it is not, so a cut
/// end can never be cut again. The last four bones of a chain have no follower.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    /// <summary>Bones at the end of a chain that no follower copies.</summary>
    public const int UnfollowedTailBones = 4;

    public Transform? targetBonesParent;
    private List<Transform> followerBones = [];
    private List<Transform> myChildren = [];

    // With the follower root on the bone root's pose under the same parent, copying local poses gives the same
    // world poses as copying world ones, without inverting a parent matrix per bone; and it stays right when the
    // runner moves later in the step.
    private bool mirrored;

    public IReadOnlyList<Transform> FollowerBones => followerBones;

    public IReadOnlyList<Transform> MyChildren => myChildren;

    protected override void Start()
    {
        followerBones = Chain(targetBonesParent);
        myChildren = Chain(Transform);
        var target = targetBonesParent;
        mirrored = target is not null && target.Parent == Transform.Parent
            && target.LocalPosition == Transform.LocalPosition
            && target.LocalRotation == Transform.LocalRotation
            && target.LocalScale == Transform.LocalScale;
    }

    protected override void FixedUpdate() => Follow();

    /// <summary>One pass over the chain; the physics step runs it, a test may run it at once.</summary>
    public void Follow()
    {
        // The simulator turns the bone root too, to swing the first bone.
        if (mirrored && targetBonesParent is { } root)
            Copy(root, Transform);
        int n = Math.Min(followerBones.Count, myChildren.Count);
        for (int i = 0; i < n; i++)
        {
            var bone = followerBones[i];
            var follower = myChildren[i];
            var followerObject = follower.SceneObject;
            if (bone.SceneObject.ActiveInHierarchy)
            {
                if (!followerObject.ActiveInHierarchy)
                {
                    // The next follower is switched off first unless its bone shows too: otherwise showing this one
                    // would bring the whole hidden chain below back to life (colliders and all) only to hide it again.
                    if (i + 1 < n && !followerBones[i + 1].SceneObject.ActiveInHierarchy)
                        myChildren[i + 1].SceneObject.SetActive(false);
                    followerObject.SetActive(true);
                    followerObject.Tag = TandrelUtil.HAIR_BONE;
                }
                Copy(bone, follower);
            }
            else if (followerObject.ActiveInHierarchy)
            {
                followerObject.SetActive(false);
                followerObject.Tag = TandrelUtil.UNTAGGED;
            }
            else
            {
                // Both chains are hidden from here down: nothing below can change.
                break;
            }
        }
    }

    private void Copy(Transform bone, Transform follower)
    {
        if (mirrored)
        {
            // Unchanged values are skipped: every write moves the collider and makes physics rebuild its shape.
            if (follower.LocalPosition != bone.LocalPosition)
                follower.LocalPosition = bone.LocalPosition;
            if (follower.LocalRotation != bone.LocalRotation)
                follower.LocalRotation = bone.LocalRotation;
        }
        else
        {
            follower.Position = bone.Position;
            follower.Rotation = bone.Rotation;
        }
        if (follower.LocalScale != bone.LocalScale)
            follower.LocalScale = bone.LocalScale;
    }

    private static List<Transform> Chain(Transform? root)
    {
        if (root is null)
            return [];
        var all = root.Descendants(includeInactive: true).ToList();
        all.RemoveRange(Math.Max(0, all.Count - UnfollowedTailBones), Math.Min(UnfollowedTailBones, all.Count));
        return all;
    }
}
