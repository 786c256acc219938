/*
 * Supplies the colours the art classes share, plus the helpers that derive lighter and darker
 * shades from them. The Hex colours here are opaque, and painters that need transparency apply
 * WithAlpha at the point of use. Both shading helpers blend towards a white or black carrying the
 * input's own alpha, so shading a translucent colour leaves its transparency alone.
 */
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Interface.Art;

/// <summary>The colours of the interface: a night-violet ink, candy accents and the gem's blues.</summary>
public static class InterfacePalette
{
    public static readonly Color Ink = Hex(0x24, 0x17, 0x45);
    public static readonly Color InkSoft = Hex(0x3B, 0x2A, 0x66);
    public static readonly Color Backdrop = Hex(0x14, 0x0B, 0x2E);
    public static readonly Color White = Color.White;
    public static readonly Color Cream = Hex(0xFF, 0xF6, 0xE6);
    public static readonly Color Go = Hex(0x34, 0xC7, 0x6A);
    public static readonly Color Sun = Hex(0xFF, 0xC8, 0x2E);
    public static readonly Color Orange = Hex(0xFF, 0x9A, 0x1F);
    public static readonly Color Pink = Hex(0xFF, 0x4F, 0x8B);
    public static readonly Color Rose = Hex(0xFF, 0x7E, 0xB3);
    public static readonly Color Violet = Hex(0x8B, 0x4D, 0xF0);
    public static readonly Color Sky = Hex(0x4C, 0xB8, 0xFF);
    public static readonly Color Fail = Hex(0x6E, 0x7C, 0xB8);
    public static readonly Color Red = Hex(0xF2, 0x3B, 0x55);
    /// <summary>
    /// The gem blues run from lightest to darkest, GemEdge last; GemArt.Diamond relies on that
    /// order to light its facets, so keep the steps when changing one.
    /// </summary>
    public static readonly Color GemLight = Hex(0xC9, 0xF6, 0xFF);
    public static readonly Color GemA = Hex(0x7F, 0xE6, 0xFF);
    public static readonly Color GemB = Hex(0x3C, 0xC4, 0xFF);
    public static readonly Color GemC = Hex(0x1E, 0x93, 0xEE);
    public static readonly Color GemD = Hex(0x15, 0x65, 0xC9);
    public static readonly Color GemEdge = Hex(0x0E, 0x3F, 0x8E);
    /// <summary>
    /// Gold and GoldDark serve as the two ends of metal gradients, as on the key and the hair tie.
    /// </summary>
    public static readonly Color Gold = Hex(0xFF, 0xCE, 0x3A);
    public static readonly Color GoldDark = Hex(0xD9, 0x8A, 0x12);
    public static readonly Color Wood = Hex(0xB8, 0x62, 0x2C);
    public static readonly Color WoodDark = Hex(0x7E, 0x3B, 0x18);

    /// <summary>
    /// Leaving out the alpha gives 255, fully opaque.
    /// </summary>
    public static Color Hex(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);

    /// <summary>The colour moved towards white by <paramref name="t"/> (0 keeps it, 1 is white).</summary>
    public static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);

    /// <summary>The colour moved towards black by <paramref name="t"/>.</summary>
    public static Color Darken(Color c, float t) => Color.Lerp(c, Color.Black.WithAlpha(c.A), t);
}
