using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// The marks the shop puts where or over an item's picture: the placeholder of a name without a picture (a pale card
/// with a question mark, tinted by the sub-shop), the question mark of a hidden item and the padlock of a locked one.
/// Kept by <see cref="ItemArt"/>.
/// </summary>
public static class ItemMarkArt
{
    public static Sprite Placeholder(string name) => Mark(name, Color.White);

    public static Sprite Question(string name) => Mark(name, P.Sun);

    public static Sprite Padlock(string name)
    {
        const int S = 96;
        var c = new PixelCanvas(S, S);
        var shackle = RoundedRectShape.FromBox(26f, 10f, 44f, 50f, 22f).Subtract(RoundedRectShape.FromBox(36f, 20f, 24f, 40f, 12f));
        var body = RoundedRectShape.FromBox(16f, 40f, 64f, 48f, 12f);
        var all = shackle.Union(body);
        c.Fill(new ShiftedShape(all, new Vector2(0f, 6f)), Color.Black.WithAlpha(0.3f), softness: 6f);
        c.Stroke(all, 6f, P.Ink);
        c.Fill(shackle, P.Fail);
        c.Fill(body, new LinearGradientPaint(new Vector2(0f, 40f), new Vector2(0f, 88f), P.Lighten(P.Gold, 0.3f), P.GoldDark));
        c.Fill(new CircleShape(new Vector2(48f, 60f), 7f).Union(RoundedRectShape.FromBox(45f, 60f, 6f, 16f, 3f)), P.Ink);
        return c.ToSprite(name);
    }

    private static Sprite Mark(string name, Color tint)
    {
        const float S = ItemArt.Size, k = S / 180f;
        var c = new PixelCanvas(ItemArt.Size, ItemArt.Size);
        var card = RoundedRectShape.FromBox(20f * k, 20f * k, 140f * k, 140f * k, 30f * k);
        c.Fill(card, tint.WithAlpha(0.35f));
        Vector2[] hook = [new(66f, 66f), new(74f, 48f), new(98f, 44f), new(114f, 60f), new(108f, 80f), new(90f, 92f), new(90f, 110f)];
        var mark = new PolylineShape(hook.Select(p => p * k), 16f * k).Union(new CircleShape(new Vector2(90f, 138f) * k, 10f * k));
        c.Fill(mark, tint);
        return c.ToSprite(name);
    }
}
