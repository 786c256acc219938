namespace ManeDash.Desktop.Rendering;

/// <summary>The glyphs 3D text is drawn with, measured for a line one unit tall.</summary>
internal interface IGlyphSource
{
    /// <summary>The atlas holds colour already multiplied by coverage (blend with one, one minus source alpha).</summary>
    bool Premultiplied { get; }

    /// <summary>How far the pen moves after the code point.</summary>
    float Advance(int codepoint, bool bold);

    /// <summary>The glyph's quad; false for blanks and missing glyphs. A faux bold glyph is drawn twice, <paramref name="boldShift"/> apart.</summary>
    bool TryGlyph(int codepoint, bool bold, out GlyphQuad quad, out float boldShift);
}
