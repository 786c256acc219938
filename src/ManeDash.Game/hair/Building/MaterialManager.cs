using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Hair.Building;

/// <summary>The hair and general materials; a failed lookup of a record gives the empty record, of a material null.</summary>
public sealed class MaterialManager : ScriptableBase
{
    public InGameGradientMaterial[] showroomHairMaterials = [];
    public InGameGradientMaterial[] gameGradientHairMaterials = [];
    public RainbowHair[] rainbowMaterials = [];
    public Material[] allMaterials = [];
    public NormalHairColor[] normalHairs = [];
    public Material? iceMat;

    public RainbowHair[] RainbowHair => rainbowMaterials;

    public NormalHairColor[] NormalHairColors => normalHairs;

    public Material? IceMat => iceMat;

    /// <summary>The set whose type is named <paramref name="hairName"/> (a shop hair item such as Rainbow_Harley).</summary>
    public RainbowHair GetRainBowHair(string hairName) =>
        Array.Find(rainbowMaterials, r => r.type.ToString() == hairName);

    public InGameGradientMaterial GetShowroomGradientHairMaterial(string matName) =>
        Array.Find(showroomHairMaterials, m => m.hairMat?.Name == matName);

    /// <summary>Found by the head material's name.</summary>
    public InGameGradientMaterial GetShowroomHairMaterial(string matName) =>
        Array.Find(showroomHairMaterials, m => m.characterHeadMat?.Name == matName);

    public InGameGradientMaterial GetGameGradientHairMaterial(string matName) =>
        Array.Find(gameGradientHairMaterials, m => m.hairMat?.Name == matName);

    public Material? GetMaterial(string matName) => Array.Find(allMaterials, m => m.Name == matName);

    /// <summary>The first colour of the group named <paramref name="groupName"/> (Group1 to Group5).</summary>
    public NormalHairColor GetNormalHairInfo(string groupName) =>
        Array.Find(normalHairs, n => n.colorType.ToString() == groupName);
}
