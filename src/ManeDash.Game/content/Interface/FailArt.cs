/*
 * Draws the broken heart from distance shapes: two circles and a triangle make the heart, one
 * jagged line cuts it in two, and each half is moved and painted on its own before the canvas
 * becomes a sprite.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Content.Interface.InterfacePalette;

namespace ManeDash.Game.Content.Interface;

/// <summary>The fail card's picture: a heart split by a crack, its halves a little apart.</summary>
public static class FailArt
{
    public static Sprite BrokenHeart(string name)
    {
        const int W = 340, H = 310;
        var c = new PixelCanvas(W, H);
        Shape Heart(Vector2 o) => new CircleShape(o + new Vector2(-70f, -40f), 82f)
            .Union(new CircleShape(o + new Vector2(70f, -40f), 82f))
            .Union(new PolygonShape([o + new Vector2(-148f, -14f), o + new Vector2(148f, -14f), o + new Vector2(0f, 150f)]));

        // Y grows downwards here, so the tip lies at 138 + 150 = 288, and the crack ends at 300 to
        // cut right through it.
        var centre = new Vector2(W / 2f, 138f);
        Vector2[] crack = [new(170f, 40f), new(150f, 96f), new(186f, 140f), new(152f, 196f), new(176f, 250f), new(170f, 300f)];
        var leftCut = new PolygonShape([new(0f, 0f), .. crack, new(0f, H)]);
        var rightCut = new PolygonShape([new(W, 0f), .. crack, new(W, H)]);

        // Each half is what remains after taking away the opposite side; the shifts of −10 and +10
        // open a gap 20 pixels wider.
        var heart = Heart(centre);
        var left = new ShiftedShape(heart.Subtract(rightCut), new Vector2(-10f, 6f));
        var right = new ShiftedShape(heart.Subtract(leftCut), new Vector2(10f, 0f));
        var red = new LinearGradientPaint(new Vector2(0f, 40f), new Vector2(0f, 290f), P.Lighten(P.Red, 0.25f), P.Darken(P.Red, 0.2f));
        foreach (Shape half in new Shape[] { left, right })
        {
            // Shadow, outline, then fill: the red must come last to cover ink that falls inside
            // the half.
            c.Fill(new ShiftedShape(half, new Vector2(0f, 8f)), Color.Black.WithAlpha(0.3f), softness: 10f);
            c.Stroke(half, 12f, P.Ink);
            c.Fill(half, red);
        }
        c.Fill(new EllipseShape(new Vector2(110f, 86f), new Vector2(30f, 18f)), Color.White.WithAlpha(0.55f));
        return c.ToSprite(name);
    }
}
