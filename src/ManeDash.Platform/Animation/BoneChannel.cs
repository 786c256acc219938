using System.Numerics;

namespace ManeDash.Platform.Animation;

/// <summary>
/// What a clip does to one bone, found by name under the animator's object. Both functions take the clip's normalised
/// phase (0 to 1 over one pass). The rotation is applied on top of the bone's rest rotation, in the bone's own frame;
/// the position is an offset added to its rest position. A missing function leaves that part at rest.
/// </summary>
public sealed class BoneChannel
{
    internal BoneChannel(string bone) => Bone = bone;

    public string Bone { get; }

    public Func<float, Quaternion>? Rotation { get; internal set; }

    public Func<float, Vector3>? Position { get; internal set; }
}
