/*
 * Measures and places the interface fonts' glyphs for a line one unit tall, scaling advances and
 * quads by one em size fixed at construction so that they agree.
 */
using ManeDash.Desktop.Text;

namespace ManeDash.Desktop.Rendering;

/// <summary>The interface's fonts (every language's letters, a bold face) for 3D text.</summary>
internal sealed class InterfaceGlyphSource : IGlyphSource
{
    private readonly UiFonts fonts;

    /// <summary>The em size whose ascender-to-descender height is one unit.</summary>
    private readonly float em;

    public InterfaceGlyphSource(UiFonts fonts)
    {
        this.fonts = fonts;
        // Ascent 0.9 and descent 0.3 at size one give 1 / 1.2, about 0.833; the floor prevents
        // division by zero.
        em = 1f / MathF.Max(fonts.Ascent(1f) + fonts.Descent(1f), 1e-3f);
    }

    public bool Premultiplied => true;

    public float Advance(int codepoint, bool bold) => fonts.Advance(codepoint, em, bold);

    public bool TryGlyph(int codepoint, bool bold, out GlyphQuad quad, out float boldShift)
    {
        quad = default;
        boldShift = 0f;
        // An empty atlas rectangle counts as nothing to draw, leaving the quad at default.
        if (!fonts.TryGetGlyph(codepoint, bold, out var face, out var glyph, out bool faux) || glyph.Atlas.Width <= 0)
            return false;
        float s = face.Scale(em);
        var texture = face.Texture;
        quad = new GlyphQuad(texture.Id, texture.Width, texture.Height, glyph.Atlas, glyph.OffsetX * s, glyph.OffsetY * s, glyph.Atlas.Width * s, glyph.Atlas.Height * s);
        // The offset is a fraction of the em, so this yields line units; a real bold face needs no
        // shift.
        boldShift = faux ? UiFonts.FauxBoldOffset * em : 0f;
        return true;
    }
}
