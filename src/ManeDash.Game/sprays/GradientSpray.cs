using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Sprays;

/// <summary>A gradient colour: the hair takes <see cref="gradientMaterial"/>, the head-hair <see cref="gradientHeadMaterial"/>.</summary>
public sealed class GradientSpray : SprayBase
{
    public GradientTypes gradientName;
    public Material? gradientMaterial;
    public Material? gradientHeadMaterial;
}
