namespace ManeDash.Platform.UI.Typesetting;

/// <summary>What layout needs besides the text: the rectangle (in the element's own space), alignment and wrapping.</summary>
public readonly record struct TextLayoutSettings(
    UiRect Rect,
    TextAnchor Alignment = TextAnchor.MiddleCenter,
    float LineSpacing = 1f,
    bool Wrap = true,
    bool Truncate = false);
