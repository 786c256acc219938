using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Cameras;

/// <summary>
/// Where the finish overview looks from: the runner on the podium, the column up to the platform reached and its
/// number, all inside a portrait screen, seen a little from above so the runner shows over the lowest platform.
/// </summary>
public static class FinishFraming
{
    /// <summary>Degrees the overview looks down.</summary>
    public const float Pitch = 30f;

    /// <summary>Room kept around the framed span, as a share of it.</summary>
    public const float Margin = 1.12f;

    /// <summary>Width of the column with its swinging pointer, in metres, that must fit across the screen.</summary>
    public const float ColumnWidth = 7.5f;

    /// <summary>Nearest and furthest the overview stands from the column.</summary>
    public const float MinDistance = 9f;

    public const float MaxDistance = 40f;

    /// <summary>
    /// The pose that keeps the runner's feet at <paramref name="runner"/> and the column's point <paramref name="top"/> in
    /// the picture, seen from the side the camera is on (<paramref name="side"/> +1 from greater z, −1 from smaller z).
    /// </summary>
    public static (Vector3 Position, Vector3 Euler) Pose(Vector3 runner, Vector3 top, float side, float verticalFov, float aspect)
    {
        float pitch = Pitch * Rotations.Deg2Rad;
        // The two points' spread across the picture: their height apart seen at the pitch, and their depth apart.
        float span = MathF.Abs(top.Y - runner.Y) * MathF.Cos(pitch) + MathF.Abs(top.Z - runner.Z) * MathF.Sin(pitch);
        span = MathF.Max(span, 1f);
        float tanHalf = MathF.Tan(verticalFov * 0.5f * Rotations.Deg2Rad);
        float high = span * 0.5f * Margin / tanHalf;
        float wide = ColumnWidth * 0.5f / (tanHalf * MathF.Max(aspect, 0.1f));
        float distance = Math.Clamp(MathF.Max(high, wide), MinDistance, MaxDistance);
        var centre = (runner + top) * 0.5f;
        float facing = side >= 0f ? 1f : -1f;
        var position = centre + new Vector3(0f, MathF.Sin(pitch) * distance, facing * MathF.Cos(pitch) * distance);
        return (position, new Vector3(Pitch, facing > 0f ? 180f : 0f, 0f));
    }
}
