using System.Numerics;

namespace ManeDash.Game.Levels.Format;

/// <summary>An axis-aligned rectangle on the ground (x and z); track pieces turn only by quarters, so they are all such.</summary>
public readonly record struct GroundRect(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Centre => new((MinX + MaxX) / 2f, (MinZ + MaxZ) / 2f);

    /// <summary>The rectangle of a piece centred at <paramref name="centre"/>, <paramref name="length"/> along its heading.</summary>
    public static GroundRect Of(Vector3 centre, float heading, float width, float length)
    {
        bool sideways = MathF.Abs(MathF.Sin(heading * MathF.PI / 180f)) > 0.5f;
        float hx = (sideways ? length : width) / 2f, hz = (sideways ? width : length) / 2f;
        return new GroundRect(centre.X - hx, centre.X + hx, centre.Z - hz, centre.Z + hz);
    }

    public static GroundRect Around(Vector3 point, float radius) =>
        new(point.X - radius, point.X + radius, point.Z - radius, point.Z + radius);

    public bool Contains(float x, float z, float margin = 0f) =>
        x >= MinX - margin && x <= MaxX + margin && z >= MinZ - margin && z <= MaxZ + margin;

    public bool Contains(Vector3 p, float margin = 0f) => Contains(p.X, p.Z, margin);

    /// <summary>True when the two share more than a sliver of <paramref name="tolerance"/>; touching edges do not overlap.</summary>
    public bool Overlaps(GroundRect other, float tolerance = 1e-3f) =>
        MathF.Min(MaxX, other.MaxX) - MathF.Max(MinX, other.MinX) > tolerance
        && MathF.Min(MaxZ, other.MaxZ) - MathF.Max(MinZ, other.MinZ) > tolerance;

    /// <summary>Distance from the point to the rectangle on the ground; 0 inside.</summary>
    public float DistanceTo(Vector3 p)
    {
        float dx = MathF.Max(MathF.Max(MinX - p.X, 0f), p.X - MaxX);
        float dz = MathF.Max(MathF.Max(MinZ - p.Z, 0f), p.Z - MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public GroundRect Grow(float by) => new(MinX - by, MaxX + by, MinZ - by, MaxZ + by);
}
