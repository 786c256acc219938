using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Sprays;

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

    /// <summary>The record of a registry set; null when the registry has no set of that name (an empty entry).</summary>
    public static RainBowSpray? From(RainbowHair set)
    {
        if (set.rainbowMaterials is null)
            return null;
        var spray = new RainBowSpray();
        spray.Fill(set);
        return spray;
    }

    /// <summary>Copies a registry set into this record.</summary>
    public void Fill(RainbowHair set)
    {
        rainBowCollectableHairMaterial = set.collectableHairColor;
        rainBowHeadHairBridgeMaterial = set.hairTopMaterial;
        rainBowHeadMaterial = set.headMaterial;
        rainBowMaterials = set.rainbowMaterials ?? [];
        rainBowName = set.type;
    }
}
