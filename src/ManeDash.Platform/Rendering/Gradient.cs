using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>Colours over a time of 0..1, blended linearly between keys and held past the first and last.</summary>
public sealed class Gradient
{
    private GradientKey[] keys;

    public Gradient(params GradientKey[] keys) => this.keys = Sorted(keys);

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Gradient Between(Color start, Color end) => new(new GradientKey(0, start), new GradientKey(1, end));

    /// <summary>One colour whose alpha fades from 1 to 0.</summary>
    public static Gradient FadeOut(Color color) => Between(color, color.WithAlpha(0));

    public IReadOnlyList<GradientKey> Keys => keys;

    public void SetKeys(params GradientKey[] newKeys) => keys = Sorted(newKeys);

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.Time - a.Time;
                return Color.Lerp(a.Color, b.Color, span <= 0 ? 1f : (time - a.Time) / span);
            }
        }
        return keys[^1].Color;
    }

    private static GradientKey[] Sorted(GradientKey[] keys) => [.. (keys ?? []).OrderBy(k => k.Time)];
}
