/*
 * Checks where horizontal and vertical layout groups place their children and how large they make
 * them. Row creates a panel with the requested group, adds one child per size and runs a layout
 * pass, after which the tests read the children's rectangles in canvas units. A test that changes
 * children afterwards runs another pass before it looks, and the last test builds its own panel
 * because its children carry components.
 */
using System.Numerics;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.UI;

public class LayoutGroupTests
{
    private static (UiRig Rig, RectTransform Panel, RectTransform[] Children) Row<T>(Action<T> setup, params Vector2[] sizes) where T : LayoutGroup, new()
    {
        var rig = new UiRig();
        var panel = UiObjects.Create("Panel", rig.Root, new Vector2(0.5f), new Vector2(600f, 400f));
        setup(panel.AddComponent<T>());
        // ToArray creates the children now; a lazy sequence would still be empty of objects when
        // the layout runs.
        var children = sizes.Select((s, i) => UiObjects.Create($"Item {i}", panel.Transform, new Vector2(0.5f), s).Rect()).ToArray();
        rig.Ui.UpdateLayout();
        return (rig, panel.Rect(), children);
    }

    // The panel spans x 240..840 and y 760..1160 in canvas units.
    [Fact]
    public void AHorizontalRowHonoursPaddingAndSpacing()
    {
        var (_, _, items) = Row<HorizontalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(20f, 10f, 30f, 5f);
            g.Spacing = 15f;
        }, new Vector2(100f, 50f), new Vector2(80f, 60f), new Vector2(40f, 40f));

        // Each start is the previous start plus its width plus the spacing: 240 + 20 = 260, 260 +
        // 100 + 15 = 375, 375 + 80 + 15 = 470.
        Assert.Equal([260f, 375f, 470f], items.Select(i => i.CanvasRect.X));
        // The heights differ, so equal upper edges show that the row is aligned to the top, 30
        // below the panel's edge.
        Assert.Equal([1160f - 30f, 1160f - 30f, 1160f - 30f], items.Select(i => i.CanvasRect.YMax));
    }

    [Fact]
    public void AVerticalColumnRunsDownFromTheTop()
    {
        var (_, _, items) = Row<VerticalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(10f, 10f, 20f, 10f);
            g.Spacing = 8f;
        }, new Vector2(100f, 50f), new Vector2(100f, 70f));

        // Canvas y grows upwards, so the second item has the smaller value: 1140 - 50 - 8 = 1082.
        Assert.Equal([1160f - 20f, 1160f - 20f - 50f - 8f], items.Select(i => i.CanvasRect.YMax));
        Assert.Equal([250f, 250f], items.Select(i => i.CanvasRect.X));
    }

    [Fact]
    public void ChildAlignmentCentresTheBlock()
    {
        var (_, _, items) = Row<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 20f;
            g.ChildAlignment = TextAnchor.MiddleCenter;
        }, new Vector2(100f, 50f), new Vector2(100f, 100f));

        // 220 wide block in 600: starts 190 in.
        Assert.Equal([240f + 190f, 240f + 310f], items.Select(i => i.CanvasRect.X));
        Assert.Equal([960f, 960f], items.Select(i => i.CanvasRect.Center.Y));
    }

    [Fact]
    public void ControlAndExpandShareTheRow()
    {
        var (_, _, items) = Row<HorizontalLayoutGroup>(g =>
        {
            g.Padding = RectOffset.All(10f);
            g.Spacing = 10f;
            // Control lets the group set the child sizes and force expand hands out the spare
            // room, so the 100 × 50 given below does not survive.
            g.ChildControlWidth = g.ChildControlHeight = true;
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = true;
        }, new Vector2(100f, 50f), new Vector2(100f, 50f), new Vector2(100f, 50f));

        // 580 inside the padding, minus two gaps, split three ways.
        Assert.All(items, i =>
        {
            Assert.Equal(560f / 3f, i.Size.X, 3);
            Assert.Equal(380f, i.Size.Y, 3);
        });
        Assert.Equal(250f + 560f / 3f + 10f, items[1].CanvasRect.X, 3);
    }

    [Fact]
    public void HiddenAndIgnoredChildrenTakeNoPlace()
    {
        var (rig, _, items) = Row<HorizontalLayoutGroup>(g => g.Spacing = 10f,
            new Vector2(100f, 50f), new Vector2(100f, 50f), new Vector2(100f, 50f));
        // The items were already placed by the pass inside Row, with the third at 460, so these
        // changes need a second pass to show.
        items[0].SceneObject.SetActive(false);
        items[1].SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });

        rig.Ui.UpdateLayout();

        // The third item starts at the panel's left edge: the absent ones leave neither their
        // width nor their spacing behind.
        Assert.Equal(240f, items[2].CanvasRect.X);
    }

    [Fact]
    public void LayoutElementsAndTextsGivePreferredSizes()
    {
        var rig = new UiRig();
        var panel = UiObjects.Create("Panel", rig.Root, new Vector2(0.5f), new Vector2(600f, 400f));
        panel.AddComponent(new VerticalLayoutGroup { ChildControlHeight = true });
        var a = UiObjects.Create("A", panel.Transform, new Vector2(0.5f), new Vector2(100f, 10f));
        // The preferred height must win over the 10 given to the rectangle, since the group
        // controls heights.
        a.AddComponent(new LayoutElement { PreferredHeight = 77f });
        var b = UiObjects.Create("B", panel.Transform, new Vector2(0.5f), new Vector2(100f, 10f));
        var text = b.AddComponent(new Text { Content = "two\nlines", FontSize = 30 });

        rig.Ui.UpdateLayout();

        Assert.Equal(77f, a.Rect().Size.Y);
        // The text's own measurement of its two lines is the expected value, which keeps the test
        // independent of font metrics.
        Assert.Equal(text.PreferredHeight, b.Rect().Size.Y, 3);
    }
}
