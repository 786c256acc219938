using System.Numerics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>An ellipse; its distance is scaled from the unit circle, close enough for edges and soft shadows.</summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii) : Shape
{
    public override float Distance(Vector2 p)
    {
        var q = (p - center) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (center - radii, center + radii);
}
