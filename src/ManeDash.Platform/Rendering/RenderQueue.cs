namespace ManeDash.Platform.Rendering;

/// <summary>
/// Draw order of materials: lower queues first. Up to <see cref="GeometryLast"/> a queue is drawn opaque (grouped for
/// instancing); above it objects are sorted back to front.
/// </summary>
public static class RenderQueue
{
    /// <summary>A material's RenderQueue of −1 means "the shader's own", which is this one.</summary>
    public const int FromShader = -1;
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int GeometryLast = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
