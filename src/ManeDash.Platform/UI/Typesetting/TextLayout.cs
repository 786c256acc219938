namespace ManeDash.Platform.UI.Typesetting;

/// <summary>The result of laying a text out: placed glyphs and the size of the block.</summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new([], 0f, 0f, 0, false, true, 0f);

    public TextLayout(IReadOnlyList<LaidOutGlyph> glyphs, float width, float height, int lineCount, bool brokeWords, bool fits, float fontSize)
    {
        Glyphs = glyphs;
        Width = width;
        Height = height;
        LineCount = lineCount;
        BrokeWords = brokeWords;
        Fits = fits;
        FontSize = fontSize;
    }

    public IReadOnlyList<LaidOutGlyph> Glyphs { get; }

    /// <summary>Width of the widest line, trailing spaces left out.</summary>
    public float Width { get; }

    /// <summary>Height of all lines (before any truncation drops some).</summary>
    public float Height { get; }

    public int LineCount { get; }

    /// <summary>A word longer than the width had to be cut between letters.</summary>
    public bool BrokeWords { get; }

    /// <summary>Every line fits the rectangle without cutting a word.</summary>
    public bool Fits { get; }

    /// <summary>The base font size this layout was made at (the best-fit choice when auto-sizing).</summary>
    public float FontSize { get; }
}
