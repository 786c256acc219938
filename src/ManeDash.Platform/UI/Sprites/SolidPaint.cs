/*
 * Gives the same colour at every point, so the position is ignored.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    public override Color ColorAt(Vector2 p) => Color;
}
