using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>A colour that is fixed, random between two colours per particle, or taken from a gradient.</summary>
public sealed record MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMin = color;
        ColorMax = color;
    }

    /// <summary>The two-colour range: each particle picks a colour between the two.</summary>
    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
    }

    public MinMaxGradient(Gradient gradient)
    {
        Mode = MinMaxGradientMode.Gradient;
        Gradient = gradient;
        ColorMin = ColorMax = Color.White;
    }

    public MinMaxGradientMode Mode { get; init; }

    public Color ColorMin { get; init; }

    public Color ColorMax { get; init; }

    public Gradient? Gradient { get; init; }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <param name="time">0..1 along the gradient.</param>
    /// <param name="pick">The particle's own random number 0..1, which chooses within a two-colour range.</param>
    public Color Evaluate(float time, float pick) => Mode switch
    {
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, pick),
        MinMaxGradientMode.Gradient => Gradient?.Evaluate(time) ?? Color.White,
        _ => ColorMin,
    };
}
