/*
 * Builds interface elements in layers: Node places an empty rectangle, Picture and Label add one
 * component to it, and the shadowed, localized and button builders combine those. Stretched and
 * Fill are the separate route for elements that take their parent's size. Each call creates new
 * scene objects under the given parent and keeps no record of them, so the caller holds on to what
 * it wants to change later. Sprites are looked up by name in the current UiSystem while the
 * element is being built, so that system has to exist first.
 */
using System.Numerics;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Interface.Art;

/// <summary>Small builders for the interface: nodes, pictures, labels with a drop shadow, and raised buttons.</summary>
public static class UiParts
{
    /// <summary>
    /// Fractions of the parent's rectangle with y growing upwards, the reverse of the painted
    /// pictures' coordinates. The same values serve as pivots: Top for both, at position zero, puts
    /// the element's upper edge flush with the parent's.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);

    public static Sprite? Sprite(string name) => UiSystem.Current.Sprites.Find(name);

    /// <summary>An empty element placed at <paramref name="anchor"/>, its pivot there too unless given.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var rect = UiObjects.Create(name, parent, anchor, size, position).Rect();
        rect.Pivot = pivot ?? anchor;
        // Create received the position before this pivot was set; writing it again makes it the
        // place of the final pivot.
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform Stretched(Transform parent, string name) => UiObjects.CreateStretched(name, parent).Rect();

    /// <summary>
    /// Unlike Node, the pivot defaults to the centre and not to the anchor, so a picture anchored
    /// at Top with position zero stands half above its parent unless a pivot is passed. Raycast is
    /// off by default, so decoration does not take touches meant for what lies behind it. A null
    /// sprite name gives a plain block of the colour.
    /// </summary>
    public static Image Picture(Transform parent, string name, string? sprite, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null,
        bool sliced = false, bool raycast = false, Vector2? pivot = null)
    {
        var rect = Node(parent, name, anchor, size, position, pivot ?? Centre);
        return rect.SceneObject.AddComponent(new Image
        {
            Sprite = sprite is null ? null : Sprite(sprite),
            Color = color ?? Color.White,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            RaycastTarget = raycast,
        });
    }

    /// <summary>A picture filling its parent.</summary>
    public static Image Fill(Transform parent, string name, string? sprite, Color color, bool raycast = false)
    {
        // The rectangle follows the parent's size; a caller can still enlarge it through
        // SizeDelta, as PanelParts.Backdrop does.
        var rect = Stretched(parent, name);
        return rect.SceneObject.AddComponent(new Image { Sprite = sprite is null ? null : Sprite(sprite), Color = color, RaycastTarget = raycast });
    }

    public static UiText Label(Transform parent, string name, string content, int fontSize, Color color, Vector2 anchor, Vector2 size, Vector2 position,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        // The pivot is the centre whatever the alignment, so position means the middle of the text
        // box: a box starting at x 136 and 300 wide needs x 286.
        var rect = Node(parent, name, anchor, size, position, Centre);
        // Best fit shrinks long text from fontSize down to half of it, but not below 10: size 92
        // may drop to 46, size 16 only to 10.
        return rect.SceneObject.AddComponent(new UiText
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
            Alignment = alignment,
            HorizontalOverflow = HorizontalWrapMode.Overflow,
            BestFit = true,
            MaxSize = fontSize,
            MinSize = Math.Max(10, fontSize / 2),
        });
    }

    /// <summary>A label over a dark copy of itself a little lower: it reads on any background. Returns both, the label first.</summary>
    public static UiText[] ShadowedLabel(Transform parent, string name, string content, int fontSize, Color color, Vector2 anchor, Vector2 size,
        Vector2 position, float depth = 6f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        // The shadow is created first, so that as the earlier sibling it is drawn beneath the
        // label. They are two separate texts: code that changes the content must write to both.
        var shadow = Label(parent, name + "Shadow", content, fontSize, InterfacePalette.Ink.WithAlpha(0.55f), anchor, size, position + new Vector2(0f, -depth), alignment);
        var label = Label(parent, name, content, fontSize, color, anchor, size, position, alignment);
        return [label, shadow];
    }

    /// <summary>A label that shows a language-table entry, with its shadow.</summary>
    public static TextUpdater Localized(Transform parent, string name, TextName text, int fontSize, Color color, Vector2 anchor, Vector2 size,
        Vector2 position, float depth = 6f)
    {
        // Relies on the label coming first in the array: the updater sits on the label's object
        // and is given both texts, so the shadow can follow the language too.
        var labels = ShadowedLabel(parent, name, "", fontSize, color, anchor, size, position, depth);
        var updater = labels[0].SceneObject.AddComponent(new TextUpdater { textName = text, texts = labels });
        return updater;
    }

    /// <summary>A raised, tinted pill button that clicks with <paramref name="sound"/>; its content goes under the returned button's object.</summary>
    public static Button RaisedButton(Transform parent, string name, Color tint, Vector2 anchor, Vector2 size, Vector2 position, Action onClick,
        AudioType sound = AudioType.GeneralButton)
    {
        var image = Picture(parent, name, InterfaceSprites.Button, anchor, size, position, tint, sliced: true, raycast: true);
        // Borders shrink with buttons lower than 150 units, so the rounded ends still fit: height
        // 75 gives 0.5, and from 150 up the scale stays 1.
        image.BorderScale = Math.Min(1f, size.Y / 150f);
        var button = image.SceneObject.AddComponent(new Button { TargetGraphic = image });
        button.OnClick.AddListener(onClick);
        // Must share the object with the Button, because AudioClick looks for one there to stay
        // silent while it cannot be pressed.
        image.SceneObject.AddComponent(new AudioClick { audioType = sound });
        return button;
    }

    /// <summary>The gem icon at a size.</summary>
    public static Image Diamond(Transform parent, string name, float size, Vector2 anchor, Vector2 position) =>
        Picture(parent, name, InterfaceSprites.Diamond, anchor, new Vector2(size, size), position);
}
