using System.Numerics;

namespace ManeDash.Game.Cameras;

/// <summary>A small shake that dies away: an offset that swings quickly side to side and up and down, shrinking to nothing.</summary>
public sealed class CameraShake
{
    /// <summary>Swings a second.</summary>
    public const float Frequency = 28f;

    private double start;
    private float strength;
    private float length;

    public bool IsShaking(double time) => length > 0f && time - start < length;

    public void Start(double time, float strength, float length)
    {
        start = time;
        this.strength = strength;
        this.length = MathF.Max(length, 0f);
    }

    /// <summary>The offset at <paramref name="time"/>; zero once the shake is over.</summary>
    public Vector3 Step(double time)
    {
        if (!IsShaking(time))
            return Vector3.Zero;
        float t = (float)(time - start);
        float fade = 1f - t / length;
        float a = strength * fade * fade;
        float phase = t * Frequency * MathF.Tau;
        return new Vector3(MathF.Sin(phase) * a, MathF.Cos(phase * 1.3f) * a * 0.6f, 0f);
    }
}
