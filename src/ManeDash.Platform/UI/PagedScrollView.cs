using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Platform.UI;

/// <summary>
/// Horizontal pages that the player drags or swipes between. The active children of <see cref="Content"/> are the
/// pages, each sized to the viewport and put side by side; a hidden child is no page. Letting go past half a page, or
/// flicking faster than <see cref="SwipeVelocity"/>, moves to the next page; otherwise it springs back. The page
/// changes (and <see cref="OnPageChanged"/> fires) when the choice is made, before the snap animation ends.
/// The viewport clips its content and catches drags between the pages: it is given a <see cref="RectMask"/> and a
/// clear image when it has none. Content must be a child of the viewport.
/// </summary>
public sealed class PagedScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IUiTickable
{
    private readonly List<RectTransform> pages = [];
    private float offset;
    private float velocity;
    private bool dragging;
    private bool animating;

    /// <summary>The visible window; this element unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The parent of the pages; the viewport's first child unless set.</summary>
    public RectTransform? Content { get; set; }

    public PageDots? Dots { get; set; }

    /// <summary>How quickly the content settles on a page (per second; higher is snappier).</summary>
    public float SnapSpeed { get; set; } = 14f;

    /// <summary>Canvas units per second above which a short flick still turns the page.</summary>
    public float SwipeVelocity { get; set; } = 1500f;

    /// <summary>How far past the first or last page the content can be pulled, in pages.</summary>
    public float Overscroll { get; set; } = 0.25f;

    public int CurrentPage { get; private set; }

    public int PageCount => pages.Count;

    public IReadOnlyList<RectTransform> Pages => pages;

    /// <summary>Scroll position in pages: 1.5 is halfway between the second and third.</summary>
    public float Position => PageWidth > 0f ? offset / PageWidth : CurrentPage;

    public bool IsDragging => dragging;

    /// <summary>Snapping to a page after a release or an animated scroll.</summary>
    public bool IsSnapping => animating;

    /// <summary>Raised with the new page index; <see cref="CurrentPageObject"/> is that page.</summary>
    public UiEvent<int> OnPageChanged { get; } = new();

    public SceneObject? CurrentPageObject => GetPage(CurrentPage);

    private RectTransform ViewportRect => Viewport ?? this.Rect();

    private RectTransform? ContentRect => Content ?? (ViewportRect.ChildCount > 0 ? ViewportRect.GetChild(0) as RectTransform : null);

    private float PageWidth => ViewportRect.Rect.Width;

    public SceneObject? GetPage(int index) => index >= 0 && index < pages.Count ? pages[index].SceneObject : null;

    /// <summary>Recounts the pages (after pages were shown or hidden), jumps to the current one and reports it.</summary>
    public void Reinitialize()
    {
        Collect();
        CurrentPage = Math.Clamp(CurrentPage, 0, Math.Max(0, pages.Count - 1));
        offset = CurrentPage * PageWidth;
        animating = dragging = false;
        Dots?.Build(pages.Count);
        Dots?.Select(CurrentPage);
        Arrange();
        OnPageChanged.Invoke(CurrentPage);
    }

    public void ScrollToPage(int page, bool animate = true)
    {
        Collect();
        if (pages.Count == 0)
            return;
        page = Math.Clamp(page, 0, pages.Count - 1);
        dragging = false;
        animating = animate;
        if (!animate)
            offset = page * PageWidth;
        SetPage(page);
        Arrange();
    }

    public void NextPage(bool animate = true) => ScrollToPage(CurrentPage + 1, animate);

    public void PreviousPage(bool animate = true) => ScrollToPage(CurrentPage - 1, animate);

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        animating = false;
        velocity = 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging)
            return;
        float units = eventData.Delta.X / PixelsPerUnit();
        float w = PageWidth;
        float min = -Overscroll * w, max = (Math.Max(0, pages.Count - 1) + Overscroll) * w;
        offset = Math.Clamp(offset - units, min, max);
        float dt = SceneObject.Engine.Time.UnscaledDeltaTime;
        if (dt > 0f)
            velocity = velocity * 0.5f + (-units / dt) * 0.5f;
        Arrange();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging)
            return;
        dragging = false;
        float w = PageWidth;
        if (w <= 0f || pages.Count == 0)
            return;
        int page = Math.Clamp((int)MathF.Round(offset / w), 0, pages.Count - 1);
        if (page == CurrentPage && MathF.Abs(velocity) > SwipeVelocity && MathF.Abs(offset - CurrentPage * w) > 0.05f * w)
            page = Math.Clamp(page + Math.Sign(velocity), 0, pages.Count - 1);
        animating = true;
        SetPage(page);
    }

    protected override void OnEnable()
    {
        var viewport = ViewportRect.SceneObject;
        if (viewport.GetComponent<RectMask>() is null)
            viewport.AddComponent<RectMask>();
        if (viewport.GetComponent<Graphic>() is null)
            viewport.AddComponent(new Image { Color = Color.Clear });
        UiSystem.For(SceneObject.Engine).AddTickable(this);
        Collect();
        Dots?.Build(pages.Count);
        Dots?.Select(CurrentPage);
        offset = CurrentPage * PageWidth;
        Arrange();
    }

    protected override void OnDisable()
    {
        UiSystem.For(SceneObject.Engine).RemoveTickable(this);
        dragging = false;
    }

    void IUiTickable.UiTick(float unscaledDeltaTime)
    {
        int before = pages.Count;
        Collect();
        if (pages.Count != before)
        {
            Dots?.Build(pages.Count);
            if (CurrentPage >= pages.Count && pages.Count > 0)
                SetPage(pages.Count - 1);
            Dots?.Select(CurrentPage);
        }
        float target = CurrentPage * PageWidth;
        if (dragging)
        {
            velocity *= MathF.Exp(-10f * unscaledDeltaTime);
        }
        else if (animating)
        {
            offset += (target - offset) * (1f - MathF.Exp(-SnapSpeed * unscaledDeltaTime));
            if (MathF.Abs(target - offset) < 0.5f)
            {
                offset = target;
                animating = false;
            }
        }
        else
        {
            offset = target;
        }
        Arrange();
    }

    private void SetPage(int page)
    {
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        Dots?.Select(page);
        OnPageChanged.Invoke(page);
    }

    private float PixelsPerUnit()
    {
        var viewport = ViewportRect;
        float units = viewport.Rect.Width;
        float pixels = viewport.ScreenRect.Width;
        return units > 0f && pixels > 0f ? pixels / units : Math.Max(1e-3f, SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);
    }

    private void Collect()
    {
        pages.Clear();
        if (ContentRect is not { } content)
            return;
        foreach (var child in content.Children)
            if (child is RectTransform rt && child.SceneObject.ActiveSelf)
                pages.Add(rt);
    }

    private void Arrange()
    {
        if (ContentRect is not { } content)
            return;
        var size = ViewportRect.Rect.Size;
        Set(content, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(pages.Count * size.X, 0f), new Vector2(-offset, 0f));
        for (int i = 0; i < pages.Count; i++)
            Set(pages[i], new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), size, new Vector2((i + 0.5f) * size.X, 0f));
    }

    private static void Set(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        if (rt.AnchorMin != anchorMin)
            rt.AnchorMin = anchorMin;
        if (rt.AnchorMax != anchorMax)
            rt.AnchorMax = anchorMax;
        if (rt.Pivot != pivot)
            rt.Pivot = pivot;
        if (rt.SizeDelta != sizeDelta)
            rt.SizeDelta = sizeDelta;
        if (rt.AnchoredPosition != position)
            rt.AnchoredPosition = position;
    }
}
