using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Sprays;

/// <summary>A gradient hair material and the head material that goes with it; a failed lookup gives the empty record.</summary>
public struct InGameGradientMaterial
{
    public Material? hairMat;
    public Material? characterHeadMat;
}
