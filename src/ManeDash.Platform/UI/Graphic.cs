using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>A drawn interface element (image or text): a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's alpha; the canvas groups above multiply into it when drawn.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>Whether pointer raycasts stop at this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier kept apart from <see cref="Color"/> so a button's pressed look never overwrites the game's colour.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => this.Rect();

    /// <summary>The nearest canvas above, or null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>True when a point in the element's own space (relative to its pivot) hits it.</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);
}
