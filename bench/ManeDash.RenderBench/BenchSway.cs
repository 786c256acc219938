using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.RenderBench;

/// <summary>Keeps a bone chain moving every frame, so every strand is rebuilt and re-sent each frame.</summary>
internal sealed class BenchSway : Behaviour
{
    public Transform? Root { get; set; }

    public float Phase { get; set; }

    protected override void Update()
    {
        float t = (float)SceneObject.Engine.Time.Time * 2f + Phase;
        int i = 0;
        for (var bone = Root; bone is not null; bone = bone.ChildCount > 0 ? bone.GetChild(0) : null)
            bone.LocalRotation = Rotations.Euler(MathF.Sin(t - i * 0.3f) * 2f, 0f, MathF.Cos(t - i++ * 0.25f) * 2f);
    }
}
