using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Where one glyph's picture is and where it goes, for a line one unit tall: the atlas rectangle in pixels, and the
/// quad's left and top offsets from the pen (top measured down from the top of the line) and its size.
/// </summary>
internal readonly record struct GlyphQuad(uint Texture, float TextureWidth, float TextureHeight, Rectangle Atlas, float Left, float Top, float Width, float Height);
