using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Builds the humanoid bone tree of every character. Bones rest with no rotation, so a clip's Euler angles read in the
/// character's own axes: X pitches a limb (a negative angle swings a hanging limb forward, a positive one leans an
/// upright bone forward), Z raises an arm sideways (negative for the left arm, positive for the right). Arms hang
/// straight down at rest; the soles stand on the character's origin.
/// </summary>
public static class CharacterRig
{
    /// <summary>Makes the bones under <paramref name="parent"/> (at its origin) and returns them by name.</summary>
    public static CharacterSkeleton Build(Transform? parent, CharacterProportions? proportions = null)
    {
        var p = proportions ?? CharacterProportions.Runner;
        var bones = new Dictionary<string, Transform>();

        Transform Bone(string name, string? parentBone, Vector3 offset)
        {
            var t = new SceneObject(name).Transform;
            var under = parentBone is null ? parent : bones[parentBone];
            if (under is not null)
                t.SetParent(under, worldPositionStays: false);
            t.LocalPosition = offset;
            bones[name] = t;
            return t;
        }

        var root = Bone(CharacterBones.Root, null, new Vector3(0f, p.HipHeight, 0f));
        Bone(CharacterBones.Pelvis, CharacterBones.Root, Vector3.Zero);
        Bone(CharacterBones.Spine, CharacterBones.Pelvis, Up(p.PelvisToSpine));
        Bone(CharacterBones.Spine1, CharacterBones.Spine, Up(p.SpineSegment));
        Bone(CharacterBones.Spine2, CharacterBones.Spine1, Up(p.SpineSegment));
        Bone(CharacterBones.Neck, CharacterBones.Spine2, Up(p.Neck));
        Bone(CharacterBones.Head, CharacterBones.Neck, Up(p.NeckToHead));
        Bone(CharacterBones.HeadNub, CharacterBones.Head, Up(p.HeadHeight));

        foreach (var side in new[] { -1f, 1f })
        {
            bool left = side < 0f;
            string Name(string l, string r) => left ? l : r;
            float shoulder = p.ShoulderWidth * 0.5f;
            Bone(Name(CharacterBones.LeftClavicle, CharacterBones.RightClavicle), CharacterBones.Spine2,
                new Vector3(side * shoulder * 0.15f, p.Neck * 0.75f, 0f));
            Bone(Name(CharacterBones.LeftUpperArm, CharacterBones.RightUpperArm), Name(CharacterBones.LeftClavicle, CharacterBones.RightClavicle),
                new Vector3(side * shoulder * 0.85f, -0.02f, 0f));
            Bone(Name(CharacterBones.LeftForearm, CharacterBones.RightForearm), Name(CharacterBones.LeftUpperArm, CharacterBones.RightUpperArm),
                Up(-p.UpperArm));
            Bone(Name(CharacterBones.LeftHand, CharacterBones.RightHand), Name(CharacterBones.LeftForearm, CharacterBones.RightForearm),
                Up(-p.Forearm));
            Bone(Name(CharacterBones.LeftThumb, CharacterBones.RightThumb), Name(CharacterBones.LeftHand, CharacterBones.RightHand),
                new Vector3(-side * 0.015f, -p.Hand * 0.3f, 0.03f));
            Bone(Name(CharacterBones.LeftFingers, CharacterBones.RightFingers), Name(CharacterBones.LeftHand, CharacterBones.RightHand),
                Up(-p.Hand));

            float hipDrop = p.HipHeight - p.Thigh - p.Calf - p.AnkleHeight;
            Bone(Name(CharacterBones.LeftThigh, CharacterBones.RightThigh), CharacterBones.Pelvis,
                new Vector3(side * p.HipWidth * 0.5f, -hipDrop, 0f));
            Bone(Name(CharacterBones.LeftCalf, CharacterBones.RightCalf), Name(CharacterBones.LeftThigh, CharacterBones.RightThigh),
                Up(-p.Thigh));
            Bone(Name(CharacterBones.LeftFoot, CharacterBones.RightFoot), Name(CharacterBones.LeftCalf, CharacterBones.RightCalf),
                Up(-p.Calf));
            Bone(Name(CharacterBones.LeftToe, CharacterBones.RightToe), Name(CharacterBones.LeftFoot, CharacterBones.RightFoot),
                new Vector3(0f, -p.AnkleHeight * 0.75f, p.FootLength * 0.6f));
            Bone(Name(CharacterBones.LeftToeNub, CharacterBones.RightToeNub), Name(CharacterBones.LeftToe, CharacterBones.RightToe),
                new Vector3(0f, 0f, p.FootLength * 0.4f));
        }

        return new CharacterSkeleton(root, bones, p);
    }

    private static Vector3 Up(float length) => new(0f, length, 0f);
}
