using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Platform.UI;

/// <summary>
/// A clickable element. <see cref="OnClick"/> runs when the pointer is released over the button after a press that
/// began on it, with no drag taken over in between, while the button is interactable (its own flag and every canvas
/// group above). While held with the pointer over it, the target graphic is tinted and the button shrinks a little.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IUiTickable
{
    private Graphic? targetGraphic;
    private bool held;
    private bool inside;

    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();

    /// <summary>The graphic that takes the state tint; the first graphic on the button's object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Scale while held, around the pivot; 1 turns the effect off. Only drawing and hit testing see it.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>How fast the press scale follows, per second.</summary>
    public float ScaleSpeed { get; set; } = 30f;

    /// <summary>Held down with the pointer over it.</summary>
    public bool IsPressed => held && inside;

    /// <summary>The button's flag, its being live, and every canvas group above allowing interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.Evaluate(Transform).Interactable;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            held = true;
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    public void OnPointerEnter(PointerEventData eventData) => inside = true;

    public void OnPointerExit(PointerEventData eventData) => inside = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    protected override void OnEnable() => UiSystem.For(SceneObject.Engine).AddTickable(this);

    protected override void OnDisable()
    {
        UiSystem.For(SceneObject.Engine).RemoveTickable(this);
        held = inside = false;
        if (TargetGraphic is { } g)
            g.StateTint = Color.White;
        if (Transform is RectTransform rt)
            rt.VisualScale = 1f;
    }

    void IUiTickable.UiTick(float unscaledDeltaTime)
    {
        bool interactable = IsInteractable();
        bool pressedLook = interactable && IsPressed;
        if (TargetGraphic is { } g)
            g.StateTint = !interactable ? DisabledColor : pressedLook ? PressedColor : NormalColor;
        if (Transform is not RectTransform rt)
            return;
        float target = pressedLook ? PressedScale : 1f;
        float k = 1f - MathF.Exp(-ScaleSpeed * unscaledDeltaTime);
        float next = rt.VisualScale + (target - rt.VisualScale) * k;
        rt.VisualScale = MathF.Abs(next - target) < 1e-3f ? target : next;
    }
}
