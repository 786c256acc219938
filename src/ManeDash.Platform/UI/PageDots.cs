using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.UI;

/// <summary>
/// A row of dots, one per page, centred in this element; the dot of the page shown is bright and a little larger.
/// A <see cref="PagedScrollView"/> keeps it up to date; the dots are ordinary images named "Dot 0", "Dot 1", ...
/// </summary>
public sealed class PageDots : Behaviour
{
    private readonly List<Image> dots = [];
    private Color activeColor = Color.White;
    private Color inactiveColor = Color.White.WithAlpha(0.4f);

    /// <summary>The dot picture; the built-in circle unless set.</summary>
    public Sprite? DotSprite { get; set; }

    public float DotSize { get; set; } = 24f;

    public float Spacing { get; set; } = 18f;

    public float ActiveScale { get; set; } = 1.3f;

    public Color ActiveColor
    {
        get => activeColor;
        set { activeColor = value; Select(Selected); }
    }

    public Color InactiveColor
    {
        get => inactiveColor;
        set { inactiveColor = value; Select(Selected); }
    }

    public int Count { get; private set; }

    public int Selected { get; private set; }

    public IReadOnlyList<Image> Dots => dots;

    /// <summary>One colour for the whole row: full for the page shown, faded for the others.</summary>
    public void SetColor(Color color)
    {
        activeColor = color;
        inactiveColor = color.WithAlpha(color.A * 0.4f);
        Select(Selected);
    }

    /// <summary>Shows <paramref name="count"/> dots, reusing the ones made before.</summary>
    public void Build(int count)
    {
        count = Math.Max(0, count);
        var sprite = DotSprite ?? UiSystem.For(SceneObject.Engine).Sprites.Find(BuiltInSprites.Circle);
        while (dots.Count < count)
        {
            var obj = UiObjects.Create($"Dot {dots.Count}", Transform);
            var image = obj.AddComponent(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
            dots.Add(image);
        }
        float pitch = DotSize + Spacing;
        for (int i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            bool shown = i < count;
            if (dot.SceneObject.ActiveSelf != shown)
                dot.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            dot.Sprite = sprite;
            var rt = dot.RectTransform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
            rt.SizeDelta = new Vector2(DotSize);
            rt.AnchoredPosition = new Vector2((i - (count - 1) * 0.5f) * pitch, 0f);
        }
        Count = count;
        Select(Math.Clamp(Selected, 0, Math.Max(0, count - 1)));
    }

    public void Select(int page)
    {
        Selected = page;
        for (int i = 0; i < Math.Min(Count, dots.Count); i++)
        {
            bool active = i == page;
            dots[i].Color = active ? activeColor : inactiveColor;
            dots[i].Transform.LocalScale = new Vector3(active ? ActiveScale : 1f, active ? ActiveScale : 1f, 1f);
        }
    }
}
