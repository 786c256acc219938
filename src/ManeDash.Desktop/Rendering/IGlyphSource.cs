using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>The fonts 3D text is drawn with.</summary>
internal interface IGlyphSource
{
    Font Get(bool bold);
}
