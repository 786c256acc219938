using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Typesetting;

/// <summary>
/// One glyph placed by layout: <see cref="Pen"/> is where it starts on its baseline, in the element's own space
/// (y up). A null colour means the text element's colour.
/// </summary>
public readonly record struct LaidOutGlyph(int Codepoint, Vector2 Pen, float Size, bool Bold, bool Italic, Color? Color, int Line);
