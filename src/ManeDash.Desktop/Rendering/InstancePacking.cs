using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Desktop.Rendering;

/// <summary>Puts a colour and an emission into the free bottom row of an instance matrix (see <see cref="LitShaderSource"/>).</summary>
internal static class InstancePacking
{
    public static Matrix4x4 Pack(Matrix4x4 engineModel, Color color, Color emission)
    {
        var m = GlMatrices.ToRaylib(engineModel);
        m.M41 = PackRgb(color.R, color.G, color.B);
        m.M42 = Math.Clamp(color.A, 0f, 1f);
        float strength = MathF.Max(emission.R, MathF.Max(emission.G, emission.B));
        if (strength > 0f)
        {
            m.M43 = PackRgb(emission.R / strength, emission.G / strength, emission.B / strength);
            m.M44 = strength;
        }
        else
        {
            m.M43 = 0f;
            m.M44 = 0f;
        }
        return m;
    }

    /// <summary>Three 0..1 channels as one exact integer below 2^24.</summary>
    public static float PackRgb(float r, float g, float b) => Byte(r) * 65536f + Byte(g) * 256f + Byte(b);

    public static (float R, float G, float B) UnpackRgb(float v)
    {
        float r = MathF.Floor(v / 65536f);
        float g = MathF.Floor((v - r * 65536f) / 256f);
        float b = v - r * 65536f - g * 256f;
        return (r / 255f, g / 255f, b / 255f);
    }

    private static int Byte(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
