/*
 * Pairs a rig's root and proportions with a name lookup of its bones; the dictionary is stored
 * without copying, so later changes to it show here.
 */
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Character;

/// <summary>A built rig: its root bone ("Bip001") and every bone by name.</summary>
public sealed class CharacterSkeleton
{
    internal CharacterSkeleton(Transform root, IReadOnlyDictionary<string, Transform> bones, CharacterProportions proportions)
    {
        Root = root;
        Bones = bones;
        Proportions = proportions;
    }

    public Transform Root { get; }

    public IReadOnlyDictionary<string, Transform> Bones { get; }

    public CharacterProportions Proportions { get; }

    /// <summary>
    /// A name the rig lacks throws KeyNotFoundException; Head and Neck fail likewise.
    /// </summary>
    public Transform this[string bone] => Bones[bone];

    public Transform Head => Bones[CharacterBones.Head];

    public Transform Neck => Bones[CharacterBones.Neck];
}
