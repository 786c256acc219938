using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>
/// A filled outline described by its signed distance: negative inside, positive outside, in pixels. Coordinates are
/// the pixel grid of the picture, x right and y down from the top-left corner.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds the whole shape.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    public Shape Union(Shape other) => new CombinedShape(this, other, subtract: false);

    /// <summary>This shape with <paramref name="hole"/> cut out of it.</summary>
    public Shape Subtract(Shape hole) => new CombinedShape(this, hole, subtract: true);
}
