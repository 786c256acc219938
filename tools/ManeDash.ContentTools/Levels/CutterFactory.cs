using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.ContentTools.Levels;

/// <summary>Makes cutters in track terms: placed by s and d, turned relative to the leg they stand on.</summary>
internal static class CutterFactory
{
    public static Cutter Make(TrackLayout layout, CutterKind kind, float s, float d, float y, Vector3 turn,
        BladeShape shape, Vector3 size, Vector3 offset, ObstacleMovement movement)
    {
        float yaw = turn.Y + layout.HeadingAt(s);
        yaw = yaw > 180f ? yaw - 360f : yaw <= -180f ? yaw + 360f : yaw;
        var cutter = new Cutter
        {
            Name = layout.NextName(kind.ToString()),
            CutterKind = kind,
            Position = layout.At(s, d, y),
            Rotation = new Vector3(turn.X, yaw, turn.Z),
            Shape = shape,
            Size = TrackLayout.Round(size),
            BladeOffset = TrackLayout.Round(offset),
            Movement = movement,
        };
        layout.Add(cutter);
        return cutter;
    }

    /// <summary>A saw's spin about its own face: it only shows, it does not change what the blade covers.</summary>
    public static ObstacleMovement WithSpin(ObstacleMovement m, BeatContext c) => m with
    {
        RotateItself = true,
        RotationAxis = RotationAxis.Z,
        RotationDirection = c.Chance(0.5f) ? RotationDirection.Clockwise : RotationDirection.CounterClockWise,
        RotationSpeed = 120f,
    };

    public static float Tenth(float v) => MathF.Round(v * 10f) / 10f;
}
