using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>A colour at a position 0..1 along a gradient.</summary>
public readonly record struct GradientStop(float Position, Color Color)
{
    /// <summary>The colour at <paramref name="t"/> of stops sorted by position; ends repeat outwards.</summary>
    public static Color Evaluate(IReadOnlyList<GradientStop> stops, float t)
    {
        if (stops.Count == 0)
            return Color.Clear;
        if (t <= stops[0].Position)
            return stops[0].Color;
        for (int i = 1; i < stops.Count; i++)
        {
            if (t <= stops[i].Position)
            {
                var a = stops[i - 1];
                var b = stops[i];
                float span = b.Position - a.Position;
                return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Position) / span);
            }
        }
        return stops[^1].Color;
    }
}
