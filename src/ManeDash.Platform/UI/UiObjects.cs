using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>Shortcuts for building interface objects in code (content builders, tests).</summary>
public static class UiObjects
{
    /// <summary>A new object with a <see cref="RectTransform"/>, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, new RectTransform());
        if (parent is not null)
            obj.Transform.SetParent(parent);
        return obj;
    }

    /// <summary>A new object placed by point anchors at <paramref name="anchor"/> with the given size and offset.</summary>
    public static SceneObject Create(string name, Transform? parent, Vector2 anchor, Vector2 size, Vector2 anchoredPosition = default)
    {
        var obj = Create(name, parent);
        var rt = (RectTransform)obj.Transform;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition;
        return obj;
    }

    /// <summary>A new object stretched over its whole parent.</summary>
    public static SceneObject CreateStretched(string name, Transform parent)
    {
        var obj = Create(name, parent);
        ((RectTransform)obj.Transform).StretchToParent();
        return obj;
    }

    /// <summary>The object's rect transform; throws when it was made with a plain transform.</summary>
    public static RectTransform Rect(this SceneObject obj) =>
        obj.Transform as RectTransform ?? throw new InvalidOperationException($"\"{obj.Name}\" has no RectTransform");

    /// <summary>The rect transform of a component's object.</summary>
    public static RectTransform Rect(this Component component) => component.SceneObject.Rect();
}
