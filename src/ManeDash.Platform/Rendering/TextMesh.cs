using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Text standing in the 3D scene, in its object's XY plane, read from the front by a camera looking along +Z.
/// A line is <see cref="CharacterSize"/> × <see cref="FontSize"/> / 10 world units tall (a font size of 0 counts as
/// <see cref="DefaultFontSize"/>). Drawn blended, in the transparent queue; the colour is multiplied by the first
/// material's colour when there is one (so fading that material fades the text).
/// </summary>
public sealed class TextMesh : Renderer
{
    public const int DefaultFontSize = 13;

    /// <summary>Average glyph width over line height, for bounds without a font at hand.</summary>
    internal const float AverageAdvance = 0.55f;

    public string Text { get; set; } = "";

    public int FontSize { get; set; }

    public float CharacterSize { get; set; } = 1f;

    public float LineSpacing { get; set; } = 1f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Color Color { get; set; } = Color.White;

    /// <summary>Bold face, where the window's font library has one.</summary>
    public bool Bold { get; set; }

    /// <summary>Height of one line in the object's local units.</summary>
    public float LineHeight => CharacterSize * (FontSize <= 0 ? DefaultFontSize : FontSize) / 10f;

    /// <summary>The text's colour with the material's colour applied.</summary>
    public Color DrawColor => MaterialAt(0) is { } m ? Color * m.Color : Color;

    public string[] Lines => Text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    /// <summary>Where the anchor puts the top-left corner of a block of this size, in local units (y up).</summary>
    public Vector2 BlockOrigin(Vector2 size)
    {
        int a = (int)Anchor;
        float x = (a % 3) switch { 0 => 0f, 1 => -size.X / 2f, _ => -size.X };
        float y = (a / 3) switch { 0 => 0f, 1 => size.Y / 2f, _ => size.Y };
        return new Vector2(x, y);
    }

    /// <summary>The block's size in local units, with glyphs of an average width.</summary>
    public Vector2 EstimateSize()
    {
        var lines = Lines;
        int longest = lines.Max(l => l.Length);
        return new Vector2(longest * LineHeight * AverageAdvance, LineHeight * (1 + (lines.Length - 1) * LineSpacing));
    }

    public override Bounds Bounds
    {
        get
        {
            var size = EstimateSize();
            var origin = BlockOrigin(size);
            var local = Bounds.FromMinMax(new Vector3(origin.X, origin.Y - size.Y, 0), new Vector3(origin.X + size.X, origin.Y, 0));
            return Mesh.TransformBounds(local, Transform.LocalToWorldMatrix);
        }
    }
}
