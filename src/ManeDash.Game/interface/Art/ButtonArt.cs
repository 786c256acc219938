using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// Greyscale pictures tinted by their image's colour: a raised button face, a title ribbon and light rays. White
/// parts take the tint as it is; grey parts become its darker shades.
/// </summary>
public static class ButtonArt
{
    /// <summary>A pill with a darker lip under it and a gloss on top; nine-sliced, so any width works.</summary>
    public static Sprite Face(string name)
    {
        const int W = 192, H = 150;
        const float R = 62f, Lip = 14f;
        var c = new PixelCanvas(W, H);
        c.Fill(RoundedRectShape.FromBox(3f, 10f, W - 6f, H - 12f, R), Color.Black.WithAlpha(0.28f), softness: 6f);
        c.Fill(RoundedRectShape.FromBox(3f, Lip + 1f, W - 6f, H - Lip - 5f, R), new Color(0.6f, 0.6f, 0.6f));
        c.Fill(RoundedRectShape.FromBox(3f, 1f, W - 6f, H - Lip - 7f, R),
            new LinearGradientPaint(new Vector2(0f, 1f), new Vector2(0f, H - Lip - 6f), Color.White, new Color(0.88f, 0.88f, 0.88f)));
        c.Fill(RoundedRectShape.FromBox(22f, 9f, W - 44f, 30f, 15f), Color.White.WithAlpha(0.55f));
        return c.ToSprite(name, SpriteBorder.All(70f));
    }

    /// <summary>A flat rounded card with a soft rim, for panels and toasts; nine-sliced.</summary>
    public static Sprite Card(string name)
    {
        const int S = 160;
        const float R = 48f;
        var c = new PixelCanvas(S, S);
        c.Fill(RoundedRectShape.FromBox(2f, 2f, S - 4f, S - 4f, R), Color.White);
        c.StrokeInside(RoundedRectShape.FromBox(2f, 2f, S - 4f, S - 4f, R), 4f, new Color(0.82f, 0.82f, 0.82f));
        return c.ToSprite(name, SpriteBorder.All(56f));
    }

    /// <summary>A banner: a raised band with folded tails behind both ends.</summary>
    public static Sprite Ribbon(string name)
    {
        const int W = 880, H = 230;
        var c = new PixelCanvas(W, H);
        var tail = new Color(0.62f, 0.62f, 0.62f);
        var fold = new Color(0.42f, 0.42f, 0.42f);
        // Tails with a V cut, behind the band; the folds in the band's shade of shadow.
        c.Fill(new PolygonShape([new(30f, 78f), new(190f, 78f), new(190f, 198f), new(30f, 198f), new(80f, 138f)]), tail);
        c.Fill(new PolygonShape([new(W - 30f, 78f), new(W - 190f, 78f), new(W - 190f, 198f), new(W - 30f, 198f), new(W - 80f, 138f)]), tail);
        c.Fill(new PolygonShape([new(150f, 178f), new(190f, 198f), new(190f, 178f)]), fold);
        c.Fill(new PolygonShape([new(W - 150f, 178f), new(W - 190f, 198f), new(W - 190f, 178f)]), fold);
        c.Fill(RoundedRectShape.FromBox(150f, 40f, W - 300f, 140f, 18f), Color.Black.WithAlpha(0.25f), softness: 10f);
        c.Fill(RoundedRectShape.FromBox(150f, 30f, W - 300f, 148f, 18f), new Color(0.78f, 0.78f, 0.78f));
        c.Fill(RoundedRectShape.FromBox(150f, 30f, W - 300f, 134f, 18f),
            new LinearGradientPaint(new Vector2(0f, 30f), new Vector2(0f, 164f), Color.White, new Color(0.9f, 0.9f, 0.9f)));
        c.Fill(RoundedRectShape.FromBox(172f, 40f, W - 344f, 26f, 13f), Color.White.WithAlpha(0.5f));
        return c.ToSprite(name);
    }

    /// <summary>Sixteen rays from the centre, fading out towards the edge.</summary>
    public static Sprite Rays(string name, int size)
    {
        var c = new PixelCanvas(size, size);
        var centre = c.Center;
        float r = size * 0.5f;
        const int Count = 16;
        var paint = new RadialGradientPaint(centre, r, [new(0f, Color.White.WithAlpha(0.95f)), new(0.35f, Color.White.WithAlpha(0.55f)), new(1f, Color.White.WithAlpha(0f))]);
        for (int i = 0; i < Count; i++)
        {
            float a = 2f * MathF.PI * i / Count;
            float w = MathF.PI / Count * 0.55f;
            var a1 = centre + new Vector2(MathF.Cos(a - w), MathF.Sin(a - w)) * r * 1.05f;
            var a2 = centre + new Vector2(MathF.Cos(a + w), MathF.Sin(a + w)) * r * 1.05f;
            c.Fill(new PolygonShape([centre, a1, a2]), paint);
        }
        c.Fill(new CircleShape(centre, r * 0.45f), new RadialGradientPaint(centre, r * 0.45f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f)));
        return c.ToSprite(name);
    }
}
