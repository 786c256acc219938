using System.Numerics;

namespace ManeDash.Desktop.Rendering;

/// <summary>The lights, ambient and fog of one camera's pass, in engine world space.</summary>
internal struct FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 Ambient;
    public Vector4 FogColor;

    /// <summary>x: 0 none, 1 linear, 2 exponential, 3 exponential squared; y density; z start; w end.</summary>
    public Vector4 FogParams;
    public int PointCount;
    public Vector4[] PointPositions;
    public Vector4[] PointColors;
}
