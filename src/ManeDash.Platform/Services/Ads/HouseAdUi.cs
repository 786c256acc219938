using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Platform.Services.Ads;

/// <summary>Small builders for the house-ad views: pictures and labels placed by point anchors.</summary>
internal static class HouseAdUi
{
    /// <summary>
    /// Raycasts are off unless asked for, so decoration does not take touches meant for a button
    /// beneath it.
    /// </summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Sprite? sprite, Color color,
        bool sliced = false, bool raycast = false)
    {
        var obj = UiObjects.Create(name, parent, anchor, size, position);
        return obj.AddComponent(new Image
        {
            Sprite = sprite,
            Color = color,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            RaycastTarget = raycast,
        });
    }

    public static UiText Label(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string content, int fontSize,
        Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = UiObjects.Create(name, parent, anchor, size, position);
        return obj.AddComponent(new UiText
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
            Alignment = alignment,
            HorizontalOverflow = HorizontalWrapMode.Overflow,
        });
    }

    /// <summary>A label that fills its parent.</summary>
    public static UiText Caption(Transform parent, string content, int fontSize, Color color, bool bold = true)
    {
        var obj = UiObjects.CreateStretched("Caption", parent);
        return obj.AddComponent(new UiText
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
            HorizontalOverflow = HorizontalWrapMode.Overflow,
        });
    }

    /// <summary>
    /// Widens the pill around <paramref name="caption"/> to its text plus <paramref name="padding"/> (never below
    /// <paramref name="minWidth"/>), so a longer word in another language stays inside it. With <paramref name="leftEdge"/>
    /// the pill keeps that left edge and grows to the right.
    /// </summary>
    public static void FitWidth(UiText caption, float minWidth, float padding, float? leftEdge = null)
    {
        if (caption.Transform.Parent is not RectTransform pill)
            return;
        float width = Math.Max(minWidth, caption.PreferredWidth + padding);
        pill.SizeDelta = pill.SizeDelta with { X = width };
        if (leftEdge is float left)
            pill.AnchoredPosition = pill.AnchoredPosition with { X = left + width / 2f };
    }
}
