using System.Numerics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Art;

/// <summary>
/// A piece of a ring between two radii and two angles. Angles are degrees on the picture (y down), so an angle
/// grows clockwise on screen; -90 points straight up.
/// </summary>
public sealed class SectorShape(Vector2 center, float innerRadius, float outerRadius, float fromDegrees, float toDegrees) : Shape
{
    private readonly float mid = (fromDegrees + toDegrees) * 0.5f * MathF.PI / 180f;
    private readonly float half = MathF.Abs(toDegrees - fromDegrees) * 0.5f * MathF.PI / 180f;

    public override float Distance(Vector2 p)
    {
        var v = p - center;
        float d = v.Length();
        float ring = MathF.Max(d - outerRadius, innerRadius - d);
        float delta = MathF.Atan2(v.Y, v.X) - mid;
        while (delta > MathF.PI)
            delta -= 2f * MathF.PI;
        while (delta < -MathF.PI)
            delta += 2f * MathF.PI;
        // Off the side by this angle: at distance d that is about d times its sine, which is all the edge needs.
        float off = MathF.Abs(delta) - half;
        float side = MathF.Sign(off) * d * MathF.Sin(MathF.Min(MathF.Abs(off), MathF.PI / 2f));
        return MathF.Max(ring, side);
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i <= 16; i++)
            {
                float a = mid - half + 2f * half * i / 16f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                foreach (float r in new[] { innerRadius, outerRadius })
                {
                    min = Vector2.Min(min, center + dir * r);
                    max = Vector2.Max(max, center + dir * r);
                }
            }
            return (min, max);
        }
    }
}
