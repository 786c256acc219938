using System.Numerics;

namespace ManeDash.Platform.UI.Rendering;

/// <summary>
/// One graphic to draw, in order. <see cref="ToScreen"/> maps the element's own space to screen pixels (origin
/// bottom-left, y up); <see cref="Alpha"/> is the product of the canvas groups above; <see cref="Clip"/> is the
/// screen rectangle of the masks above, if any.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Matrix3x2 ToScreen, float Alpha, UiRect? Clip, bool BlocksRaycasts, Canvas Canvas);
