using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Cameras;

/// <summary>
/// Where the finish overview looks from: the runner on the podium, the column up to the platform reached and its
/// number, all inside a portrait screen, seen a little from above and from the side so the runner shows beside the lowest platforms.
/// </summary>
public static class FinishFraming
{
    /// <summary>Degrees the overview looks down.</summary>
    public const float Pitch = 30f;

    /// <summary>
    /// Heights in the picture (0 at the bottom, 1 at the top) of the runner and of the point over the platform reached:
    /// the level-end card covers the middle and the bottom of the screen, the runner shows above its buttons.
    /// </summary>
    public const float RunnerLine = 0.36f;

    public const float TopLine = 0.9f;

    /// <summary>Width of the column with its swinging pointer, in metres, that must fit across the screen.</summary>
    public const float ColumnWidth = 7.5f;

    /// <summary>Nearest and furthest the overview stands from the column.</summary>
    public const float MinDistance = 9f;

    public const float MaxDistance = 40f;

    /// <summary>
    /// Degrees the overview stands round to the pointer's side of the column: the column climbs from just in front
    /// of the podium, so seen straight on its lowest platforms hide the runner.
    /// </summary>
    public const float Yaw = 60f;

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
        float below = 0.5f - RunnerLine, above = TopLine - 0.5f;
        float share = below / (below + above);
        float high = span * (1f - share) / (2f * above * tanHalf);
        float yaw = Yaw * Rotations.Deg2Rad;
        // Seen from the side, the column's climb away from the podium also spreads across the picture.
        float across = ColumnWidth + MathF.Abs(top.Z - runner.Z) * MathF.Sin(yaw);
        float wide = across * 0.5f / (tanHalf * MathF.Max(aspect, 0.1f));
        float distance = Math.Clamp(MathF.Max(high, wide), MinDistance, MaxDistance);
        var centre = runner + (top - runner) * share;
        float facing = side >= 0f ? 1f : -1f;
        float heading = (facing > 0f ? 180f : 0f) + Yaw;
        float h = heading * Rotations.Deg2Rad;
        float flat = MathF.Cos(pitch) * distance;
        var position = centre + new Vector3(-MathF.Sin(h) * flat, MathF.Sin(pitch) * distance, -MathF.Cos(h) * flat);
        return (position, new Vector3(Pitch, heading, 0f));
    }
}
