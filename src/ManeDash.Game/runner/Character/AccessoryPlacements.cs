using System.Numerics;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Where each accessory sits on each character type, the source of the shipped placement file. The bones of a type
/// are the same on all its characters; the grey visitors' heads are bigger, so head-wear and glasses grow with them.
/// </summary>
public static class AccessoryPlacements
{
    /// <summary>The crown of the head over the head bone, where hats sit, by type.</summary>
    public static Vector3 Crown(PlayerType type) => type is PlayerType.GrayNoHair or PlayerType.GrayHair ? new(0f, 0.305f, 0.005f) : new(0f, 0.3f, 0f);

    /// <summary>In front of the eyes, where glasses sit, by type.</summary>
    public static Vector3 Eyes(PlayerType type) => type is PlayerType.GrayNoHair or PlayerType.GrayHair ? new(0f, 0.15f, 0.175f) : new(0f, 0.141f, 0.163f);

    public static float HeadScale(PlayerType type) => type is PlayerType.GrayNoHair or PlayerType.GrayHair ? 1.1f : 1f;

    public static CharacterData For(PlayerType type, AccessoryDesign accessory)
    {
        string bone = AccessoryModel.BoneOf(accessory.Kind);
        var (position, scale) = accessory.Kind switch
        {
            AccessoryKind.Backpack or AccessoryKind.StarBackpack => (new Vector3(0f, -0.03f, -0.105f), 1f),
            AccessoryKind.ShoulderBag => (new Vector3(0.1f, 0.02f, -0.115f), 1f),
            AccessoryKind.HandBag => (new Vector3(0f, -0.08f, 0f), 1f),
            _ when AccessoryModel.IsGlasses(accessory.Kind) => (Eyes(type), HeadScale(type)),
            _ => (Crown(type), HeadScale(type)),
        };
        return new CharacterData
        {
            objectName = type + "_" + accessory.Name,
            objectLocalPos = position,
            objectLocalRot = Vector3.Zero,
            objectLocalScale = new Vector3(scale),
            parentName = bone,
        };
    }

    /// <summary>Every accessory on every character type, type by type.</summary>
    public static List<CharacterData> All() =>
        Enum.GetValues<PlayerType>().SelectMany(t => AccessoryCatalogue.All.Select(a => For(t, a))).ToList();
}
