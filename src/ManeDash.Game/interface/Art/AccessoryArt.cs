/*
 * Draws one accessory picture onto a canvas, chosen by the item's name. Paint turns the name into
 * a number, then a colour and a shape, and hands over to one drawing routine. Apart from the
 * crossed ring, each routine builds its parts, passes their union to Outline, and only then fills
 * the parts from back to front. Coordinates are fixed, grouped around (110, 110), with y growing
 * downwards.
 */
using System.Numerics;
using ManeDash.Game.Shop;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// An accessory's picture: the bags as handbags, each in its own colour, the other accessories as a crown, sunglasses,
/// a sun hat, a bow, headphones or a flower clip by their number; "no accessory" as an empty crossed ring.
/// </summary>
public static class AccessoryArt
{
    /// <summary>
    /// The order matters: bags and tints pick by index, so moving or adding an entry recolours
    /// existing items.
    /// </summary>
    private static readonly Color[] Colours = [P.Pink, P.Sky, P.Violet, P.Orange, P.Go, P.Red, P.Sun];

    public static void Paint(PixelCanvas c, string itemName)
    {
        int n = ItemArt.NumberOf(itemName);
        if (itemName == ShopPrefManager.NULL_ACCESSORY)
        {
            None(c);
            return;
        }
        // Colours repeat every seven numbers, so bags 0 and 7 are both pink; n must not be
        // negative here.
        var colour = Colours[n % Colours.Length];
        if (itemName.StartsWith("Bag", StringComparison.Ordinal))
        {
            Bag(c, colour, n);
            return;
        }
        // Hot accessories are 1..5, Trendy ones 0..5 after them; an unknown name picks by its letters.
        int kind = itemName.StartsWith("HotAccessory", StringComparison.Ordinal) ? n - 1
            : itemName.StartsWith("TrendyAccessory", StringComparison.Ordinal) ? 5 + n
            : ItemArt.HashOf(itemName);
        // The same shape gets another tint in each set: glasses are kind 1 (index 3, orange) and
        // kind 7 (index 9 % 7 = 2, violet).
        var tint = Colours[(kind + 2) % Colours.Length];
        // The double remainder keeps the result in 0..5 for a negative kind too: −1 gives 5, the
        // flower. HotAccessory1 is kind 0, a gold crown; TrendyAccessory1 is kind 6, the same case
        // but silver.
        switch (((kind % 6) + 6) % 6)
        {
            case 0: Crown(c, kind >= 5); break;
            case 1: Glasses(c, tint); break;
            case 2: Hat(c, tint); break;
            case 3: Bow(c, tint); break;
            case 4: Headphones(c, tint); break;
            default: Flower(c, tint); break;
        }
    }

    /// <summary>
    /// Must run before the parts are filled, or the ink would cover them. Taking the union gives
    /// one contour around the whole item, not a line around each part.
    /// </summary>
    private static void Outline(PixelCanvas c, Shape all)
    {
        ItemArt.Drop(c, all);
        c.Stroke(all, 12f, P.Ink);
    }

    private static void None(PixelCanvas c)
    {
        Shape ring = new RingShape(new Vector2(110f, 110f), 70f, 56f);
        // The bar's corners lie about 55.6 from the centre, right at the ring's inner radius of
        // 56, so resizing the ring means moving them as well.
        Shape slash = new PolygonShape([new(66f, 144f), new(144f, 66f), new(154f, 76f), new(76f, 154f)]);
        var all = ring.Union(slash);
        c.Stroke(all, 8f, P.Ink.WithAlpha(0.6f));
        c.Fill(all, P.Fail);
    }

    private static void Bag(PixelCanvas c, Color colour, int n)
    {
        Shape body = RoundedRectShape.FromBox(40f, 92f, 140f, 100f, 22f);
        // The subtracted box starts at the ring's centre line, y = 92, and leaves just the upper
        // half as an arch standing on the bag.
        Shape handle = new RingShape(new Vector2(110f, 92f), 44f, 34f).Subtract(RoundedRectShape.FromBox(40f, 92f, 140f, 80f, 0f));
        var all = body.Union(handle);
        Outline(c, all);
        c.Fill(handle, P.Darken(colour, 0.3f));
        c.Fill(body, new LinearGradientPaint(new Vector2(0f, 92f), new Vector2(0f, 192f), P.Lighten(colour, 0.2f), P.Darken(colour, 0.15f)));
        c.Fill(RoundedRectShape.FromBox(40f, 92f, 140f, 34f, 16f), P.Darken(colour, 0.12f));
        c.Fill(new CircleShape(new Vector2(110f, 126f), 9f), P.Gold);
        // Even-numbered bags get a pale stripe, which helps tell apart two bags that share a
        // colour, such as 0 and 7.
        if (n % 2 == 0)
            c.Fill(RoundedRectShape.FromBox(52f, 160f, 116f, 10f, 5f), Color.White.WithAlpha(0.5f));
        GemArt.Twinkle(c, new Vector2(178f, 60f), 14f);
    }

    private static void Crown(PixelCanvas c, bool silver)
    {
        var light = silver ? P.Lighten(P.Sky, 0.7f) : P.Lighten(P.Gold, 0.35f);
        var dark = silver ? P.Fail : P.GoldDark;
        Shape crown = new PolygonShape([new(30f, 70f), new(72f, 116f), new(110f, 46f), new(148f, 116f), new(190f, 70f), new(176f, 170f), new(44f, 170f)]);
        Shape band = RoundedRectShape.FromBox(40f, 160f, 140f, 34f, 10f);
        Outline(c, crown.Union(band));
        c.Fill(crown, new LinearGradientPaint(new Vector2(0f, 46f), new Vector2(0f, 170f), light, dark));
        c.Fill(band, new LinearGradientPaint(new Vector2(0f, 160f), new Vector2(0f, 194f), light, P.Darken(dark, 0.2f)));
        c.Fill(new CircleShape(new Vector2(110f, 177f), 11f), silver ? P.Violet : P.Red);
        // The beads sit on the three tips, each centred 4 above its point: 42 over the middle tip
        // at 46, 66 over the side tips at 70.
        foreach (float x in new[] { 30f, 110f, 190f })
            c.Fill(new CircleShape(new Vector2(x, x == 110f ? 42f : 66f), 12f), P.Sky);
    }

    private static void Glasses(PixelCanvas c, Color tint)
    {
        Shape left = RoundedRectShape.FromBox(26f, 84f, 76f, 56f, 24f);
        Shape right = RoundedRectShape.FromBox(118f, 84f, 76f, 56f, 24f);
        Shape bridge = RoundedRectShape.FromBox(96f, 92f, 28f, 12f, 6f);
        Outline(c, left.Union(right).Union(bridge));
        // The bridge reaches 6 into each lens, so it is filled first and the lenses hide its ends.
        c.Fill(bridge, tint);
        c.Fill(left, new LinearGradientPaint(new Vector2(0f, 84f), new Vector2(0f, 140f), P.Darken(tint, 0.1f), P.Ink));
        c.Fill(right, new LinearGradientPaint(new Vector2(0f, 84f), new Vector2(0f, 140f), P.Darken(tint, 0.1f), P.Ink));
        c.Fill(new EllipseShape(new Vector2(48f, 100f), new Vector2(12f, 7f)), Color.White.WithAlpha(0.55f));
        c.Fill(new EllipseShape(new Vector2(140f, 100f), new Vector2(12f, 7f)), Color.White.WithAlpha(0.55f));
    }

    private static void Hat(PixelCanvas c, Color tint)
    {
        Shape brim = new EllipseShape(new Vector2(110f, 146f), new Vector2(92f, 30f));
        Shape crown = RoundedRectShape.FromBox(62f, 66f, 96f, 86f, 40f);
        Outline(c, brim.Union(crown));
        c.Fill(brim, P.Lighten(P.Sun, 0.45f));
        c.Fill(crown, P.Lighten(P.Sun, 0.3f));
        // The tint colours the ribbon alone; brim and crown keep their straw shades.
        c.Fill(RoundedRectShape.FromBox(62f, 118f, 96f, 22f, 6f), tint);
    }

    private static void Bow(PixelCanvas c, Color tint)
    {
        Shape left = new PolygonShape([new(110f, 110f), new(30f, 60f), new(30f, 160f)]);
        Shape right = new PolygonShape([new(110f, 110f), new(190f, 60f), new(190f, 160f)]);
        Shape knot = new CircleShape(new Vector2(110f, 110f), 22f);
        Outline(c, left.Union(right).Union(knot));
        // The two gradients mirror each other, both reaching the plain tint at x = 110, where the
        // knot covers the join.
        c.Fill(left, new LinearGradientPaint(new Vector2(30f, 0f), new Vector2(110f, 0f), P.Lighten(tint, 0.2f), tint));
        c.Fill(right, new LinearGradientPaint(new Vector2(190f, 0f), new Vector2(110f, 0f), P.Lighten(tint, 0.2f), tint));
        c.Fill(knot, P.Darken(tint, 0.2f));
        foreach (var at in new[] { new Vector2(56f, 100f), new Vector2(164f, 120f), new Vector2(60f, 132f), new Vector2(160f, 90f) })
            c.Fill(new CircleShape(at, 6f), Color.White.WithAlpha(0.8f));
    }

    private static void Headphones(PixelCanvas c, Color tint)
    {
        // Cutting away everything below y = 120 leaves the headband's arch; the ear cups start at
        // y = 104 and are filled later, so they cover its ends.
        Shape band = new RingShape(new Vector2(110f, 120f), 76f, 62f).Subtract(RoundedRectShape.FromBox(20f, 120f, 180f, 90f, 0f));
        Shape left = RoundedRectShape.FromBox(24f, 104f, 44f, 74f, 20f);
        Shape right = RoundedRectShape.FromBox(152f, 104f, 44f, 74f, 20f);
        Outline(c, band.Union(left).Union(right));
        c.Fill(band, P.InkSoft);
        c.Fill(left, new LinearGradientPaint(new Vector2(0f, 104f), new Vector2(0f, 178f), P.Lighten(tint, 0.2f), P.Darken(tint, 0.2f)));
        c.Fill(right, new LinearGradientPaint(new Vector2(0f, 104f), new Vector2(0f, 178f), P.Lighten(tint, 0.2f), P.Darken(tint, 0.2f)));
    }

    private static void Flower(PixelCanvas c, Color tint)
    {
        Shape petals = new CircleShape(new Vector2(110f, 110f), 26f);
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart; the quarter turn subtracted puts the first one straight
            // up, at (110, 64).
            float a = i * MathF.Tau / 5f - MathF.PI / 2f;
            petals = petals.Union(new CircleShape(new Vector2(110f + MathF.Cos(a) * 46f, 110f + MathF.Sin(a) * 46f), 34f));
        }
        Outline(c, petals);
        // The radius of 80 is the petals' reach, 46 out plus 34 of their own radius, so the full
        // tint arrives just at the tips.
        c.Fill(petals, new RadialGradientPaint(new Vector2(110f, 110f), 80f, [new(0f, Color.White), new(1f, tint)]));
        c.Fill(new CircleShape(new Vector2(110f, 110f), 22f), P.Sun);
    }
}
