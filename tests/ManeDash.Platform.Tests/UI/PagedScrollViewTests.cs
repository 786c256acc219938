/*
 * Checks paging by drag, flick and direct calls, along with the page dots and hit testing at the
 * viewport's edge. Pager assembles a scroll view with one button per page and records page changes
 * and clicks. The tests send gestures or call ScrollToPage, let host time pass so that a snap can
 * finish, then read the current page and the content's offset, which is minus the page width for
 * each page turned.
 */
using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.UI;

public class PagedScrollViewTests
{
    private const float PageWidth = 800f;

    // Left of each page's centre, so the button of page 1 starts on screen but outside the viewport.
    private static readonly Vector2 SlotOffset = new(-300f, 0f);

    private sealed class Pager
    {
        public Pager(int pages = 3)
        {
            // The viewport is exactly one page wide, from -400 to 400 around the centre, so a turn
            // moves the content by 800.
            var view = UiObjects.Create("Scroll", Rig.Root, new Vector2(0.5f), new Vector2(PageWidth, 600f));
            var content = UiObjects.Create("Content", view.Transform);
            for (int i = 0; i < pages; i++)
            {
                var page = UiObjects.Create($"Page {i}", content.Transform);
                Rig.ButtonAt($"Slot {i}", SlotOffset, new Vector2(150f, 150f), () => Clicks++, page.Transform);
            }
            var dots = UiObjects.Create("Dots", Rig.Root, new Vector2(0.5f, 0f), new Vector2(300f, 40f), new Vector2(0f, 100f)).AddComponent<PageDots>();
            View = view.AddComponent(new PagedScrollView { Dots = dots });
            // The listener is in place before the first frame, so an event raised while starting
            // up would be recorded and fail the tests that expect no change.
            View.OnPageChanged.AddListener(p => Changes.Add(p));
            Rig.Host.Frame();
        }

        public UiRig Rig { get; } = new();

        public PagedScrollView View { get; }

        public List<int> Changes { get; } = [];

        public int Clicks { get; set; }

        /// <summary>
        /// The content must remain the first child of the scroll view, because it is looked up by
        /// index.
        /// </summary>
        public RectTransform Content => View.SceneObject.Transform.GetChild(0).Rect();
    }

    [Fact]
    public void DraggingPastHalfAPageSnapsToTheNext()
    {
        var p = new Pager();

        // 0.6 of a page is 480 units, past the halfway mark of 400. Spread over a second the drag
        // is slow, so distance and not speed decides.
        p.Rig.Drag(UiRig.Screen(new Vector2(300f, 0f)), UiRig.Screen(new Vector2(300f - PageWidth * 0.6f, 0f)), seconds: 1.0);
        p.Rig.Host.Seconds(1.0);

        Assert.Equal(1, p.View.CurrentPage);
        Assert.Equal([1], p.Changes);
        Assert.Equal(-PageWidth, p.Content.AnchoredPosition.X, 1);
        Assert.Equal("Page 1", p.View.CurrentPageObject?.Name);
        Assert.Equal(0, p.Clicks);
    }

    [Fact]
    public void ASlowDragOfLessThanHalfAPageSpringsBack()
    {
        var p = new Pager();

        p.Rig.Drag(UiRig.Screen(new Vector2(300f, 0f)), UiRig.Screen(new Vector2(300f - PageWidth * 0.4f, 0f)), seconds: 1.0);
        p.Rig.Host.Seconds(1.0);

        Assert.Equal(0, p.View.CurrentPage);
        Assert.Empty(p.Changes);
        Assert.Equal(0f, p.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void AQuickFlickTurnsThePageEvenWhenShort()
    {
        var p = new Pager();

        // The gesture starts slightly after the rig's current time, so that the coming frames see
        // it from its beginning.
        double t = p.Rig.Now + 0.02;
        // 160 units in 0.05 seconds is about 3200 units a second. The distance alone is far below
        // half a page and would spring back.
        p.Rig.Script.Drag(t, t + 0.05, UiRig.Screen(new Vector2(300f, 0f)), UiRig.Screen(new Vector2(300f - PageWidth * 0.2f, 0f)))
            .Release(t + 0.06);
        p.Rig.Host.Seconds(1.0);

        Assert.Equal(1, p.View.CurrentPage);
    }

    [Fact]
    public void DraggingRightFromTheFirstPageStaysOnIt()
    {
        var p = new Pager();

        // 600 units is well over half a page, but there is no page before the first one, so the
        // content has to return to 0.
        p.Rig.Drag(UiRig.Screen(new Vector2(-300f, 0f)), UiRig.Screen(new Vector2(300f, 0f)), seconds: 1.0);
        p.Rig.Host.Seconds(1.0);

        Assert.Equal(0, p.View.CurrentPage);
        Assert.Equal(0f, p.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ScrollToPageJumpsOrAnimatesAndClamps()
    {
        var p = new Pager();

        p.View.ScrollToPage(2, animate: false);
        Assert.Equal(-2 * PageWidth, p.Content.AnchoredPosition.X, 1);

        // 9 is limited to page 2, which is already current, so this call adds nothing to the
        // recorded changes.
        p.View.ScrollToPage(9, animate: true);
        p.View.ScrollToPage(0, animate: true);
        p.Rig.Host.Frame();
        Assert.True(p.View.IsSnapping);
        // One frame into the animation the content must lie strictly between the two pages,
        // neither still at the start nor already at the end.
        Assert.InRange(p.Content.AnchoredPosition.X, -2 * PageWidth + 1f, -1f);
        p.Rig.Host.Seconds(1.5);

        Assert.Equal(0f, p.Content.AnchoredPosition.X, 1);
        Assert.Equal([2, 0], p.Changes);
    }

    [Fact]
    public void TheDotsFollowThePages()
    {
        var p = new Pager(4);
        var dots = p.View.Dots!;

        Assert.Equal(4, dots.Count);
        p.View.ScrollToPage(3, animate: false);

        Assert.Equal(3, dots.Selected);
        Assert.Equal(dots.ActiveColor, dots.Dots[3].Color);
        Assert.Equal(dots.InactiveColor, dots.Dots[0].Color);
    }

    [Fact]
    public void HiddenPagesAreNoPages()
    {
        var p = new Pager(3);
        p.View.ScrollToPage(2, animate: false);
        // Drops the change to page 2, leaving just what Reinitialize reports.
        p.Changes.Clear();

        p.View.GetPage(2)!.SetActive(false);
        // Hiding the last page leaves indexes 0 and 1, so the current page 2 has to move to 1 and
        // be announced.
        p.View.Reinitialize();

        Assert.Equal(2, p.View.PageCount);
        Assert.Equal(1, p.View.CurrentPage);
        Assert.Equal([1], p.Changes);
        Assert.Equal(2, p.View.Dots!.Count);
    }

    [Fact]
    public void ATapOnAPageStillClicksItsButton()
    {
        var p = new Pager();

        p.Rig.Tap(UiRig.Screen(SlotOffset));

        Assert.Equal(1, p.Clicks);
        Assert.Equal(0, p.View.CurrentPage);
    }

    [Fact]
    public void PagesOutsideTheViewportCannotBeHit()
    {
        var p = new Pager();

        // The second page's button is centred at -300 + 800 = 500, inside the canvas half width of
        // 540 but beyond the viewport's edge at 400. Clipping must therefore apply to hits too.
        var pageOneSlot = UiRig.Screen(SlotOffset + new Vector2(PageWidth, 0f));

        Assert.Empty(p.Rig.Ui.Input.RaycastAll(pageOneSlot));
        p.View.ScrollToPage(1, animate: false);
        Assert.Equal("Slot 1", p.Rig.Ui.Input.Raycast(UiRig.Screen(SlotOffset))?.Name);
    }
}
