using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// A character's picture: a bust in the character's own skin tone, hair colour and cut, and outfit. The looks follow
/// the number in the name, so Player0 is the runner everyone starts with and the others differ from her and from
/// each other at a glance.
/// </summary>
public static class CharacterArt
{
    private static readonly Color[] Skins =
    [
        Color.FromBytes(241, 194, 160), Color.FromBytes(198, 134, 92), Color.FromBytes(255, 219, 189), Color.FromBytes(141, 85, 54),
        Color.FromBytes(224, 172, 120),
    ];

    private static readonly Color[] Hairs =
    [
        Color.FromBytes(40, 30, 36), Color.FromBytes(120, 72, 40), Color.FromBytes(250, 214, 120), Color.FromBytes(214, 84, 44),
        Color.FromBytes(160, 110, 220), Color.FromBytes(70, 200, 220),
    ];

    private static readonly Color[] Outfits =
    [
        P.Sky, P.Violet, Color.FromBytes(255, 92, 138), P.Go, P.Orange, P.Sun, P.Red, Color.FromBytes(62, 74, 137),
    ];

    public static void Paint(PixelCanvas c, string itemName)
    {
        int n = ItemArt.NumberOf(itemName);
        var skin = Skins[n % Skins.Length];
        var hair = Hairs[(n * 5 + 1) % Hairs.Length];
        var outfit = Outfits[(n * 5 + 2) % Outfits.Length];
        int cut = (n / 2 + n) % 4;

        Shape shoulders = RoundedRectShape.FromBox(38f, 150f, 144f, 86f, 50f);
        Shape head = new CircleShape(new Vector2(110f, 96f), 46f);
        Shape back = Cut(cut);
        var all = shoulders.Union(head).Union(back);
        ItemArt.Drop(c, all);
        c.Stroke(all, 12f, P.Ink);
        c.Fill(back, new LinearGradientPaint(new Vector2(0f, 30f), new Vector2(0f, 190f), P.Lighten(hair, 0.2f), P.Darken(hair, 0.2f)));
        c.Fill(shoulders, new LinearGradientPaint(new Vector2(0f, 150f), new Vector2(0f, 236f), outfit, P.Darken(outfit, 0.25f)));
        // The collar shows the skin; odd numbers wear a stripe across the top.
        c.Fill(new EllipseShape(new Vector2(110f, 152f), new Vector2(24f, 12f)), skin);
        if (n % 2 == 1)
            c.Fill(RoundedRectShape.FromBox(44f, 182f, 132f, 14f, 7f), Color.White.WithAlpha(0.75f));
        c.Fill(head, skin);
        c.Fill(new EllipseShape(new Vector2(110f, 58f), new Vector2(46f, 20f)), P.Lighten(hair, 0.1f));
        c.Fill(new CircleShape(new Vector2(93f, 100f), 6f), P.Ink);
        c.Fill(new CircleShape(new Vector2(127f, 100f), 6f), P.Ink);
        c.Fill(new EllipseShape(new Vector2(110f, 121f), new Vector2(12f, 6f)), P.Red);
        c.Fill(new CircleShape(new Vector2(82f, 114f), 7f), P.Rose.WithAlpha(0.45f));
        c.Fill(new CircleShape(new Vector2(138f, 114f), 7f), P.Rose.WithAlpha(0.45f));
        GemArt.Twinkle(c, new Vector2(180f, 40f), 15f);
    }

    // The hair behind and around the head: long, a bun, a short bob, two pigtails.
    private static Shape Cut(int cut) => cut switch
    {
        0 => new CircleShape(new Vector2(110f, 88f), 56f).Union(RoundedRectShape.FromBox(54f, 88f, 112f, 96f, 30f)),
        1 => new CircleShape(new Vector2(110f, 88f), 54f).Union(new CircleShape(new Vector2(110f, 30f), 26f)),
        2 => new CircleShape(new Vector2(110f, 90f), 56f).Union(RoundedRectShape.FromBox(56f, 90f, 108f, 50f, 22f)),
        _ => new CircleShape(new Vector2(110f, 88f), 54f).Union(new CircleShape(new Vector2(52f, 110f), 22f)).Union(new CircleShape(new Vector2(168f, 110f), 22f)),
    };
}
