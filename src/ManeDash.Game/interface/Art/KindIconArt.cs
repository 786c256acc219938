/*
 * Draws the shop-kind icons in code, one new square sprite for each call to Paint. Paint picks a
 * painter by kind, and the painter lays its shapes on a fresh canvas from back to front: drop
 * shadow, one ink outline round the joined silhouette, coloured parts, twinkle. Later paint covers
 * earlier paint, so the order of the calls is the layering. Coordinates are canvas pixels with y
 * growing downwards, and they do not scale with ItemArt.Size, so a change of that size means
 * reworking the numbers.
 */
using System.Numerics;
using ManeDash.Game.Shop;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// The icon of a whole shop kind, where the kind rather than one item is meant (the shop's tabs, the start screen's
/// shop button): a bottle of hair colour, a character, a crown, a flowing lock. Kept by <see cref="ItemArt.KindIcon"/>.
/// </summary>
public static class KindIconArt
{
    /// <summary>
    /// The last arm takes ShopType.HairStyle and any value without an arm of its own, so a new kind
    /// shows the lock, under the HairStyle name, until it gets one.
    /// </summary>
    public static Sprite Paint(ShopType kind) => kind switch
    {
        ShopType.Hair => HairColour(nameof(ShopType.Hair)),
        ShopType.Player => Character(nameof(ShopType.Player)),
        ShopType.Accessory => Crown(nameof(ShopType.Accessory)),
        _ => Lock(nameof(ShopType.HairStyle)),
    };

    private static Sprite HairColour(string name)
    {
        var c = new PixelCanvas(ItemArt.Size, ItemArt.Size);
        Shape bottle = RoundedRectShape.FromBox(48f, 70f, 124f, 136f, 34f).Union(RoundedRectShape.FromBox(84f, 40f, 52f, 44f, 10f));
        Shape cap = RoundedRectShape.FromBox(76f, 12f, 68f, 36f, 12f);
        // The outline follows the union, so no ink line runs across the seam where the cap (down
        // to y 48) overlaps the neck (from y 40).
        var all = bottle.Union(cap);
        ItemArt.Drop(c, all);
        c.Stroke(all, 12f, P.Ink);
        c.Fill(bottle, new LinearGradientPaint(new Vector2(0f, 70f), new Vector2(0f, 206f), P.Rose, P.Violet));
        c.Fill(cap, new LinearGradientPaint(new Vector2(0f, 12f), new Vector2(0f, 48f), P.Lighten(P.Sun, 0.3f), P.GoldDark));
        c.Fill(RoundedRectShape.FromBox(64f, 112f, 92f, 62f, 14f), P.Cream);
        // A drop of colour on the label.
        var drop = new CircleShape(new Vector2(110f, 150f), 16f).Union(new PolygonShape([new(96f, 143f), new(124f, 143f), new(110f, 118f)]));
        // The triangle's base corners, 14 to each side at y 143, fall just inside the disc, which
        // is about 14.4 wide there to each side, so the two join without a notch.
        c.Fill(drop, P.Pink);
        c.Fill(RoundedRectShape.FromBox(60f, 82f, 14f, 90f, 7f), Color.White.WithAlpha(0.35f));
        GemArt.Twinkle(c, new Vector2(170f, 70f), 16f);
        return c.ToSprite(name);
    }

    private static Sprite Character(string name)
    {
        var c = new PixelCanvas(ItemArt.Size, ItemArt.Size);
        Shape shoulders = RoundedRectShape.FromBox(38f, 146f, 144f, 90f, 52f);
        // The head stays out of the union below because the hair already surrounds it: it spans x
        // 62 to 158, the hair box 54 to 166.
        Shape head = new CircleShape(new Vector2(110f, 96f), 48f);
        Shape hair = new CircleShape(new Vector2(110f, 84f), 56f).Union(RoundedRectShape.FromBox(54f, 84f, 112f, 96f, 30f));
        var all = shoulders.Union(hair);
        ItemArt.Drop(c, all);
        c.Stroke(all, 12f, P.Ink);
        c.Fill(hair, new LinearGradientPaint(new Vector2(0f, 28f), new Vector2(0f, 180f), P.Lighten(P.Wood, 0.25f), P.WoodDark));
        // Painted after the hair, whose box runs down to y 180, so the hair falls behind the
        // shoulders from y 146.
        c.Fill(shoulders, new LinearGradientPaint(new Vector2(0f, 146f), new Vector2(0f, 220f), P.Pink, P.Darken(P.Pink, 0.25f)));
        c.Fill(head, P.Hex(0xFF, 0xD8, 0xB8));
        c.Fill(new CircleShape(new Vector2(92f, 100f), 6f), P.Ink);
        c.Fill(new CircleShape(new Vector2(128f, 100f), 6f), P.Ink);
        c.Fill(new EllipseShape(new Vector2(110f, 122f), new Vector2(14f, 7f)), P.Red);
        // The fringe over the forehead.
        c.Fill(new EllipseShape(new Vector2(104f, 56f), new Vector2(46f, 20f)), P.Lighten(P.Wood, 0.2f));
        GemArt.Twinkle(c, new Vector2(176f, 44f), 16f);
        return c.ToSprite(name);
    }

    private static Sprite Crown(string name)
    {
        var c = new PixelCanvas(ItemArt.Size, ItemArt.Size);
        Shape crown = new PolygonShape([new(30f, 70f), new(72f, 116f), new(110f, 46f), new(148f, 116f), new(190f, 70f), new(176f, 170f), new(44f, 170f)]);
        Shape band = RoundedRectShape.FromBox(40f, 160f, 140f, 34f, 10f);
        var all = crown.Union(band);
        ItemArt.Drop(c, all);
        c.Stroke(all, 12f, P.Ink);
        c.Fill(crown, new LinearGradientPaint(new Vector2(0f, 46f), new Vector2(0f, 170f), P.Lighten(P.Gold, 0.35f), P.GoldDark));
        c.Fill(band, new LinearGradientPaint(new Vector2(0f, 160f), new Vector2(0f, 194f), P.Gold, P.Darken(P.GoldDark, 0.2f)));
        // Each jewel sits 4 pixels above its crown point (70 to 66, 46 to 42) and hides the sharp
        // tip. The jewels are not in the union, so they get no outline of their own.
        foreach (var (at, color) in new[] { (new Vector2(30f, 66f), P.Sky), (new Vector2(110f, 42f), P.Pink), (new Vector2(190f, 66f), P.Sky) })
            c.Fill(new CircleShape(at, 13f), color);
        c.Fill(new CircleShape(new Vector2(110f, 177f), 11f), P.Red);
        c.Fill(new CircleShape(new Vector2(70f, 177f), 8f), P.Sky);
        c.Fill(new CircleShape(new Vector2(150f, 177f), 8f), P.Sky);
        GemArt.Twinkle(c, new Vector2(60f, 110f), 14f);
        return c.ToSprite(name);
    }

    private static Sprite Lock(string name)
    {
        var c = new PixelCanvas(ItemArt.Size, ItemArt.Size);
        // An S of overlapping discs reads as a flowing lock of hair.
        Shape curl = new CircleShape(new Vector2(110f, 40f), 26f);
        var centres = new[] { new Vector2(86f, 66f), new Vector2(76f, 96f), new Vector2(92f, 124f), new Vector2(124f, 142f), new Vector2(138f, 170f), new Vector2(122f, 196f) };
        // Radii shrink from 28 to 15.5 towards the tip. The last two discs are about 30.5 apart
        // with radii adding up to 33.5, so a faster taper or wider spacing would break the lock
        // apart.
        for (int i = 0; i < centres.Length; i++)
            curl = curl.Union(new CircleShape(centres[i], 28f - i * 2.5f));
        ItemArt.Drop(c, curl);
        c.Stroke(curl, 12f, P.Ink);
        c.Fill(curl, new LinearGradientPaint(new Vector2(0f, 14f), new Vector2(0f, 210f), P.Sun, P.Orange));
        // The last disc gets no highlight: the spot reaches 17 from the disc's centre (offset 10
        // plus radius 7), which fits the radius of 18 before it but would spill over the tip's
        // 15.5.
        for (int i = 0; i < centres.Length - 1; i++)
            c.Fill(new CircleShape(centres[i] + new Vector2(-8f, -6f), 7f), Color.White.WithAlpha(0.35f));
        GemArt.Twinkle(c, new Vector2(168f, 60f), 16f);
        return c.ToSprite(name);
    }
}
