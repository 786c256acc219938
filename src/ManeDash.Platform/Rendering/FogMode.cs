namespace ManeDash.Platform.Rendering;

public enum FogMode
{
    /// <summary>From none at FogStart to full at FogEnd.</summary>
    Linear,
    /// <summary>1 − e^(−density × distance).</summary>
    Exponential,
    /// <summary>1 − e^(−(density × distance)²).</summary>
    ExponentialSquared,
}
