/*
 * Checks the geometry that images produce for filled, sliced and aspect-preserving drawing. The
 * fill tests go through Filled, which configures a centred box and populates a mesh from it; the
 * sliced tests build their own sprite and mesh. Results are judged by covered area, by probe
 * points inside and outside the shape, and by the distinct vertex coordinates, all in units
 * relative to the box centre.
 */
using System.Numerics;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Rendering;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.Tests.UI;

public class ImageMeshTests
{
    private static (Image Image, UiMesh Mesh) Filled(FillMethod method, int origin, float amount, bool clockwise = true, float width = 200f, float height = 200f)
    {
        var rig = new UiRig();
        var image = rig.Box("Bar", Vector2.Zero, new Vector2(width, height));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var mesh = new UiMesh();
        // The mesh is a snapshot of the settings at this moment, so the fill properties have to be
        // set first.
        image.PopulateMesh(mesh);
        return (image, mesh);
    }

    /// <summary>
    /// The box spans -100 to 100 on both axes. A horizontal 0.3 from origin 0 covers x from -100 to
    /// -40, so -90 is inside and 0 outside; origin 1 mirrors this to 40 to 100.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, -90f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 90f, 0f, -90f, 0f)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 0f, -90f, 0f, 0f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0f, 90f, 0f, -90f)]
    public void LinearFillsShowTheAmountFromTheOrigin(FillMethod method, int origin, float amount, float inX, float inY, float outX, float outY)
    {
        var (_, mesh) = Filled(method, origin, amount, width: 200f, height: 200f);

        Assert.Equal(amount * 200f * 200f, mesh.Area(), 1);
        Assert.True(mesh.Covers(new Vector2(inX, inY)));
        Assert.False(mesh.Covers(new Vector2(outX, outY)));
    }

    /// <summary>
    /// These amounts are multiples of an eighth of a turn, where the sweep ends at a corner or the
    /// middle of an edge and the area is exactly that share. An arbitrary angle need not give a
    /// proportional area on a square.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void ARadialFillCoversItsShareOfTheSquare(float amount)
    {
        var (_, mesh) = Filled(FillMethod.Radial360, 2, amount);

        Assert.Equal(amount * 200f * 200f, mesh.Area(), 0);
    }

    [Theory]
    [InlineData(true, 50f, 50f, -50f, 50f)]
    [InlineData(false, -50f, 50f, 50f, 50f)]
    public void AQuarterFromTheTopSweepsTheChosenWay(bool clockwise, float inX, float inY, float outX, float outY)
    {
        var (_, mesh) = Filled(FillMethod.Radial360, 2, 0.25f, clockwise);

        Assert.True(mesh.Covers(new Vector2(inX, inY)));
        Assert.False(mesh.Covers(new Vector2(outX, outY)));
        // The point straight below belongs to the neighbouring quarter, so a sweep that runs too
        // far fails here.
        Assert.False(mesh.Covers(new Vector2(inX, -inY)));
    }

    [Fact]
    public void ARadialFillOnAWideRectangleMeasuresQuartersByCorners()
    {
        // The lower left quarter gives 200 × 50 = 10000 and the triangle up to the corner 5000,
        // together 15000 of 40000. Sweeping by true angle would reach the top edge at x = -50 and
        // cover 18750.
        var (_, mesh) = Filled(FillMethod.Radial360, 0, 0.375f, clockwise: true, width: 400f, height: 100f);

        // From the bottom, clockwise, three eighths of a turn end exactly at the top-left corner.
        Assert.Equal(0.375f * 400f * 100f, mesh.Area(), 0);
        Assert.True(mesh.Covers(new Vector2(-190f, 45f)));
        Assert.False(mesh.Covers(new Vector2(10f, 45f)));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        // NaN needs its own case because it fails ordinary comparisons; here it must end as an
        // empty fill.
        var (image, mesh) = Filled(FillMethod.Horizontal, 0, set);

        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected * 200f * 200f, mesh.Area(), 1);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndStretchesTheMiddle()
    {
        var rig = new UiRig();
        var image = rig.Box("Card", Vector2.Zero, new Vector2(400f, 100f));
        image.Sprite = new Sprite("Card", 64, 64, new byte[64 * 64 * 4], SpriteBorder.All(20f));
        image.Type = ImageType.Sliced;
        var mesh = new UiMesh();

        image.PopulateMesh(mesh);

        Assert.Equal(9, mesh.TriangleCount / 2);
        // Distinct compares floats exactly, so neighbouring patches must share identical edge
        // coordinates to leave four columns.
        var xs = mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-200f, -180f, 180f, 200f], xs);
        var us = mesh.Vertices.Select(v => v.Uv.X).Distinct().Order().ToArray();
        Assert.Equal([0f, 20f / 64f, 44f / 64f, 1f], us);
        Assert.Equal(400f * 100f, mesh.Area(), 1);
    }

    [Fact]
    public void BordersWiderThanTheRectangleShrinkTogether()
    {
        var rig = new UiRig();
        var image = rig.Box("Dot", Vector2.Zero, new Vector2(20f, 20f));
        image.Sprite = new Sprite("Round", 64, 64, new byte[64 * 64 * 4], SpriteBorder.All(30f));
        image.Type = ImageType.Sliced;
        var mesh = new UiMesh();

        image.PopulateMesh(mesh);

        // Two borders of 30 need 60 in a width of 20, so both shrink to a third, 10 each. The
        // middle column has no width left, and its two edges meet at 0.
        var xs = mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-10f, 0f, 10f], xs);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideAtThePivot()
    {
        var rig = new UiRig();
        var image = rig.Box("Thumb", Vector2.Zero, new Vector2(300f, 100f));
        image.Sprite = new Sprite("Wide", 20, 10, new byte[20 * 10 * 4]);
        image.PreserveAspect = true;

        // The sprite is 2:1, so the height of 100 is the limit and the width becomes 200, centred
        // on the pivot.
        Assert.Equal(new UiRect(-100f, -50f, 200f, 100f), ImageMeshBuilder.DrawRect(image));
    }
}
