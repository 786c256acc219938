/*
 * Paints a hair style onto a canvas the caller supplies: Paint picks a silhouette by item name,
 * joins it to the head and colours both as one shape. Lock, Braid and Curls only build shapes and
 * draw nothing, so shadow, ink and gradient are the same for each style. Coordinates are absolute
 * pixels for a canvas of ItemArt.Size (220).
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>A hair style's picture: a head seen from behind wearing the style, straight, plaited, wavy, curly, a ponytail or two bunches.</summary>
public static class HairStyleArt
{
    private static readonly Color Hair = Color.FromBytes(150, 88, 48);

    public static void Paint(PixelCanvas c, string itemName)
    {
        Shape head = new CircleShape(new Vector2(110f, 70f), 48f);
        // Names match exactly, case included; any other name falls to the straight lock, so an
        // unknown item still gets a picture.
        Shape style = itemName switch
        {
            "BraidHair" => Braid(new Vector2(110f, 100f), 6),
            "WavyHair" => Lock(14f, 16f),
            "CurlyHair" => Curls(),
            "PonyTailHair" => ItemArt.Strand(new Vector2(110f, 40f), 160f, 24f, 14f, 0.5f).Union(new CircleShape(new Vector2(110f, 40f), 16f)),
            "RabbitHair" => ItemArt.Strand(new Vector2(58f, 60f), 120f, 20f, 10f, 1f).Union(ItemArt.Strand(new Vector2(162f, 60f), 120f, 20f, 10f, 4f)),
            _ => Lock(0f, 0f),
        };
        var all = head.Union(style);
        ItemArt.Drop(c, all);
        // The stroke goes down before the fill, which then covers whatever ink lies inside the
        // silhouette.
        c.Stroke(all, 12f, P.Ink);
        var paint = new LinearGradientPaint(new Vector2(0f, 20f), new Vector2(0f, 210f), P.Lighten(Hair, 0.25f), P.Darken(Hair, 0.25f));
        c.Fill(all, paint);
        // The parting and a shine across the crown.
        c.Fill(RoundedRectShape.FromBox(107f, 26f, 6f, 40f, 3f), P.Darken(Hair, 0.35f));
        c.Fill(new EllipseShape(new Vector2(92f, 48f), new Vector2(16f, 8f)), Color.White.WithAlpha(0.3f));
        GemArt.Twinkle(c, new Vector2(182f, 36f), 15f);
    }

    /// <summary>
    /// A wave of 0 hangs the strands straight. The spread lengthens them rather than moving them
    /// apart: 16 gives 126, so the last disc centres at y 206.
    /// </summary>
    private static Shape Lock(float wave, float spread)
    {
        Shape all = RoundedRectShape.FromBox(62f, 70f, 96f, 40f, 18f);
        for (int i = 0; i < 4; i++)
            all = all.Union(ItemArt.Strand(new Vector2(74f + i * 24f, 80f), 110f + spread, 16f, wave, i * 1.3f));
        return all;
    }

    private static Shape Braid(Vector2 top, int links)
    {
        Shape braid = new EllipseShape(top, new Vector2(26f, 18f));
        for (int i = 1; i < links; i++)
        {
            // Links swing 7 left or right in turn while their half-width shrinks, from 22.5 at i =
            // 1 to 16.5 at i = 5; more than 16 links would bring it to zero.
            float side = i % 2 == 0 ? -7f : 7f;
            braid = braid.Union(new EllipseShape(top + new Vector2(side, i * 19f), new Vector2(24f - i * 1.5f, 16f)));
        }
        return braid.Union(new CircleShape(top + new Vector2(0f, links * 19f + 6f), 9f));
    }

    private static Shape Curls()
    {
        Shape curls = new CircleShape(new Vector2(110f, 70f), 58f);
        foreach (var at in new[] { new Vector2(62f, 120f), new Vector2(92f, 140f), new Vector2(128f, 140f), new Vector2(158f, 120f), new Vector2(72f, 164f), new Vector2(110f, 176f), new Vector2(148f, 164f) })
            curls = curls.Union(new CircleShape(at, 24f));
        return curls;
    }
}
