using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;

namespace ManeDash.Game.Interface.Art;

/// <summary>The start screen's hint: a pointing hand and the figure-of-eight it traces.</summary>
public static class HandArt
{
    public const int LoopWidth = 560;
    public const int LoopHeight = 250;
    public const float LoopHalfWidth = 240f;

    public static Sprite Hand(string name)
    {
        const int W = 176, H = 226;
        var c = new PixelCanvas(W, H);
        Shape finger = RoundedRectShape.FromBox(64f, 12f, 38f, 130f, 19f);
        Shape palm = RoundedRectShape.FromBox(42f, 100f, 110f, 100f, 36f);
        Shape knuckles = RoundedRectShape.FromBox(98f, 90f, 32f, 52f, 16f).Union(RoundedRectShape.FromBox(124f, 100f, 30f, 50f, 15f));
        Shape thumb = new PolylineShape([new(60f, 158f), new(30f, 118f)], 34f);
        var hand = finger.Union(palm).Union(knuckles).Union(thumb);
        var cuff = RoundedRectShape.FromBox(54f, 192f, 90f, 28f, 10f);

        c.Fill(new ShiftedShape(hand.Union(cuff), new Vector2(6f, 6f)), Color.Black.WithAlpha(0.3f), softness: 8f);
        c.Stroke(hand, 11f, P.Ink);
        c.Stroke(cuff, 11f, P.Ink);
        c.Fill(hand, new LinearGradientPaint(new Vector2(0f, 10f), new Vector2(0f, 200f), Color.White, P.Hex(0xE9, 0xE2, 0xF5)));
        c.Fill(cuff, P.Pink);
        // Creases between the folded fingers.
        c.Fill(new PolylineShape([new(114f, 104f), new(114f, 132f)], 4f), P.InkSoft.WithAlpha(0.55f));
        c.Fill(new PolylineShape([new(138f, 112f), new(138f, 138f)], 4f), P.InkSoft.WithAlpha(0.55f));
        c.Fill(RoundedRectShape.FromBox(72f, 22f, 10f, 40f, 5f), Color.White.WithAlpha(0.9f));
        return c.ToSprite(name);
    }

    /// <summary>The loop the hand traces, drawn as a soft white band.</summary>
    public static Sprite Loop(string name)
    {
        var c = new PixelCanvas(LoopWidth, LoopHeight);
        var centre = c.Center;
        var points = LoopPoints(96).Select(p => centre + new Vector2(p.X, -p.Y)).ToArray();
        c.Fill(new ShiftedShape(new PolylineShape(points, 26f), new Vector2(0f, 5f)), Color.Black.WithAlpha(0.22f), softness: 8f);
        c.Fill(new PolylineShape(points, 26f), Color.White.WithAlpha(0.8f));
        c.Fill(new PolylineShape(points, 10f), Color.White);
        return c.ToSprite(name);
    }

    /// <summary>
    /// Points of the figure-of-eight around its centre, y up (canvas units of the loop picture at its native size),
    /// starting at the right end and closing on it.
    /// </summary>
    public static Vector2[] LoopPoints(int count)
    {
        var points = new Vector2[count + 1];
        for (int i = 0; i <= count; i++)
        {
            float t = 2f * MathF.PI * i / count;
            float s = MathF.Sin(t), k = MathF.Cos(t);
            float d = 1f + s * s;
            points[i] = new Vector2(LoopHalfWidth * k / d, LoopHalfWidth * s * k / d * 1.25f);
        }
        return points;
    }
}
