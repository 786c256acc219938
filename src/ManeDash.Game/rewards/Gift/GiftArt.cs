using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// The gift box of the win panels in three pictures that stack: its shadow, the empty box (dim, the part still to
/// fill) and the coloured box that fills up from the bottom.
/// </summary>
public static class GiftArt
{
    public const int Size = 340;

    private static readonly Vector2 BowLeft = new(124f, 80f);
    private static readonly Vector2 BowRight = new(216f, 80f);

    /// <summary>The box in its colours: <paramref name="box"/> for the paper, <paramref name="ribbon"/> for the ribbon.</summary>
    public static Sprite Box(string name, Color box, Color ribbon) => Paint(name, box, ribbon, dim: false);

    /// <summary>The same box, dim and flat: what shows where the fill has not reached yet.</summary>
    public static Sprite Empty(string name) => Paint(name, P.Hex(0x55, 0x47, 0x84), P.Hex(0x6B, 0x5D, 0x9C), dim: true);

    public static Sprite Shadow(string name)
    {
        var c = new PixelCanvas(Size, Size);
        c.Fill(new EllipseShape(new Vector2(Size / 2f, 318f), new Vector2(136f, 16f)), Color.Black.WithAlpha(0.45f), softness: 18f);
        return c.ToSprite(name);
    }

    private static Sprite Paint(string name, Color box, Color ribbon, bool dim)
    {
        var c = new PixelCanvas(Size, Size);
        Shape body = RoundedRectShape.FromBox(52f, 150f, 236f, 166f, 18f);
        Shape lid = RoundedRectShape.FromBox(34f, 106f, 272f, 62f, 16f);
        Shape loops = Loop(BowLeft, -1f).Union(Loop(BowRight, 1f));
        Shape knot = RoundedRectShape.FromBox(150f, 62f, 40f, 46f, 14f);
        var all = body.Union(lid).Union(loops).Union(knot);

        c.Stroke(all, 14f, P.Ink);
        var paperTop = dim ? box : P.Lighten(box, 0.18f);
        var paperBottom = dim ? box : P.Darken(box, 0.18f);
        c.Fill(body, new LinearGradientPaint(new Vector2(0f, 150f), new Vector2(0f, 316f), paperTop, paperBottom));
        c.Fill(RoundedRectShape.FromBox(52f, 150f, 236f, 22f, 0f), P.Darken(box, dim ? 0.12f : 0.28f));
        c.Fill(lid, new LinearGradientPaint(new Vector2(0f, 106f), new Vector2(0f, 168f), dim ? box : P.Lighten(box, 0.3f), dim ? box : box));

        var ribbonPaint = dim ? (Paint)ribbon : new LinearGradientPaint(new Vector2(0f, 60f), new Vector2(0f, 316f), P.Lighten(ribbon, 0.3f), P.Darken(ribbon, 0.15f));
        c.Fill(RoundedRectShape.FromBox(148f, 106f, 44f, 210f, 0f), ribbonPaint);
        c.Fill(loops, ribbonPaint);
        c.Fill(knot, ribbonPaint);
        if (dim)
            return c.ToSprite(name);

        c.Fill(new EllipseShape(BowLeft + new Vector2(-8f, 0f), new Vector2(20f, 12f)), P.Darken(ribbon, 0.35f));
        c.Fill(new EllipseShape(BowRight + new Vector2(8f, 0f), new Vector2(20f, 12f)), P.Darken(ribbon, 0.35f));
        c.Fill(RoundedRectShape.FromBox(46f, 114f, 94f, 14f, 7f), Color.White.WithAlpha(0.45f));
        c.Fill(RoundedRectShape.FromBox(66f, 182f, 16f, 96f, 8f), Color.White.WithAlpha(0.25f));
        GemArt.Twinkle(c, new Vector2(270f, 188f), 16f);
        return c.ToSprite(name);
    }

    // One loop of the bow, leaning out to its side.
    private static Shape Loop(Vector2 centre, float side) =>
        new PolygonShape([new(170f, 86f), centre + new Vector2(side * 10f, -40f), centre + new Vector2(side * 50f, -22f),
            centre + new Vector2(side * 50f, 18f), centre + new Vector2(side * 8f, 30f)]);
}
