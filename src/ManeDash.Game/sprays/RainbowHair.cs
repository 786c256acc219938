using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Sprays;

/// <summary>A rainbow hair set: one material per strand in strand order, plus head, hair-top and track-piece materials.</summary>
public struct RainbowHair
{
    public RainbowHairTypes type;
    public Material[]? rainbowMaterials;
    public Material? headMaterial;
    public Material? hairTopMaterial;

    /// <summary>The material of the hair pieces on the track while this hair is worn.</summary>
    public Material? collectableHairColor;
}
