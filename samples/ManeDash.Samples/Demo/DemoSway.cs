using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Samples.Demo;

/// <summary>Swings a bone chain (each bone the first child of the one before) in a travelling sine wave.</summary>
internal sealed class DemoSway : Behaviour
{
    public Transform? Root { get; set; }

    public float Amplitude { get; set; } = 9f;

    public float Speed { get; set; } = 2.2f;

    public float Phase { get; set; }

    protected override void LateUpdate()
    {
        float t = (float)SceneObject.Engine.Time.Time * Speed + Phase;
        int i = 0;
        for (var bone = Root?.ChildCount > 0 ? Root.GetChild(0) : null; bone is not null; bone = bone.ChildCount > 0 ? bone.GetChild(0) : null)
        {
            float wave = MathF.Sin(t - i * 0.35f);
            bone.LocalRotation = Rotations.Euler(wave * Amplitude * 0.5f, 0f, MathF.Cos(t * 0.7f - i * 0.3f) * Amplitude);
            i++;
        }
    }
}
