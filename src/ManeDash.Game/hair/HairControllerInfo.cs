namespace ManeDash.Game.Hair;

/// <summary>A strand and the index of its last shown bone.</summary>
public struct HairControllerInfo
{
    public int lastBoneIndex;
    public HairController? hairController;

    public HairControllerInfo(int lastBoneIndex, HairController? hairController)
    {
        this.lastBoneIndex = lastBoneIndex;
        this.hairController = hairController;
    }
}
