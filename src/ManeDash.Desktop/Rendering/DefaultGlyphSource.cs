using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>Raylib's built-in pixel font, for when the interface fonts could not be loaded.</summary>
internal sealed unsafe class DefaultGlyphSource : IGlyphSource
{
    private readonly Font font = Raylib.GetFontDefault();

    public bool Premultiplied => false;

    public float Advance(int codepoint, bool bold)
    {
        int i = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[i];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        // Raylib spaces its own font by a tenth of its size.
        return (advance + font.BaseSize / 10f) / font.BaseSize;
    }

    public bool TryGlyph(int codepoint, bool bold, out GlyphQuad quad, out float boldShift)
    {
        boldShift = 0f;
        quad = default;
        if (codepoint == ' ' || font.Texture.Id == 0)
            return false;
        int i = Raylib.GetGlyphIndex(font, codepoint);
        var rec = font.Recs[i];
        var glyph = font.Glyphs[i];
        float s = 1f / font.BaseSize;
        quad = new GlyphQuad(font.Texture.Id, font.Texture.Width, font.Texture.Height, rec, glyph.OffsetX * s, glyph.OffsetY * s, rec.Width * s, rec.Height * s);
        return true;
    }
}
