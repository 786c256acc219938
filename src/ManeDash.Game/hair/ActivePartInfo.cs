using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Hair;

/// <summary>How far one strand is shown, so that a new hair style can take the length over bone for bone.</summary>
public struct ActivePartInfo
{
    public string activeLastName;
    public float firstBoneXScale;
    public Material?[] activeMats;

    public ActivePartInfo(string activeLastName, float firstBoneXScale, Material?[] activeMats)
    {
        this.activeLastName = activeLastName;
        this.firstBoneXScale = firstBoneXScale;
        this.activeMats = activeMats;
    }
}
