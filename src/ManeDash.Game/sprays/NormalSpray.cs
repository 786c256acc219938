using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Sprays;

/// <summary>A plain colour of one colour group: hair and head-hair both take <see cref="normalMat"/>.</summary>
public sealed class NormalSpray : SprayBase
{
    public HairColorGroupType groupName;
    public Material? normalMat;
    public Color[] particleColors = [];
}
