/*
 * Keeps a list of option texts and a chosen index, and builds the open list from scratch on each
 * Show. The list hangs under the root canvas rather than under this element, so Hide must remove
 * it explicitly. Its item buttons close it and then assign Value, while a full-size button behind
 * them only closes it. Every choice goes through Choose, which clamps the index, updates the
 * caption and optionally notifies.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.UI;

/// <summary>
/// A drop-down list: a click opens the options under the element (above it when there is no room below) on top of
/// every canvas; a click on an option chooses it, a click anywhere else closes the list. Option texts are shown as
/// stored. <see cref="OnValueChanged"/> fires only when the value really changes.
/// </summary>
public sealed class Dropdown : Behaviour, IPointerClickHandler
{
    private readonly List<string> options = [];
    private int value;
    private SceneObject? list;

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set => Choose(value, notify: true);
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// A non-null reference is not enough; the object's own conversion to bool must also hold.
    /// </summary>
    public bool IsExpanded => list is not null && list;

    public float ItemHeight { get; set; } = 96f;

    public int ItemFontSize { get; set; } = 44;

    public float ListPadding { get; set; } = 8f;

    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.White;

    public Color ItemColor { get; set; } = new(0.94f, 0.94f, 0.96f);

    public Color SelectedItemColor { get; set; } = new(0.78f, 0.88f, 1f);

    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.2f);

    /// <summary>The drawing order of the open list; above everything else by default.</summary>
    public int ListSortingOrder { get; set; } = 30000;

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Reset directly rather than through Choose, so clearing never raises OnValueChanged.
        value = 0;
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int index) => Choose(index, notify: false);

    public void RefreshShownValue()
    {
        // Since value is clamped when chosen and reset on clear, only an empty option list blanks
        // the caption.
        if (CaptionText is { } caption)
            caption.Content = value < options.Count ? options[value] : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable || !CanvasGroup.Evaluate(Transform).Interactable)
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0 || GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
            return;
        var root = canvas.RectTransform;
        list = UiObjects.CreateStretched("Dropdown List", root);
        // Nesting under the root canvas shares its scale, while OverrideSorting gives the list its
        // own drawing slot.
        list.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder });

        var blocker = UiObjects.CreateStretched("Blocker", list.Transform);
        blocker.AddComponent(new Image { Color = Color.Clear });
        // A scale of 1 keeps the full-size button from shrinking while held.
        blocker.AddComponent(new Button { PressedScale = 1f }).OnClick.AddListener(Hide);

        var bounds = BoundsIn(root);
        float height = options.Count * ItemHeight + 2f * ListPadding;
        // Both sides are in the root's space. Five options need 5 * 96 + 2 * 8 = 496 units, so
        // with the root's bottom at -960 an element whose bottom is at -400 opens downwards
        // (-896), and one at -500 opens upwards (-996).
        bool below = bounds.YMin - height >= root.Rect.YMin;
        var panel = UiObjects.Create("Items", list.Transform);
        var prt = panel.Rect();
        // The pivot is the panel corner that touches the element: top-left when opening below,
        // bottom-left when above.
        prt.Pivot = below ? new Vector2(0f, 1f) : Vector2.Zero;
        prt.SizeDelta = new Vector2(bounds.Width, height);
        prt.AnchoredPosition = new Vector2(bounds.XMin, below ? bounds.YMin : bounds.YMax);
        var sprite = ListSprite ?? UiSystem.For(SceneObject.Engine).Sprites.Find(BuiltInSprites.RoundedRectSmall);
        panel.AddComponent(new Image { Sprite = sprite, Type = ImageType.Sliced, Color = ListColor });

        for (int i = 0; i < options.Count; i++)
            AddItem(panel, i, sprite);
    }

    public void Hide()
    {
        if (list is null)
            return;
        if (list)
        {
            // Deactivated first, so the list stops being live whenever the destruction itself
            // takes effect.
            list.SetActive(false);
            Destroy(list);
        }
        list = null;
    }

    protected override void OnEnable() => RefreshShownValue();

    /// <summary>
    /// Disabling this element would not reach the list, which lives elsewhere in the tree.
    /// </summary>
    protected override void OnDisable() => Hide();

    private void AddItem(SceneObject panel, int index, Sprite? sprite)
    {
        var item = UiObjects.Create($"Item {index}", panel.Transform);
        var rt = item.Rect();
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(-2f * ListPadding, ItemHeight);
        // Offsets run down from the panel's top edge: with the defaults, item 2 starts at -8 - 2 *
        // 96 = -200.
        rt.AnchoredPosition = new Vector2(0f, -ListPadding - index * ItemHeight);
        item.AddComponent(new Image { Sprite = sprite, Type = ImageType.Sliced, Color = index == value ? SelectedItemColor : ItemColor });
        item.AddComponent(new Button()).OnClick.AddListener(() =>
        {
            // Closed before the value changes, so OnValueChanged listeners already see IsExpanded
            // as false and may open the list again.
            Hide();
            Value = index;
        });
        var label = UiObjects.CreateStretched("Label", item.Transform);
        label.AddComponent(new Text
        {
            Content = options[index],
            FontSize = ItemFontSize,
            MaxSize = ItemFontSize,
            BestFit = true,
            Color = ItemTextColor,
            SupportRichText = false,
        });
    }

    /// <summary>
    /// Converts the four corners through world space and takes their bounding box, so a rotated
    /// element still yields an upright rectangle.
    /// </summary>
    private UiRect BoundsIn(RectTransform root)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        this.Rect().GetWorldCorners(world);
        Span<Vector2> local = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var p = root.InverseTransformPoint(world[i]);
            local[i] = new Vector2(p.X, p.Y);
        }
        return UiRect.Bounding(local);
    }

    private void Choose(int index, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The comparison below uses the clamped
        // index, so asking for 7 while 2 is chosen notifies nobody.
        index = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (index == value)
            return;
        value = index;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
