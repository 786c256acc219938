using System.Numerics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>A shape moved by an offset: the drop shadow of a shape drawn under it.</summary>
public sealed class ShiftedShape(Shape shape, Vector2 offset) : Shape
{
    public override float Distance(Vector2 p) => shape.Distance(p - offset);

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = shape.Bounds;
            return (min + offset, max + offset);
        }
    }
}
