using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>The colour a shape is filled with at each pixel (straight alpha); a plain colour converts to one.</summary>
public abstract class Paint
{
    public abstract Color ColorAt(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}
