using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>
/// Places the active children in a row or a column inside the padding, <see cref="Spacing"/> apart, the block aligned
/// by <see cref="ChildAlignment"/>. With "control child size" a child gets its preferred size along that axis (a
/// <see cref="LayoutElement"/>, a text's own size, a sprite's native size, or a nested group's content); with
/// "force expand" the children share the free space along the row (and fill the cross axis). Children are anchored
/// to the top-left corner while laid out. Runs every frame before the group's children are drawn or hit.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset Padding { get; set; }

    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 lays children out along x, 1 along y.</summary>
    private protected abstract int MainAxis { get; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        if (Transform is not RectTransform self)
            return;
        var children = LaidOutChildren(self);
        if (children.Count == 0)
            return;
        var rect = self.Rect;
        var inner = new UiRect(rect.XMin + Padding.Left, rect.YMin + Padding.Bottom,
            Math.Max(0f, rect.Width - Padding.Horizontal), Math.Max(0f, rect.Height - Padding.Vertical));
        int main = MainAxis, cross = 1 - main;
        bool controlMain = Control(main), controlCross = Control(cross);
        bool expandMain = Expand(main), expandCross = Expand(cross);

        var sizes = new Vector2[children.Count];
        float total = Spacing * (children.Count - 1);
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            float m = controlMain ? Preferred(c, main) : Axis(c.Size, main);
            float x = controlCross ? (expandCross ? Axis(inner.Size, cross) : Preferred(c, cross)) : Axis(c.Size, cross);
            sizes[i] = main == 0 ? new Vector2(m, x) : new Vector2(x, m);
            total += m;
        }

        float free = Axis(inner.Size, main) - total;
        float extraEach = expandMain && free > 0f ? free / children.Count : 0f;
        var align = ChildAlignment.ToFraction();
        // Along y the row runs downwards from the top, so the alignment fraction is measured from the top.
        float lead = extraEach > 0f || free <= 0f ? 0f : free * (main == 0 ? align.X : 1f - align.Y);
        float crossFraction = cross == 0 ? align.X : align.Y;

        float cursor = lead;
        for (int i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            float slot = Axis(size, main) + extraEach;
            if (controlMain && extraEach > 0f)
            {
                size = main == 0 ? size with { X = slot } : size with { Y = slot };
            }
            float within = (slot - Axis(size, main)) * (main == 0 ? align.X : 1f - align.Y);
            float crossOffset = (Axis(inner.Size, cross) - Axis(size, cross)) * crossFraction;
            Vector2 min = main == 0
                ? new Vector2(inner.XMin + cursor + within, inner.YMin + crossOffset)
                : new Vector2(inner.XMin + crossOffset, inner.YMax - cursor - within - size.Y);
            Place(children[i], rect, min, size);
            cursor += slot + Spacing;
        }
    }

    /// <summary>The size the children need along an axis, padding included.</summary>
    public float PreferredSize(int axis)
    {
        if (Transform is not RectTransform self)
            return 0f;
        var children = LaidOutChildren(self);
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (children.Count == 0)
            return padding;
        if (axis == MainAxis)
            return padding + Spacing * (children.Count - 1) + children.Sum(c => Control(axis) ? Preferred(c, axis) : Axis(c.Size, axis));
        return padding + children.Max(c => Control(axis) ? Preferred(c, axis) : Axis(c.Size, axis));
    }

    private bool Control(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static List<RectTransform> LaidOutChildren(RectTransform self)
    {
        var list = new List<RectTransform>();
        foreach (var child in self.Children)
        {
            if (child is not RectTransform rt || !child.SceneObject.ActiveInHierarchy)
                continue;
            if (child.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true })
                continue;
            list.Add(rt);
        }
        return list;
    }

    private static float Preferred(RectTransform child, int axis)
    {
        var obj = child.SceneObject;
        if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e)
        {
            float v = axis == 0 ? e.PreferredWidth : e.PreferredHeight;
            if (v >= 0f)
                return v;
        }
        if (obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            return group.PreferredSize(axis);
        if (obj.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: { } sprite })
            return Axis(sprite.NativeSize, axis);
        return Axis(child.Size, axis);
    }

    private static void Place(RectTransform child, UiRect parentRect, Vector2 min, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft)
            child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft)
            child.AnchorMax = topLeft;
        if (child.SizeDelta != size)
            child.SizeDelta = size;
        var anchored = min + size * child.Pivot - new Vector2(parentRect.XMin, parentRect.YMax);
        if (child.AnchoredPosition != anchored)
            child.AnchoredPosition = anchored;
    }
}
