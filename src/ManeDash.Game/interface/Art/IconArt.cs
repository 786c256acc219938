using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>Small icons: the video mark of rewarded buttons, the shop's badge, the chest key and the spinning pointer.</summary>
public static class IconArt
{
    /// <summary>A white film frame with the play triangle cut out, tinted by the button it sits on.</summary>
    public static Sprite Video(string name)
    {
        const int S = 112;
        var c = new PixelCanvas(S, S);
        var frame = RoundedRectShape.FromBox(8f, 20f, S - 16f, S - 40f, 18f);
        var play = Shapes.Triangle(new Vector2(44f, 38f), new Vector2(44f, 74f), new Vector2(76f, 56f));
        c.Fill(frame, Color.Black.WithAlpha(0.25f), softness: 5f);
        c.Fill(frame.Subtract(play), Color.White);
        return c.ToSprite(name);
    }

    /// <summary>A red disc with a white rim and an exclamation mark.</summary>
    public static Sprite Badge(string name)
    {
        const int S = 84;
        var c = new PixelCanvas(S, S);
        var centre = c.Center;
        c.Fill(new CircleShape(centre + new Vector2(0f, 3f), 38f), Color.Black.WithAlpha(0.3f), softness: 4f);
        c.Fill(new CircleShape(centre, 38f), Color.White);
        c.Fill(new CircleShape(centre, 32f), new LinearGradientPaint(new Vector2(0f, 10f), new Vector2(0f, 74f), P.Lighten(P.Red, 0.2f), P.Darken(P.Red, 0.1f)));
        c.Fill(RoundedRectShape.FromBox(S / 2f - 6f, 20f, 12f, 30f, 6f), Color.White);
        c.Fill(new CircleShape(new Vector2(S / 2f, 60f), 6.5f), Color.White);
        return c.ToSprite(name);
    }

    /// <summary>A golden key lying flat: a ring bow, the shaft and two teeth.</summary>
    public static Sprite Key(string name)
    {
        const int W = 200, H = 120;
        var c = new PixelCanvas(W, H);
        var bow = new CircleShape(new Vector2(52f, 56f), 38f).Subtract(new CircleShape(new Vector2(52f, 56f), 17f));
        Shape key = bow.Union(RoundedRectShape.FromBox(80f, 46f, 108f, 20f, 8f))
            .Union(RoundedRectShape.FromBox(150f, 58f, 16f, 36f, 5f))
            .Union(RoundedRectShape.FromBox(174f, 58f, 16f, 28f, 5f));
        c.Fill(new ShiftedShape(key, new Vector2(0f, 5f)), Color.Black.WithAlpha(0.3f), softness: 5f);
        var gold = new LinearGradientPaint(new Vector2(0f, 18f), new Vector2(0f, 100f), P.Lighten(P.Gold, 0.35f), P.GoldDark);
        c.Fill(key, gold);
        c.StrokeInside(key, 3.5f, P.Darken(P.GoldDark, 0.25f));
        c.Fill(RoundedRectShape.FromBox(88f, 49f, 90f, 5f, 2.5f), Color.White.WithAlpha(0.55f));
        GemArt.Twinkle(c, new Vector2(30f, 32f), 12f);
        return c.ToSprite(name);
    }

    /// <summary>The spinning reward's pointer: a rounded white wedge pointing down, ringed in ink.</summary>
    public static Sprite Pointer(string name)
    {
        const int W = 110, H = 130;
        var c = new PixelCanvas(W, H);
        var wedge = new PolygonShape([new(14f, 20f), new(W - 14f, 20f), new(W / 2f, H - 10f)]);
        var knob = new CircleShape(new Vector2(W / 2f, 30f), 28f);
        var outline = knob.Union(wedge);
        c.Fill(outline, Color.Black.WithAlpha(0.35f), softness: 8f);
        c.Fill(outline, P.Ink);
        var inner = new CircleShape(new Vector2(W / 2f, 30f), 20f).Union(new PolygonShape([new(26f, 30f), new(W - 26f, 30f), new(W / 2f, H - 28f)]));
        c.Fill(inner, new LinearGradientPaint(new Vector2(0f, 10f), new Vector2(0f, H), Color.White, P.Cream));
        c.Fill(new CircleShape(new Vector2(W / 2f, 30f), 9f), P.Pink);
        return c.ToSprite(name);
    }
}
