/*
 * Draws shop pictures in code, with no image files. Paint picks a painter by kind; the painter
 * builds shapes on a fresh canvas, layers them and turns the canvas into a sprite. Later fills
 * cover earlier ones, so the usual order is shadow, outline, colour, then details. Variety comes
 * from the item's name: a palette entry, a prefix, an exact style name or the number at its end,
 * so the same name gives the same picture each time.
 */
using System.Globalization;
using System.Numerics;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Shop;

/// <summary>
/// The grid pictures of the shop, one per catalogue item, painted from shapes: a swatch of the hair colour, a
/// portrait of the character, a glyph of the accessory or of the hair style. An item the art knows nothing about (a
/// hair colour without a palette entry) gets no picture, and the shop shows its placeholder.
/// </summary>
public static class ShopItemArt
{
    /// <summary>
    /// The painters use fixed coordinates made for 180 units, such as 90 for the middle, so
    /// changing this alone would resize the canvas but not the drawing.
    /// </summary>
    public const int Size = 180;

    /// <summary>
    /// Indexed by an item's number modulo the length, so adding or reordering colours repaints
    /// existing items.
    /// </summary>
    private static readonly Color[] Tints = [P.Pink, P.Sky, P.Violet, P.Go, P.Orange, P.Rose, P.Sun, P.Red];

    /// <summary>
    /// Null means no picture: a hair colour found in no palette, or a kind outside these four.
    /// </summary>
    public static Sprite? Paint(ShopType kind, string name) => kind switch
    {
        ShopType.Hair => HairSwatch(name),
        ShopType.Player => Portrait(name),
        ShopType.Accessory => Accessory(name),
        ShopType.HairStyle => Style(name),
        _ => null,
    };

    /// <summary>The picture of an item without one: a grey card with a question mark, tinted by the sub-shop.</summary>
    public static Sprite Placeholder(string name) => Mark(name, Color.White);

    /// <summary>What a hidden item shows.</summary>
    public static Sprite Question(string name) => Mark(name, P.Sun);

    /// <summary>The padlock over a locked item.</summary>
    public static Sprite Padlock(string name)
    {
        // A canvas of its own, smaller than Size; the coordinates below belong to these 96 units.
        const int S = 96;
        var c = new PixelCanvas(S, S);
        // The inner box is 10 units in from the left, right and top but shares the bottom edge at
        // 60, which leaves an arch with open legs. The body starts at 40 and hides their ends.
        var shackle = RoundedRectShape.FromBox(26f, 10f, 44f, 50f, 22f).Subtract(RoundedRectShape.FromBox(36f, 20f, 24f, 40f, 12f));
        var body = RoundedRectShape.FromBox(16f, 40f, 64f, 48f, 12f);
        var all = shackle.Union(body);
        Drop(c, all);
        // Outlining the union rather than each part keeps a line from crossing where shackle and
        // body meet.
        c.Stroke(all, 6f, P.Ink);
        c.Fill(shackle, P.Fail);
        c.Fill(body, new LinearGradientPaint(new Vector2(0f, 40f), new Vector2(0f, 88f), P.Lighten(P.Gold, 0.3f), P.GoldDark));
        // A round hole with a slot below it, joined so that both are filled in one go.
        c.Fill(new CircleShape(new Vector2(48f, 60f), 7f).Union(RoundedRectShape.FromBox(45f, 60f, 6f, 16f, 3f)), P.Ink);
        return c.ToSprite(name);
    }

    private static Sprite? HairSwatch(string name)
    {
        Color[]? bands = null;
        // None of the three searches stops at a match, so a name present in several lists takes
        // its colours from the last one that has it.
        foreach (var g in HairPalette.Gradients)
            if (g.Name.ToString() == name)
                bands = [HairPalette.Hex(g.Root), HairPalette.Hex(g.Middle), HairPalette.Hex(g.Tip)];
        foreach (var g in HairPalette.ShopGradients)
            if (g.Name == name)
                bands = [HairPalette.Hex(g.Root), HairPalette.Hex(g.Middle), HairPalette.Hex(g.Tip)];
        foreach (var r in HairPalette.Rainbows)
            if (r.Name.ToString() == name)
                bands = [.. r.Strands.Select(HairPalette.Hex)];
        if (bands is null)
            return null;

        var c = new PixelCanvas(Size, Size);
        // A lock of hair: a tall drop, its colour running from root to tip (rainbows strand by strand, side by side).
        Shape lockShape = new EllipseShape(new Vector2(90f, 104f), new Vector2(58f, 66f))
            .Union(new PolygonShape([new(40f, 90f), new(140f, 90f), new(90f, 14f)]));
        Drop(c, lockShape);
        c.Stroke(lockShape, 10f, P.Ink);
        // The prefix of the name decides between strips and a gradient, not the list the colours
        // came from.
        bool rainbow = name.StartsWith("Rainbow", StringComparison.Ordinal);
        if (rainbow)
        {
            // The strips share 120 units from x = 30, just wider than the lock's 32 to 148. Six
            // colours give strips 20 wide, starting at 30, 50 and so on to 130.
            float w = 120f / bands.Length;
            for (int i = 0; i < bands.Length; i++)
            {
                // One unit wider than its share, so no gap shows between neighbours; the next
                // strip paints over the excess.
                var strip = RoundedRectShape.FromBox(30f + i * w, 10f, w + 1f, 170f, 0f);
                c.Fill(Intersect(lockShape, strip), bands[i]);
            }
        }
        else
        {
            var stops = new List<GradientStop>();
            // Spreads the colours evenly from 0 to 1: root, middle and tip land at 0, 0.5 and 1.
            for (int i = 0; i < bands.Length; i++)
                stops.Add(new GradientStop(i / (float)(bands.Length - 1), bands[i]));
            c.Fill(lockShape, new LinearGradientPaint(new Vector2(0f, 20f), new Vector2(0f, 170f), stops));
        }
        // The shine along the lock.
        c.Fill(new PolylineShape([new(70f, 50f), new(62f, 90f), new(66f, 130f)], 8f), Color.White.WithAlpha(0.45f));
        return c.ToSprite(name);
    }

    /// <summary>
    /// The number in the name picks hair colour, shirt, skin and hair length separately. Player14
    /// gets hair tint 14 % 5 = 4, shirt (14 * 3 + 1) % 8 = 3, skin 14 % 3 = 2 and a hair box 30 + 2
    /// * 14 = 58 tall. The combination repeats after 120 numbers.
    /// </summary>
    private static Sprite Portrait(string name)
    {
        int n = Number(name);
        var c = new PixelCanvas(Size, Size);
        var hairColour = HairTint(n);
        // Stepping by 3 through eight tints still reaches all of them, while neighbouring numbers
        // get shirts further apart in the list.
        var shirt = Tints[(n * 3 + 1) % Tints.Length];
        var skin = (n % 3) switch { 0 => P.Hex(0xFF, 0xD8, 0xB8), 1 => P.Hex(0xE8, 0xB0, 0x88), _ => P.Hex(0xB8, 0x7A, 0x52) };
        Shape shoulders = RoundedRectShape.FromBox(30f, 118f, 120f, 80f, 44f);
        Shape hair = new CircleShape(new Vector2(90f, 70f), 46f).Union(RoundedRectShape.FromBox(44f, 70f, 92f, 30f + (n % 4) * 14f, 24f));
        var all = shoulders.Union(hair);
        Drop(c, all);
        c.Stroke(all, 10f, P.Ink);
        // Back to front: the hair, the shoulders over its lower end, the face, then a fringe over
        // the forehead. Moving the face above the hair would hide it.
        c.Fill(hair, new LinearGradientPaint(new Vector2(0f, 24f), new Vector2(0f, 150f), P.Lighten(hairColour, 0.25f), P.Darken(hairColour, 0.2f)));
        c.Fill(shoulders, new LinearGradientPaint(new Vector2(0f, 118f), new Vector2(0f, 190f), shirt, P.Darken(shirt, 0.25f)));
        c.Fill(new CircleShape(new Vector2(90f, 80f), 38f), skin);
        c.Fill(new EllipseShape(new Vector2(86f, 46f), new Vector2(38f, 16f)), P.Lighten(hairColour, 0.15f));
        c.Fill(new CircleShape(new Vector2(76f, 84f), 5f), P.Ink);
        c.Fill(new CircleShape(new Vector2(104f, 84f), 5f), P.Ink);
        c.Fill(new EllipseShape(new Vector2(90f, 102f), new Vector2(11f, 5f)), P.Red);
        return c.ToSprite(name);
    }

    private static Sprite Accessory(string name)
    {
        var c = new PixelCanvas(Size, Size);
        // Returns early, so this symbol has no shadow, outline, tint or sparkle.
        if (name == ShopPrefManager.NULL_ACCESSORY)
        {
            // Wearing nothing: a crossed-out ring.
            var ring = new CircleShape(c.Center, 60f).Subtract(new CircleShape(c.Center, 46f));
            var bar = new PolylineShape([new(48f, 132f), new(132f, 48f)], 14f);
            c.Fill(ring.Union(bar), P.Fail);
            return c.ToSprite(name);
        }
        int n = Number(name);
        // Wraps around the eight tints: number 9 uses tint 1. A name without a number uses tint 0.
        var tint = Tints[n % Tints.Length];
        Shape glyph;
        if (name.StartsWith("Bag", StringComparison.Ordinal))
        {
            // A tote: a wide body under a thin arched handle.
            var handle = new EllipseShape(new Vector2(90f, 70f), new Vector2(34f, 40f)).Subtract(new EllipseShape(new Vector2(90f, 70f), new Vector2(26f, 32f)));
            // The body widens from 104 units at the top to 132 at the bottom. The handle's ring
            // reaches down to 110, past the body's top edge at 84, so the union leaves an arch
            // standing on it.
            glyph = new PolygonShape([new(38f, 84f), new(142f, 84f), new(156f, 160f), new(24f, 160f)]).Union(handle);
        }
        else if (name.StartsWith("Hot", StringComparison.Ordinal))
        {
            // Hats: a brim and a crown.
            glyph = new EllipseShape(new Vector2(90f, 124f), new Vector2(74f, 20f)).Union(RoundedRectShape.FromBox(48f, 52f, 84f, 76f, 26f));
        }
        else
        {
            // Trendy and star pieces: a crown of points.
            glyph = new PolygonShape([new(30f, 140f), new(30f, 60f), new(60f, 96f), new(90f, 44f), new(120f, 96f), new(150f, 60f), new(150f, 140f)]);
        }
        Drop(c, glyph);
        c.Stroke(glyph, 10f, P.Ink);
        c.Fill(glyph, new LinearGradientPaint(new Vector2(0f, 40f), new Vector2(0f, 160f), P.Lighten(tint, 0.3f), P.Darken(tint, 0.2f)));
        // This point lies inside all three glyphs, so one position serves bag, hat and crown.
        c.Fill(new CircleShape(new Vector2(90f, 118f), 10f), P.Gold);
        GemArt.Twinkle(c, new Vector2(140f, 44f), 14f);
        return c.ToSprite(name);
    }

    /// <summary>
    /// Chooses the strands by the exact style name, then joins them to a shared head. A name
    /// without a case gets four straight strands.
    /// </summary>
    private static Sprite Style(string name)
    {
        var c = new PixelCanvas(Size, Size);
        var head = new CircleShape(new Vector2(90f, 62f), 34f);
        var strands = new List<Shape>();
        switch (name)
        {
            case "BraidHair":
                // Five overlapping ovals, alternately at x = 82 and x = 98 and 16 units lower each
                // time, read as a plait.
                for (int i = 0; i < 5; i++)
                    strands.Add(new EllipseShape(new Vector2(90f + (i % 2 == 0 ? -8f : 8f), 100f + i * 16f), new Vector2(14f, 11f)));
                break;
            case "WavyHair":
                // Three strands of nine points from y = 70 to 174; the sine moves each point up to
                // 9 units sideways.
                foreach (float x in new[] { 58f, 90f, 122f })
                    strands.Add(new PolylineShape(Enumerable.Range(0, 9).Select(i => new Vector2(x + MathF.Sin(i * 0.9f) * 9f, 70f + i * 13f)), 10f));
                break;
            case "CurlyHair":
                // Cutting a circle of radius 7 from one of radius 15 leaves a ring for each curl.
                foreach (var (x, y) in new[] { (52f, 96f), (128f, 96f), (60f, 130f), (120f, 130f), (90f, 150f) })
                    strands.Add(new CircleShape(new Vector2(x, y), 15f).Subtract(new CircleShape(new Vector2(x, y), 7f)));
                break;
            case "PonyTailHair":
                strands.Add(new PolylineShape([new(122f, 50f), new(146f, 80f), new(150f, 120f), new(140f, 160f)], 18f));
                break;
            case "RabbitHair":
                // The two tails mirror each other about x = 90: 60 and 120, 36 and 144, 34 and
                // 146. Change both together.
                strands.Add(new PolylineShape([new(60f, 70f), new(36f, 110f), new(34f, 150f)], 18f));
                strands.Add(new PolylineShape([new(120f, 70f), new(144f, 110f), new(146f, 150f)], 18f));
                break;
            default:
                foreach (float x in new[] { 60f, 80f, 100f, 120f })
                    strands.Add(new PolylineShape([new(x, 64f), new(x, 164f)], 10f));
                break;
        }
        // Head and strands become one shape, so a single outline runs around them and one gradient
        // runs from the crown to the tips.
        Shape all = head;
        foreach (var s in strands)
            all = all.Union(s);
        Drop(c, all);
        c.Stroke(all, 8f, P.Ink);
        c.Fill(all, new LinearGradientPaint(new Vector2(0f, 28f), new Vector2(0f, 170f), P.Lighten(P.Wood, 0.3f), P.WoodDark));
        c.Fill(new EllipseShape(new Vector2(82f, 46f), new Vector2(16f, 7f)), Color.White.WithAlpha(0.4f));
        return c.ToSprite(name);
    }

    /// <summary>
    /// Shared by Placeholder and Question, which differ in the tint. The card is the same colour at
    /// 35% opacity, so the solid question mark stands out on it.
    /// </summary>
    private static Sprite Mark(string name, Color tint)
    {
        var c = new PixelCanvas(Size, Size);
        var card = RoundedRectShape.FromBox(20f, 20f, 140f, 140f, 30f);
        c.Fill(card, tint.WithAlpha(0.35f));
        var hook = new PolylineShape([new(66f, 66f), new(74f, 48f), new(98f, 44f), new(114f, 60f), new(108f, 80f), new(90f, 92f), new(90f, 110f)], 16f);
        c.Fill(hook.Union(new CircleShape(new Vector2(90f, 138f), 10f)), tint);
        return c.ToSprite(name);
    }

    /// <summary>
    /// Expects a number that is not negative, as Number returns; a negative remainder would fall to
    /// the last colour.
    /// </summary>
    private static Color HairTint(int n) => (n % 5) switch
    {
        0 => P.Wood,
        1 => P.Gold,
        2 => P.Hex(0x2B, 0x1D, 0x14),
        3 => P.Rose,
        _ => P.Hex(0xC0, 0x3A, 0x1C),
    };

    /// <summary>The number at the end of an item's name (Player14 → 14); 0 without one.</summary>
    private static int Number(string name)
    {
        // Walks back over the digits at the end: for Player14 it stops at 6 and parses 14. Digits
        // elsewhere in the name are ignored, and a number too large for an int gives 0.
        int i = name.Length;
        while (i > 0 && char.IsAsciiDigit(name[i - 1]))
            i--;
        return i < name.Length && int.TryParse(name.AsSpan(i), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>
    /// What is left of a after removing the part outside b is the overlap of the two.
    /// </summary>
    private static Shape Intersect(Shape a, Shape b) => a.Subtract(a.Subtract(b));

    /// <summary>
    /// Call this before the outline and fills, or the shadow would darken them. It lies 6 units
    /// lower with a soft edge, so it shows below the shape.
    /// </summary>
    private static void Drop(PixelCanvas c, Shape shape) =>
        c.Fill(new ShiftedShape(shape, new Vector2(0f, 6f)), Color.Black.WithAlpha(0.3f), softness: 6f);
}
