using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>The light and air of the scene: ambient colour, fog, and the sky that cameras clear to.</summary>
public sealed class RenderEnvironment
{
    public Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.52f);

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Color FogColor { get; set; } = new(0.75f, 0.82f, 0.9f);

    public float FogDensity { get; set; } = 0.01f;

    public float FogStartDistance { get; set; } = 30f;

    public float FogEndDistance { get; set; } = 120f;

    /// <summary>Colour at the top of the sky (cameras that clear to the sky).</summary>
    public Color SkyColor { get; set; } = new(0.33f, 0.6f, 0.93f);

    /// <summary>Colour at the bottom of the sky.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.89f, 0.98f);
}
