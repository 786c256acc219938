/*
 * Checks how anchors, pivots, offsets, scale and parents turn into rectangles. Expected values are
 * worked out in canvas units, where the root spans 1080 × 1920 from its lower left corner, and
 * AssertScreen converts them to window pixels with the canvas's scale and area. Several tests run
 * at two window sizes to show that the canvas result does not depend on the window. Some call
 * UpdateLayout before reading, while others read straight after a change and expect current
 * values.
 */
using System.Numerics;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.UI;

public class RectTransformTests
{
    // A 540 × 960 window is the reference at half scale; 1280 × 720 fits the height (scale 0.375) and letterboxes the sides.
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1280, 720, 0.375f, 437.5f, 0f)]
    [InlineData(1080, 2400, 1f, 0f, 240f)]
    public void TheCanvasFitsTheWholeReferenceAndCentresIt(int width, int height, float scale, float left, float bottom)
    {
        var rig = new UiRig(width, height);
        rig.Ui.UpdateLayout();

        Assert.Equal(scale, rig.Canvas.ScaleFactor, 4);
        Assert.Equal(new UiRect(left, bottom, 1080f * scale, 1920f * scale), rig.Canvas.ScreenArea);
        AssertRect(new UiRect(0f, 0f, 1080f, 1920f), rig.Root.CanvasRect);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void PointAnchorsPlaceThePivotRelativeToTheAnchor(int width, int height)
    {
        var rig = new UiRig(width, height);
        var rt = UiObjects.Create("Badge", rig.Root).Rect();
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(1f, 1f);
        rt.SizeDelta = new Vector2(200f, 100f);
        rt.AnchoredPosition = new Vector2(-20f, -30f);
        rig.Ui.UpdateLayout();

        // Anchor and pivot are both the upper right corner, so the offset moves that corner: the
        // right edge is at 1060 and the left at 860.
        var expected = new UiRect(1080f - 20f - 200f, 1920f - 30f - 100f, 200f, 100f);
        AssertRect(expected, rt.CanvasRect);
        AssertScreen(rig, expected, rt.ScreenRect);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void StretchedAnchorsFollowTheParentMinusTheSizeDelta(int width, int height)
    {
        var rig = new UiRig(width, height);
        var bar = UiObjects.Create("Bottom bar", rig.Root).Rect();
        bar.AnchorMin = new Vector2(0f, 0f);
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        // Horizontally the anchors span the parent, so -40 is added to its 1080 and gives 1040.
        // Vertically they coincide, so 200 is the height itself.
        bar.SizeDelta = new Vector2(-40f, 200f);
        bar.AnchoredPosition = new Vector2(0f, 30f);
        var inner = UiObjects.CreateStretched("Fill", bar).Rect();
        inner.OffsetMin = new Vector2(10f, 10f);
        inner.OffsetMax = new Vector2(-10f, -10f);
        rig.Ui.UpdateLayout();

        AssertRect(new UiRect(20f, 30f, 1040f, 200f), bar.CanvasRect);
        AssertScreen(rig, new UiRect(30f, 40f, 1020f, 180f), inner.ScreenRect);
        // SizeDelta follows from the offsets as maximum minus minimum: -10 - 10 = -20 on each
        // axis.
        Assert.Equal(new Vector2(-20f, -20f), inner.SizeDelta);
    }

    [Fact]
    public void ResizingAParentMovesItsAnchoredChildren()
    {
        var rig = new UiRig();
        var panel = UiObjects.Create("Panel", rig.Root, new Vector2(0.5f), new Vector2(400f, 400f)).Rect();
        var corner = UiObjects.Create("Corner", panel, new Vector2(1f, 1f), new Vector2(50f, 50f)).Rect();

        // No layout pass follows, so the child's position must be brought up to date when it is
        // read.
        panel.SizeDelta = new Vector2(600f, 200f);

        // The corner is measured from the panel's central pivot, so it is half the new size: 300
        // and 100.
        Assert.Equal(new Vector3(300f, 100f, 0f), corner.LocalPosition);
        Assert.Equal(new UiRect(540f + 300f - 25f, 960f + 100f - 25f, 50f, 50f), corner.CanvasRect);
    }

    [Fact]
    public void ADirectMoveOfTheTransformBecomesTheAnchoredPosition()
    {
        var rig = new UiRig();
        var rt = UiObjects.Create("Hand", rig.Root, new Vector2(0f, 0f), new Vector2(10f, 10f)).Rect();

        rt.Position = new Vector3(100f, 200f, 0f);

        // The anchor is the root's lower left corner, which is also the origin, so position and
        // anchored position have the same numbers.
        Assert.Equal(new Vector2(100f, 200f), rt.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionUnlessTheWorldPositionIsKept()
    {
        var rig = new UiRig();
        var a = UiObjects.Create("A", rig.Root, new Vector2(0f, 0f), new Vector2(100f, 100f), new Vector2(100f, 100f)).Rect();
        var b = UiObjects.Create("B", rig.Root, new Vector2(1f, 1f), new Vector2(100f, 100f), new Vector2(-100f, -100f)).Rect();
        var child = UiObjects.Create("Child", a, new Vector2(0.5f), new Vector2(10f, 10f), new Vector2(5f, 5f)).Rect();

        // By default the anchored position of (5, 5) is kept, so the child jumps to the same place
        // relative to its new parent.
        child.SetParent(b);
        rig.Ui.UpdateLayout();
        Assert.Equal(new Vector2(5f, 5f), child.AnchoredPosition);
        var atB = new Vector3(1080f - 100f + 5f, 1920f - 100f + 5f, 0f);
        Assert.Equal(atB, child.Position);

        child.SetParent(a, worldPositionStays: true);
        Assert.Equal(atB, child.Position);
        // Keeping the world position reverses this: the anchored position is recomputed from the
        // centre of A at (100, 100) and becomes (885, 1725).
        Assert.Equal(new Vector2(atB.X - 100f, atB.Y - 100f), child.AnchoredPosition);
    }

    [Fact]
    public void ScaleAndRotationTurnAroundThePivot()
    {
        var rig = new UiRig();
        var rt = UiObjects.Create("Icon", rig.Root, new Vector2(0.5f), new Vector2(100f, 50f)).Rect();

        rt.LocalScale = new Vector3(2f, 2f, 1f);
        // The size doubles to 200 × 100 around the centre (540, 960), which puts the lower left
        // corner at (440, 910).
        Assert.Equal(new UiRect(440f, 910f, 200f, 100f), rt.CanvasRect);

        rt.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var r = rt.CanvasRect;
        // CanvasRect is the upright box around the turned shape, so a quarter turn swaps width and
        // height. Sine and cosine round, hence the tolerance.
        Assert.Equal(100f, r.Width, 3);
        Assert.Equal(200f, r.Height, 3);
        Assert.Equal(new Vector2(540f, 960f), r.Center);
    }

    private static void AssertScreen(UiRig rig, UiRect canvasRect, UiRect actual)
    {
        float s = rig.Canvas.ScaleFactor;
        var area = rig.Canvas.ScreenArea;
        // Scale first, then shift by the letterbox margin: at 1280 × 720 a canvas x of 860 lands
        // at 437.5 + 860 × 0.375 = 760.
        AssertRect(new UiRect(area.X + canvasRect.X * s, area.Y + canvasRect.Y * s, canvasRect.Width * s, canvasRect.Height * s), actual);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
