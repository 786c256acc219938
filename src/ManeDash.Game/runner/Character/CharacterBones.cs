namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Bone names of the humanoid rig, in the naming the characters' authored data and the player code look bones up by
/// ("Bip001 Head", "Bip001 Neck"). The character faces +Z; "L" is its own left, towards −X.
/// </summary>
public static class CharacterBones
{
    public const string Root = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Spine1 = "Bip001 Spine1";
    public const string Spine2 = "Bip001 Spine2";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string HeadNub = "Bip001 HeadNub";

    public const string LeftClavicle = "Bip001 L Clavicle";
    public const string LeftUpperArm = "Bip001 L UpperArm";
    public const string LeftForearm = "Bip001 L Forearm";
    public const string LeftHand = "Bip001 L Hand";
    public const string LeftThumb = "Bip001 L Finger0";
    public const string LeftFingers = "Bip001 L Finger1";
    public const string LeftThigh = "Bip001 L Thigh";
    public const string LeftCalf = "Bip001 L Calf";
    public const string LeftFoot = "Bip001 L Foot";
    public const string LeftToe = "Bip001 L Toe0";
    public const string LeftToeNub = "Bip001 L Toe0Nub";

    public const string RightClavicle = "Bip001 R Clavicle";
    public const string RightUpperArm = "Bip001 R UpperArm";
    public const string RightForearm = "Bip001 R Forearm";
    public const string RightHand = "Bip001 R Hand";
    public const string RightThumb = "Bip001 R Finger0";
    public const string RightFingers = "Bip001 R Finger1";
    public const string RightThigh = "Bip001 R Thigh";
    public const string RightCalf = "Bip001 R Calf";
    public const string RightFoot = "Bip001 R Foot";
    public const string RightToe = "Bip001 R Toe0";
    public const string RightToeNub = "Bip001 R Toe0Nub";

    /// <summary>Every bone, each after its parent.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Root, Pelvis, Spine, Spine1, Spine2, Neck, Head, HeadNub,
        LeftClavicle, LeftUpperArm, LeftForearm, LeftHand, LeftThumb, LeftFingers,
        RightClavicle, RightUpperArm, RightForearm, RightHand, RightThumb, RightFingers,
        LeftThigh, LeftCalf, LeftFoot, LeftToe, LeftToeNub,
        RightThigh, RightCalf, RightFoot, RightToe, RightToeNub,
    ];
}
