using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// A light in the scene. The brightest live directional light lights everything; point lights light what is near
/// them (as many as the quality level allows, the nearest to the camera first). Lights ignore layers.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range { get; set; } = 10f;

    private protected override void OnBecameLive()
    {
        base.OnBecameLive();
        RenderWorld.Of(SceneObject.Engine).Add(this);
    }

    private protected override void OnBecameDead()
    {
        RenderWorld.Of(SceneObject.Engine).Remove(this);
        base.OnBecameDead();
    }
}
