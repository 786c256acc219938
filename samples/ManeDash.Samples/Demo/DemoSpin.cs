/*
 * Advances a turn and an optional texture offset on each Update, both scaled by the frame's time
 * so that speed does not depend on frame rate.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Samples.Demo;

/// <summary>Turns its object, and scrolls the texture of its material when asked.</summary>
internal sealed class DemoSpin : Behaviour
{
    public Vector3 DegreesPerSecond { get; set; } = new(0f, 40f, 0f);

    public Vector2 TextureScroll { get; set; }

    protected override void Update()
    {
        float dt = SceneObject.Engine.Time.DeltaTime;
        Transform.Rotate(DegreesPerSecond * dt);
        // A zero scroll skips the renderer lookup, and an object without a renderer or material
        // just turns.
        if (TextureScroll != Vector2.Zero && GetComponent<MeshRenderer>()?.Material is { } m)
            m.MainTextureOffset += TextureScroll * dt;
    }
}
