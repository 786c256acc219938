using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;
using ManeDash.Platform.UI.Rendering;

namespace ManeDash.Platform.UI;

/// <summary>
/// The pointer as the interface sees it: the mouse, or the first touch. Once a frame it raycasts the topmost element
/// under the pointer and sends enter / exit, down / up / click and drag events to the handlers on the hit object or
/// the nearest object above it that has one.
/// <para>
/// Where in the frame: raycast queries (<see cref="IsPointerOverUI()"/>, <see cref="Raycast"/>) are answered on the
/// spot from this frame's input and the scene as it is, so game code in Update already gets this frame's answer.
/// Events are sent from the UI step in <see cref="EnginePhase.FrameClock"/>, after Update, routines and delayed calls:
/// a handler never runs nested inside someone's Update, and a click sampled this frame is handled this frame.
/// </para>
/// </summary>
public sealed class UiInput
{
    private readonly UiSystem ui;
    private readonly List<UiDrawItem> items = [];
    private readonly PointerEventData data = new();
    private readonly List<SceneObject> hoverChain = [];
    private readonly List<SceneObject> nextChain = [];
    private SceneObject? pressObject;
    private SceneObject? clickObject;
    private SceneObject? dragObject;
    private bool pressed;
    private Vector2 lastPosition;

    internal UiInput(UiSystem ui) => this.ui = ui;

    /// <summary>Screen pixels the pointer must move, held, before a drag begins (and a click is off).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The mouse position, or the first touch's when there is one.</summary>
    public Vector2 PointerPosition
    {
        get
        {
            var input = ui.Engine.Input;
            return input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        }
    }

    /// <summary>The object that took the current press, while the pointer is held.</summary>
    public SceneObject? PressTarget => pressed ? pressObject : null;

    public bool IsDragging => pressed && data.Dragging;

    /// <summary>True when a raycast target of a live canvas is under the pointer (mouse or first touch).</summary>
    public bool IsPointerOverUI() => Raycast(PointerPosition) is not null;

    public bool IsPointerOverUI(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>
    /// The topmost graphic at a screen position that takes the pointer: a raycast target on an active object, not under a
    /// canvas group that lets raycasts through, inside every mask above it.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        ui.BuildDrawList(ui.DeviceScreenSize, items);
        for (int i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPosition))
                return items[i].Graphic;
        return null;
    }

    /// <summary>Every graphic that takes the pointer at a screen position, topmost first.</summary>
    public IReadOnlyList<Graphic> RaycastAll(Vector2 screenPosition)
    {
        ui.BuildDrawList(ui.DeviceScreenSize, items);
        var hits = new List<Graphic>();
        for (int i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPosition))
                hits.Add(items[i].Graphic);
        return hits;
    }

    private static bool Hits(in UiDrawItem item, Vector2 p)
    {
        if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts)
            return false;
        if (item.Clip is { } clip && !clip.Contains(p))
            return false;
        if (!Matrix3x2.Invert(item.ToScreen, out var toLocal))
            return false;
        return item.Graphic.HitTest(Vector2.Transform(p, toLocal));
    }

    internal void Process()
    {
        var input = ui.Engine.Input;
        var position = PointerPosition;
        var hit = Raycast(position)?.SceneObject;
        data.Position = position;
        data.Delta = position - lastPosition;
        data.Hovered = hit;
        lastPosition = position;
        UpdateHover(hit);

        if (input.GetMouseButtonDown(0))
            Press(hit, position);
        else if (pressed && input.GetMouseButton(0))
            Move(position);

        if (pressed && input.GetMouseButtonUp(0))
        {
            bool canceled = input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Canceled;
            Release(hit, canceled);
        }
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        pressed = true;
        data.PressPosition = position;
        data.PressTime = ui.Engine.Time.UnscaledTime;
        data.Dragging = false;
        data.Canceled = false;
        data.EligibleForClick = true;
        clickObject = FindHandler<IPointerClickHandler>(hit);
        pressObject = FindHandler<IPointerDownHandler>(hit) ?? clickObject;
        dragObject = FindHandler<IDragHandler>(hit);
        data.PressTarget = pressObject;
        if (pressObject is not null)
            Send<IPointerDownHandler>(pressObject, h => h.OnPointerDown(data));
    }

    private void Move(Vector2 position)
    {
        if (!data.Dragging && dragObject is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(dragObject, h => h.OnBeginDrag(data));
            // The drag takes the press over: whatever was pressed is let go and will not click.
            if (pressObject is not null && pressObject != dragObject)
            {
                Send<IPointerUpHandler>(pressObject, h => h.OnPointerUp(data));
                pressObject = null;
                data.EligibleForClick = false;
            }
        }
        if (data.Dragging && dragObject is not null && data.Delta != Vector2.Zero)
            Send<IDragHandler>(dragObject, h => h.OnDrag(data));
    }

    private void Release(SceneObject? hit, bool canceled)
    {
        data.Canceled = canceled;
        if (pressObject is not null)
            Send<IPointerUpHandler>(pressObject, h => h.OnPointerUp(data));
        var clickNow = FindHandler<IPointerClickHandler>(hit);
        if (!canceled && data.EligibleForClick && clickObject is not null && clickNow == clickObject)
            Send<IPointerClickHandler>(clickObject, h => h.OnPointerClick(data));
        if (data.Dragging && dragObject is not null)
            Send<IEndDragHandler>(dragObject, h => h.OnEndDrag(data));
        pressed = false;
        data.Dragging = false;
        pressObject = clickObject = dragObject = null;
        data.PressTarget = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        nextChain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            nextChain.Add(t.SceneObject);
        foreach (var old in hoverChain)
            if (!nextChain.Contains(old) && old)
                Send<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        for (int i = nextChain.Count - 1; i >= 0; i--)
            if (!hoverChain.Contains(nextChain[i]))
                Send<IPointerEnterHandler>(nextChain[i], h => h.OnPointerEnter(data));
        hoverChain.Clear();
        hoverChain.AddRange(nextChain);
    }

    /// <summary>The hit object or the nearest one above it with a live component handling <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is T && IsLive(c))
                    return t.SceneObject;
        return null;
    }

    private static bool IsLive(Component c) => c.IsLive;

    private void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        if (!target || !target.ActiveInHierarchy)
            return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !IsLive(c))
                continue;
            try
            {
                call(handler);
            }
            catch (Exception e) when (e is not GameCodeException)
            {
                ui.Engine.ReportError($"{c.GetType().Name} on \"{target.Name}\" failed handling the pointer", e);
            }
        }
    }
}
