using ManeDash.Game.Core;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Player.Sprays;

/// <summary>
/// A rainbow colour: one material per strand, cycled, with a bridge material between head and hair that takes the
/// head-hair colour, and the material shown on the track's hair pieces while it is worn.
/// </summary>
public sealed class RainBowSpray : SprayBase
{
    public RainbowHairTypes rainBowName;
    public Material[] rainBowMaterials = [];
    public Material? rainBowHeadHairBridgeMaterial;
    public Material? rainBowHeadMaterial;
    public Material? rainBowCollectableHairMaterial;

    /// <summary>The record of a registry set; null when the registry has no set of that name.</summary>
    public static RainBowSpray? From(RainbowHair set)
    {
        if (set.rainbowMaterials is null)
            return null;
        return new RainBowSpray
        {
            rainBowName = set.type,
            rainBowMaterials = set.rainbowMaterials,
            rainBowHeadHairBridgeMaterial = set.hairTopMaterial,
            rainBowHeadMaterial = set.headMaterial,
            rainBowCollectableHairMaterial = set.collectableHairColor,
        };
    }
}
