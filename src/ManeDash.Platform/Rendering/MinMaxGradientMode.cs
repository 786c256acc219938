namespace ManeDash.Platform.Rendering;

public enum MinMaxGradientMode
{
    /// <summary>Always <see cref="MinMaxGradient.ColorMin"/>.</summary>
    Color,
    /// <summary>A colour picked between <see cref="MinMaxGradient.ColorMin"/> and <see cref="MinMaxGradient.ColorMax"/> for each particle.</summary>
    TwoColors,
    /// <summary><see cref="MinMaxGradient.Gradient"/> at the particle's age (or, for start colours, at a random point).</summary>
    Gradient,
}
