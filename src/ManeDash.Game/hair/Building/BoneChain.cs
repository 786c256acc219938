using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// Builds a straight bone chain: each bone the first child of the one before, one bone length along its parent's +X
/// with no turn of its own (the first a given offset from the chain root), so scaling a bone along X stretches the
/// chain below it. The chain's direction is the chain root's +X.
/// </summary>
public static class BoneChain
{
    /// <summary>The bones under <paramref name="root"/>, first to last.</summary>
    public static List<Transform> Build(Transform root, int count, Func<int, string> name, float firstOffset, float boneLength)
    {
        var bones = new List<Transform>(count);
        var parent = root;
        for (int i = 0; i < count; i++)
        {
            var bone = new SceneObject(name(i)).Transform;
            bone.SetParent(parent, worldPositionStays: false);
            bone.LocalPosition = new Vector3(i == 0 ? firstOffset : boneLength, 0f, 0f);
            bones.Add(bone);
            parent = bone;
        }
        return bones;
    }

    /// <summary>The shortest turn that takes direction <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float d = Vector3.Dot(a, b);
        if (d > 0.999999f)
            return Quaternion.Identity;
        if (d < -0.999999f)
        {
            var axis = Vector3.Cross(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }
}
