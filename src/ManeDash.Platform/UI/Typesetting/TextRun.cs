using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Typesetting;

/// <summary>A stretch of text with one style; a null size or colour means the text element's own.</summary>
public readonly record struct TextRun(string Text, float? Size = null, Color? Color = null, bool Bold = false, bool Italic = false);
