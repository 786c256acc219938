/*
 * Builds one signed-distance shape from two others, so PixelCanvas can paint the result in one
 * pass.
 */
using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>Two shapes joined, or the second cut out of the first.</summary>
public sealed class CombinedShape(Shape a, Shape b, bool subtract) : Shape
{
    /// <summary>
    /// Negating b's distance swaps its inside and outside; Max then keeps points inside a and
    /// outside b.
    /// </summary>
    public override float Distance(Vector2 p) => subtract ? Math.Max(a.Distance(p), -b.Distance(p)) : Math.Min(a.Distance(p), b.Distance(p));

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            // Cutting only removes area, so a's box still holds the result.
            if (subtract)
                return a.Bounds;
            var (aMin, aMax) = a.Bounds;
            var (bMin, bMax) = b.Bounds;
            return (Vector2.Min(aMin, bMin), Vector2.Max(aMax, bMax));
        }
    }
}
