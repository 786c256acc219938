/*
 * Paints a fixed set of sprites with PixelCanvas for any number of libraries to share. The first
 * use of All or AddTo runs the parameterless Make through the Lazy, and later uses read the same
 * array. Coordinates are pixels with y growing downwards. Shapes meant to stretch carry borders
 * for ImageMeshBuilder's nine-slice path.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>
/// The basic white shapes every interface uses, tinted by the image colour: rasterised once per process and put in
/// each engine's library under these names.
/// </summary>
public static class BuiltInSprites
{
    public const string White = "UI/White";
    public const string RoundedRect = "UI/RoundedRect";
    public const string RoundedRectSmall = "UI/RoundedRectSmall";
    public const string RoundedOutline = "UI/RoundedOutline";
    public const string Pill = "UI/Pill";
    public const string Circle = "UI/Circle";
    public const string Ring = "UI/Ring";
    public const string Star = "UI/Star";
    public const string Arrow = "UI/Arrow";
    public const string SoftShadow = "UI/SoftShadow";
    public const string Glow = "UI/Glow";
    public const string VerticalFade = "UI/VerticalFade";

    /// <summary>
    /// One thread runs Make while others asking for the set wait for its result.
    /// </summary>
    private static readonly Lazy<Sprite[]> Set = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<Sprite> All => Set.Value;

    public static void AddTo(SpriteLibrary library)
    {
        // A name already present is kept, so a sprite added earlier wins and a repeated call adds
        // nothing.
        foreach (var s in Set.Value)
            if (!library.Contains(s.Name))
                library.Add(s);
    }

    private static Sprite[] Make()
    {
        var white = Color.White;
        // Radius 63 around centre 64 leaves a pixel free on each side of a 128 canvas, so the
        // anti-aliased rim isn't cut off.
        return
        [
            new PixelCanvas(4, 4).Clear(white).ToSprite(White),
            Rounded(RoundedRect, 128, 32f),
            Rounded(RoundedRectSmall, 64, 14f),
            Outline(),
            Rounded(Pill, 128, 64f, height: 64),
            Make(Circle, 128, c => c.Fill(new CircleShape(c.Center, 63f), white)),
            Make(Ring, 128, c => c.Fill(new RingShape(c.Center, 63f, 47f), white)),
            Make(Star, 128, c => c.Fill(Shapes.Star(c.Center + new Vector2(0f, 4f), 62f, 26f), white)),
            Make(Arrow, 128, c => c.Fill(Shapes.Arrow(c.Center, 112f, 34f, 84f, 50f), white)),
            Shadow(),
            Make(Glow, 128, c => c.Fill(new CircleShape(c.Center, 64f), new RadialGradientPaint(c.Center, 64f, white, white.WithAlpha(0f)))),
            VerticalGradient(),
        ];
    }

    private static Sprite Make(string name, int size, Action<PixelCanvas> paint)
    {
        var canvas = new PixelCanvas(size, size);
        paint(canvas);
        return canvas.ToSprite(name);
    }

    /// <summary>A nine-slice card: borders a little wider than the radius so the anti-aliased rim stays in the corners.</summary>
    private static Sprite Rounded(string name, int width, float radius, int? height = null)
    {
        int h = height ?? width;
        var canvas = new PixelCanvas(width, h);
        // The half-pixel inset leaves room for the soft edge; the radius is capped at half the box
        // height, so the pill's 64 becomes 31.5.
        canvas.Fill(RoundedRectShape.FromBox(0.5f, 0.5f, width - 1f, h - 1f, Math.Min(radius, (h - 1f) * 0.5f)), Color.White);
        // Radius 32 gives a border of 34; the pill's 66 is capped at 32, half its height, so
        // opposite borders can't overlap.
        float border = Math.Min(MathF.Ceiling(radius) + 2f, Math.Min(width, h) * 0.5f);
        return canvas.ToSprite(name, SpriteBorder.All(border));
    }

    private static Sprite Outline()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.StrokeInside(RoundedRectShape.FromBox(0.5f, 0.5f, 127f, 127f, 32f), 6f, Color.White);
        // Borders of 40 hold the whole 32-pixel curve, leaving only straight bands to stretch.
        return canvas.ToSprite(RoundedOutline, SpriteBorder.All(40f));
    }

    private static Sprite Shadow()
    {
        var canvas = new PixelCanvas(128, 128);
        // Softness 36 spreads the edge 18 pixels either way, so the fade around the box at 24 ends
        // 6 pixels inside the canvas.
        canvas.Fill(RoundedRectShape.FromBox(24f, 24f, 80f, 80f, 20f), Color.White.WithAlpha(0.6f), softness: 36f);
        return canvas.ToSprite(SoftShadow, SpriteBorder.All(56f));
    }

    private static Sprite VerticalGradient()
    {
        var canvas = new PixelCanvas(4, 128);
        // The box overhangs the canvas by 2 pixels, so coverage is 1 throughout and the gradient
        // alone sets alpha, falling from top to bottom.
        canvas.Fill(RoundedRectShape.FromBox(-2f, -2f, 8f, 132f, 0f),
            new LinearGradientPaint(Vector2.Zero, new Vector2(0f, 128f), Color.White, Color.White.WithAlpha(0f)));
        return canvas.ToSprite(VerticalFade);
    }
}
