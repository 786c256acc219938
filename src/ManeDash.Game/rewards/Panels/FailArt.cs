using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>The fail card's picture: a heart with a dark crack down its middle.</summary>
public static class FailArt
{
    public static Sprite BrokenHeart(string name)
    {
        const int W = 340, H = 310;
        var c = new PixelCanvas(W, H);
        var o = new Vector2(W / 2f, 138f);
        Shape heart = new CircleShape(o + new Vector2(-70f, -40f), 82f)
            .Union(new CircleShape(o + new Vector2(70f, -40f), 82f))
            .Union(new PolygonShape([o + new Vector2(-148f, -14f), o + new Vector2(148f, -14f), o + new Vector2(0f, 150f)]));

        c.Fill(new ShiftedShape(heart, new Vector2(0f, 8f)), Color.Black.WithAlpha(0.3f), softness: 10f);
        c.Stroke(heart, 12f, P.Ink);
        c.Fill(heart, new LinearGradientPaint(new Vector2(0f, 40f), new Vector2(0f, 290f), P.Lighten(P.Red, 0.25f), P.Darken(P.Red, 0.2f)));
        // The crack: a jagged dark line with a pale edge on one side, as if the halves had just parted.
        Vector2[] crack = [new(170f, 62f), new(152f, 104f), new(184f, 146f), new(154f, 196f), new(176f, 240f), new(170f, 286f)];
        c.Fill(new PolylineShape(crack.Select(p => p + new Vector2(5f, 0f)), 8f), Color.White.WithAlpha(0.45f));
        c.Fill(new PolylineShape(crack, 12f), P.Ink);
        c.Fill(new EllipseShape(new Vector2(110f, 86f), new Vector2(30f, 18f)), Color.White.WithAlpha(0.55f));
        return c.ToSprite(name);
    }
}
