using System.Numerics;
using ManeDash.Game.Hair.Building;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>A hair colour's picture: a lock of five strands in the colour, a gradient from root to tip or a rainbow set strand by strand.</summary>
public static class HairColourArt
{
    private const int Strands = 5;

    public static void Paint(PixelCanvas c, string itemName)
    {
        var strands = new Shape[Strands];
        Shape all = RoundedRectShape.FromBox(46f, 24f, 128f, 40f, 20f);
        for (int i = 0; i < Strands; i++)
        {
            strands[i] = ItemArt.Strand(new Vector2(58f + i * 26f, 44f), 150f, 17f, 7f, i * 0.9f);
            all = all.Union(strands[i]);
        }
        ItemArt.Drop(c, all);
        c.Stroke(all, 12f, P.Ink);
        var paints = PaintsOf(itemName);
        c.Fill(RoundedRectShape.FromBox(46f, 24f, 128f, 40f, 20f), paints[0]);
        for (int i = 0; i < Strands; i++)
            c.Fill(strands[i], paints[i % paints.Length]);
        // A shine across the lock and the band that ties it.
        c.Fill(new EllipseShape(new Vector2(96f, 82f), new Vector2(40f, 9f)), Color.White.WithAlpha(0.3f), softness: 6f);
        Shape tie = RoundedRectShape.FromBox(40f, 18f, 140f, 26f, 13f);
        c.Stroke(tie, 10f, P.Ink);
        c.Fill(tie, new LinearGradientPaint(new Vector2(0f, 18f), new Vector2(0f, 44f), P.Lighten(P.Gold, 0.3f), P.GoldDark));
        GemArt.Twinkle(c, new Vector2(184f, 52f), 15f);
    }

    /// <summary>One paint per strand: every strand the item's gradient, or each strand its own rainbow colour.</summary>
    internal static Paint[] PaintsOf(string itemName)
    {
        var root = new Vector2(0f, 30f);
        var tip = new Vector2(0f, 200f);
        foreach (var g in HairPalette.ShopGradients)
            if (g.Name == itemName)
                return [new LinearGradientPaint(root, tip, [new(0f, HairPalette.Hex(g.Root)), new(0.5f, HairPalette.Hex(g.Middle)), new(1f, HairPalette.Hex(g.Tip))])];
        foreach (var r in HairPalette.Rainbows)
            if (r.Name.ToString() == itemName)
                return [.. r.Strands.Select(s => (Paint)new LinearGradientPaint(root, tip, P.Lighten(HairPalette.Hex(s), 0.15f), P.Darken(HairPalette.Hex(s), 0.1f)))];
        // A colour the palette has no entry for: a plain colour of the palette picked by the name.
        var plain = HairPalette.Plain[ItemArt.HashOf(itemName) % HairPalette.Plain.Count];
        return [HairPalette.Hex(plain.Color)];
    }
}
