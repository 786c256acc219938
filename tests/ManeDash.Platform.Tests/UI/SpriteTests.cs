/*
 * Checks the software sprite pipeline by drawing small canvases and reading back chosen pixels. A
 * test fills or strokes a shape on a PixelCanvas, then compares values sampled at pixel centres,
 * which sit half a pixel past the integer coordinates. The later tests turn canvases into sprites
 * to check the byte layout, the name lookup of the library and the size check on the pixel buffer.
 * The tests share no state.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.Tests.UI;

public class SpriteTests
{
    [Fact]
    public void ACircleIsSolidInsideClearOutsideAndSoftOnItsEdge()
    {
        var canvas = new PixelCanvas(64, 64).Fill(new CircleShape(new Vector2(32f), 20.5f), Color.Red);

        Assert.Equal(Color.Red, canvas.GetPixel(32, 32));
        Assert.Equal(0f, canvas.GetPixel(2, 2).A);
        // Pixel 52's centre (52.5) lies on the rim: half covered.
        Assert.InRange(canvas.GetPixel(52, 32).A, 0.45f, 0.55f);
        Assert.Equal(1f, canvas.GetPixel(51, 32).A);
        Assert.Equal(0f, canvas.GetPixel(53, 32).A);
    }

    [Fact]
    public void ARoundedRectangleCutsItsCornersOnly()
    {
        // With a corner radius of 20, the centre of pixel (0, 0) is about 27.6 from the arc's
        // centre (20, 20) and stays clear, while pixel (10, 10) is about 13.4 away and is solid.
        var canvas = new PixelCanvas(100, 60).Fill(RoundedRectShape.FromBox(0f, 0f, 100f, 60f, 20f), Color.White);

        Assert.Equal(1f, canvas.GetPixel(50, 0).A);
        Assert.Equal(1f, canvas.GetPixel(0, 30).A);
        Assert.Equal(0f, canvas.GetPixel(0, 0).A);
        Assert.Equal(0f, canvas.GetPixel(99, 59).A);
        Assert.Equal(1f, canvas.GetPixel(10, 10).A);
    }

    [Fact]
    public void ARingHasAHoleAndAStarHasPoints()
    {
        var ring = new PixelCanvas(64, 64).Fill(new RingShape(new Vector2(32f), 30f, 20f), Color.White);
        Assert.Equal(0f, ring.GetPixel(32, 32).A);
        // The centre of pixel (32, 7) is 24.5 above the ring's centre, between the radii 20 and
        // 30.
        Assert.Equal(1f, ring.GetPixel(32, 7).A);

        var star = new PixelCanvas(100, 100).Fill(Shapes.Star(new Vector2(50f), 45f, 18f), Color.White);
        Assert.Equal(1f, star.GetPixel(50, 10).A);
        // Straight right of the centre lies between two tips.
        Assert.Equal(0f, star.GetPixel(88, 50).A);
        Assert.Equal(1f, star.GetPixel(50, 50).A);
    }

    [Fact]
    public void AnArrowPointsWhereItIsTold()
    {
        var right = new PixelCanvas(100, 100).Fill(Shapes.Arrow(new Vector2(50f), 80f, 16f, 50f, 30f), Color.White);

        // 14 above the axis is inside the head (x 60..90) but outside the shaft.
        Assert.Equal(1f, right.GetPixel(70, 36).A);
        Assert.Equal(0f, right.GetPixel(30, 36).A);
    }

    [Fact]
    public void GradientsRunBetweenTheirStops()
    {
        var linear = new PixelCanvas(100, 4).Fill(RoundedRectShape.FromBox(0f, 0f, 100f, 4f, 0f),
            new LinearGradientPaint(Vector2.Zero, new Vector2(100f, 0f), Color.Black, Color.White));
        Assert.True(linear.GetPixel(10, 2).R < 0.15f);
        // The centre of pixel 50 gives 0.505, so the comparison is made to one decimal.
        Assert.Equal(0.5f, linear.GetPixel(50, 2).R, 1);
        Assert.True(linear.GetPixel(95, 2).R > 0.9f);

        var radial = new PixelCanvas(64, 64).Fill(new CircleShape(new Vector2(32f), 32f),
            new RadialGradientPaint(new Vector2(32f), 32f, Color.White, Color.White.WithAlpha(0f)));
        Assert.True(radial.GetPixel(32, 32).A > 0.95f);
        // The pixel centre is about 29.5 from the middle of a 32 radius, which leaves an alpha
        // near 0.08.
        Assert.True(radial.GetPixel(32, 2).A < 0.1f);
    }

    [Fact]
    public void AnOutlineLeavesTheMiddleEmpty()
    {
        var canvas = new PixelCanvas(64, 64).StrokeInside(RoundedRectShape.FromBox(0f, 0f, 64f, 64f, 8f), 4f, Color.White);

        Assert.Equal(1f, canvas.GetPixel(32, 1).A);
        Assert.Equal(0f, canvas.GetPixel(32, 32).A);
        // Row 6 has its centre at 6.5, past the 4 pixel stroke measured inwards from the edge.
        Assert.Equal(0f, canvas.GetPixel(32, 6).A);
    }

    [Fact]
    public void SpritesStorePremultipliedPixelsAndReadBackStraight()
    {
        var sprite = new PixelCanvas(2, 1).Clear(new Color(1f, 0.5f, 0f, 0.5f)).ToSprite("Half");

        // Colour is multiplied by alpha before rounding to bytes: red 1 × 0.5 × 255 gives 128,
        // green 0.5 × 0.5 × 255 gives 64. Index 3 is alpha. Reading back divides again, 64 / 128 =
        // 0.5, so the result is only compared to two decimals.
        Assert.Equal(128, sprite.Pixels[0]);
        Assert.Equal(64, sprite.Pixels[1]);
        Assert.Equal(128, sprite.Pixels[3]);
        var back = sprite.GetPixel(1, 0);
        Assert.Equal(1f, back.R, 2);
        Assert.Equal(0.5f, back.G, 2);
    }

    [Fact]
    public void TheLibraryFindsByNameAndRefusesDuplicates()
    {
        var library = new SpriteLibrary();
        BuiltInSprites.AddTo(library);
        var mine = new PixelCanvas(4, 4).ToSprite("Gift");
        library.Add(mine);

        Assert.Same(mine, library.Find("Gift"));
        Assert.Null(library.Find("gift"));
        Assert.Throws<InvalidOperationException>(() => library.Add(new PixelCanvas(4, 4).ToSprite("Gift")));
        Assert.False(library.Get(BuiltInSprites.RoundedRect).Border.IsEmpty);
        // The one extra entry is the first "Gift"; the refused duplicate must leave the count
        // unchanged.
        Assert.Equal(BuiltInSprites.All.Count + 1, library.Count);
    }

    [Fact]
    public void SpritesCheckTheirPixelBuffer()
    {
        Assert.Throws<ArgumentException>(() => new Sprite("Bad", 4, 4, new byte[10]));
    }
}
