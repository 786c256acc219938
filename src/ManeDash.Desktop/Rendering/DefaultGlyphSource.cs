using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>Raylib's built-in font, for when no font library was loaded.</summary>
internal sealed class DefaultGlyphSource : IGlyphSource
{
    public Font Get(bool bold) => Raylib.GetFontDefault();
}
