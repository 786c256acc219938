/*
 * Paints the two chest pictures in code on a 260 by 240 canvas whose y grows downwards. Closed and
 * Open build a body and a lid, then lay down shadow, ink outline, wood, gold and lock in that
 * order, since later fills cover earlier ones. The private helpers draw the parts both pictures
 * share and take the y positions that differ. No state is kept between calls, so each call paints
 * a new sprite.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>A wooden treasure chest with gold bands, shut, and opened on a glow of gems.</summary>
public static class ChestArt
{
    public const int Width = 260;
    public const int Height = 240;

    public static Sprite Closed(string name)
    {
        var c = new PixelCanvas(Width, Height);
        Shape body = RoundedRectShape.FromBox(22f, 108f, 216f, 112f, 16f);
        // The second box squares off the lid's lower corners, which a radius of 40 would round
        // away from the body. The lid reaches down to 124 and the body starts at 108, so the two
        // overlap and leave no gap.
        Shape lid = RoundedRectShape.FromBox(22f, 40f, 216f, 84f, 40f).Union(RoundedRectShape.FromBox(22f, 80f, 216f, 40f, 8f));
        var all = body.Union(lid);
        Shadow(c, all);
        // The ink goes first: the fills then hide the part of the stroke inside the outline, and
        // only a rim stays visible.
        c.Stroke(all, 12f, P.Ink);
        c.Fill(body, Wood(108f, 220f));
        c.Fill(lid, Wood(40f, 124f, lighter: true));
        Planks(c, 136f, 180f);
        Bands(c, 40f, 220f);
        c.Fill(RoundedRectShape.FromBox(22f, 110f, 216f, 14f, 4f), Gold(110f, 124f));
        Lock(c, new Vector2(130f, 126f));
        c.Fill(RoundedRectShape.FromBox(50f, 52f, 70f, 12f, 6f), Color.White.WithAlpha(0.3f));
        return c.ToSprite(name);
    }

    public static Sprite Open(string name)
    {
        var c = new PixelCanvas(Width, Height);
        Shape body = RoundedRectShape.FromBox(22f, 108f, 216f, 112f, 16f);
        // The tilted-back lid is a trapezium ending at 100, short of the body's top at 108; the
        // glow and gems fill that gap.
        Shape lid = new PolygonShape([new(34f, 18f), new(226f, 18f), new(240f, 100f), new(20f, 100f)]);
        var all = body.Union(lid);
        Shadow(c, all);
        c.Stroke(all, 12f, P.Ink);
        c.Fill(lid, P.Darken(P.Wood, 0.45f));
        c.Fill(new PolygonShape([new(44f, 30f), new(216f, 30f), new(226f, 92f), new(34f, 92f)]), P.Darken(P.Wood, 0.6f));
        // The glow of what is inside, and a heap of gems at the rim.
        var glow = new Vector2(130f, 104f);
        c.Fill(new EllipseShape(glow, new Vector2(118f, 58f)), new RadialGradientPaint(glow, 118f, P.Lighten(P.Gold, 0.6f), P.Gold.WithAlpha(0f)));
        foreach (var (x, y, r) in new[] { (70f, 108f, 16f), (100f, 100f, 18f), (134f, 96f, 20f), (166f, 102f, 17f), (192f, 108f, 15f) })
        {
            // The gradient runs from the gem's own top to its foot, so gems of different sizes are
            // shaded alike.
            c.Fill(new CircleShape(new Vector2(x, y), r), new LinearGradientPaint(new Vector2(0f, y - r), new Vector2(0f, y + r), P.GemA, P.GemD));
            // The highlight sits up and to the left: for the gem at (134, 96) with r = 20 it is
            // centred on (127, 89) with radius 6.
            c.Fill(new CircleShape(new Vector2(x - r * 0.35f, y - r * 0.35f), r * 0.3f), Color.White.WithAlpha(0.7f));
        }
        // The body is painted after the gems and hides their lower halves, so the heap seems to
        // lie inside.
        c.Fill(body, Wood(108f, 220f));
        Planks(c, 150f, 186f);
        Bands(c, 108f, 220f);
        c.Fill(RoundedRectShape.FromBox(22f, 108f, 216f, 14f, 4f), Gold(108f, 122f));
        Lock(c, new Vector2(130f, 140f));
        GemArt.Twinkle(c, new Vector2(196f, 70f), 18f);
        GemArt.Twinkle(c, new Vector2(72f, 80f), 12f);
        return c.ToSprite(name);
    }

    /// <summary>
    /// Moves the outline 8 down, so the foot at 220 comes to 228 and the canvas still has 12 left
    /// for the soft edge.
    /// </summary>
    private static void Shadow(PixelCanvas c, Shape all) =>
        c.Fill(new ShiftedShape(all, new Vector2(0f, 8f)), Color.Black.WithAlpha(0.3f), softness: 10f);

    private static Paint Wood(float top, float bottom, bool lighter = false) =>
        new LinearGradientPaint(new Vector2(0f, top), new Vector2(0f, bottom), P.Lighten(P.Wood, lighter ? 0.25f : 0.1f), P.Darken(P.Wood, 0.15f));

    private static Paint Gold(float top, float bottom) =>
        new LinearGradientPaint(new Vector2(0f, top), new Vector2(0f, bottom), P.Lighten(P.Gold, 0.35f), P.GoldDark);

    private static void Planks(PixelCanvas c, params float[] ys)
    {
        foreach (float y in ys)
            c.Fill(new PolylineShape([new(30f, y), new(230f, y)], 4f), P.WoodDark.WithAlpha(0.6f));
    }

    private static void Bands(PixelCanvas c, float top, float bottom)
    {
        // The bands mirror each other about the middle, x = 130: their inner edges, 62 and 198,
        // are both 68 away.
        c.Fill(RoundedRectShape.FromBox(44f, top, 18f, bottom - top, 4f), Gold(top, bottom));
        c.Fill(RoundedRectShape.FromBox(198f, top, 18f, bottom - top, 4f), Gold(top, bottom));
    }

    private static void Lock(PixelCanvas c, Vector2 centre)
    {
        var plate = RoundedRectShape.FromBox(centre.X - 22f, centre.Y - 22f, 44f, 50f, 10f);
        c.Stroke(plate, 6f, P.Ink);
        c.Fill(plate, Gold(centre.Y - 22f, centre.Y + 28f));
        c.Fill(new CircleShape(centre + new Vector2(0f, -2f), 7f), P.Ink);
        c.Fill(Shapes.Triangle(centre + new Vector2(-5f, 2f), centre + new Vector2(5f, 2f), centre + new Vector2(0f, 16f)), P.Ink);
    }
}
