using System.Numerics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>Polygons the interface draws often. Angles are degrees, clockwise on screen, 0 pointing right.</summary>
public static class Shapes
{
    public static PolygonShape RegularPolygon(Vector2 center, float radius, int sides, float rotation = -90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        return new PolygonShape(Enumerable.Range(0, sides).Select(i => Polar(center, radius, rotation + 360f * i / sides)));
    }

    /// <summary>A star with <paramref name="points"/> tips; the first tip points up by default.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, float innerRadius, int points = 5, float rotation = -90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        return new PolygonShape(Enumerable.Range(0, points * 2)
            .Select(i => Polar(center, i % 2 == 0 ? outerRadius : innerRadius, rotation + 180f * i / points)));
    }

    /// <summary>An arrow centred on <paramref name="center"/>: a shaft and a triangular head pointing along <paramref name="direction"/>.</summary>
    public static PolygonShape Arrow(Vector2 center, float length, float shaftWidth, float headWidth, float headLength, float direction = 0f)
    {
        float half = length * 0.5f;
        float neck = half - headLength;
        Vector2[] local =
        [
            new(-half, -shaftWidth * 0.5f), new(neck, -shaftWidth * 0.5f), new(neck, -headWidth * 0.5f), new(half, 0f),
            new(neck, headWidth * 0.5f), new(neck, shaftWidth * 0.5f), new(-half, shaftWidth * 0.5f),
        ];
        var turn = Matrix3x2.CreateRotation(direction * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center);
        return new PolygonShape(local.Select(p => Vector2.Transform(p, turn)));
    }

    public static PolygonShape Triangle(Vector2 a, Vector2 b, Vector2 c) => new([a, b, c]);

    private static Vector2 Polar(Vector2 center, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }
}
