using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The hair textures, drawn in code. Texture u runs round a strand and v along it, 0.05 per bone, so a texture 1 high
/// spans 20 bones. Fine lighter and darker lines round the strand read as fibres running down it, and a soft sheen on
/// two opposite sides runs the length of the strand, so it reads glossy whichever way the tube has turned.
/// </summary>
public static class HairTextures
{
    public const int Width = 32;
    public const int GradientHeight = 64;

    /// <summary>Bones one texture height covers: a gradient reaches its tip colour this far down the strand.</summary>
    public const int BonesPerTexture = 20;

    /// <summary>Fibre lines on white, the same all along the strand.</summary>
    public static Texture2D Streaks()
    {
        var t = new Texture2D(Width, 4, "HairStreaks") { Wrap = TextureWrap.Repeat };
        t.Fill((x, _) => Shine(Color.White * Fibre(x), x));
        return t;
    }

    /// <summary>Root colour at the head, <paramref name="middle"/> ten bones down, <paramref name="tip"/> from twenty bones on.</summary>
    public static Texture2D Gradient(string name, Color root, Color middle, Color tip)
    {
        var t = new Texture2D(Width, GradientHeight, name) { Wrap = TextureWrap.Clamp };
        t.Fill((x, y) =>
        {
            float v = y / (GradientHeight - 1f);
            var c = v < 0.5f ? Color.Lerp(root, middle, Smooth(v * 2f)) : Color.Lerp(middle, tip, Smooth(v * 2f - 1f));
            return Shine(c * Fibre(x), x);
        });
        return t;
    }

    /// <summary>Bands of the rainbow's colours, for the body of a hair piece.</summary>
    public static Texture2D Bands(string name, IReadOnlyList<Color> colors)
    {
        const int bandHeight = 8;
        var t = new Texture2D(4, colors.Count * bandHeight, name) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Point };
        t.Fill((_, y) => colors[y / bandHeight]);
        return t;
    }

    // Whole numbers of waves round the strand, so the lines meet at the seam.
    private static float Fibre(int x)
    {
        float u = x / (float)Width;
        return 0.87f + 0.07f * MathF.Sin(2f * MathF.PI * 5f * u) + 0.06f * MathF.Sin(2f * MathF.PI * 11f * u + 1.3f);
    }

    /// <summary>The fibres' colour lightened towards white on the sheen, at a quarter and three quarters round.</summary>
    private static Color Shine(Color fibre, int x)
    {
        float u = x / (float)Width;
        float near = MathF.Min(MathF.Abs(u - 0.25f), MathF.Abs(u - 0.75f));
        float sheen = 0.3f * MathF.Exp(-near * near / (2f * 0.06f * 0.06f));
        return Color.Lerp(fibre, Color.White, sheen) with { A = 1f };
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
