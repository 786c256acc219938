using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Sprays;

/// <summary>A plain hair colour of one colour group, with the colours of its spray particles.</summary>
public struct NormalHairColor
{
    public HairColorGroupType colorType;
    public Material? hairMaterial;
    public Color[]? hairParticleColors;
}
