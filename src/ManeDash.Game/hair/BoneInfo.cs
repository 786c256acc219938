using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair;

/// <summary>A strand's "Bone100" hidden before the finish opening, with the x-scale it is stretched from.</summary>
public sealed class BoneInfo
{
    public BoneInfo(SceneObject bone100, float xScale, HairController hairController)
    {
        this.bone100 = bone100;
        this.xScale = xScale;
        this.hairController = hairController;
    }

    public SceneObject bone100;
    public float xScale;
    public HairController hairController;
}
