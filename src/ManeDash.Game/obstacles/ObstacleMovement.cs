/*
 * Holds the settings of one obstacle's movement as a value that is fixed once built: a property is
 * set only while the record is created, and a changed copy comes from a with expression. This
 * matters for Still, a single instance that its users share.
 */
namespace ManeDash.Game.Obstacles;

/// <summary>The authored settings of a cutter's <c>ObstacleControl</c>, member for member, with its defaults.</summary>
public sealed record ObstacleMovement
{
    public const string DefaultObstacleId = "Obstacle";

    public bool IsKinematic { get; init; }
    public MovementType Type { get; init; } = MovementType.Circular;
    public TweenEase Ease { get; init; } = TweenEase.Linear;
    public TweenLoop LoopType { get; init; } = TweenLoop.Restart;
    public bool Symmetrical { get; init; } = true;
    public float MovementRange { get; init; }
    public float MaxDegree { get; init; }
    public bool RotateItself { get; init; }
    public RotationAxis RotationAxis { get; init; } = RotationAxis.X;
    /// <summary>
    /// Clockwise is -1, so the enum's zero names no direction and this default has to be written
    /// out.
    /// </summary>
    public RotationDirection RotationDirection { get; init; } = RotationDirection.Clockwise;
    public float RotationSpeed { get; init; }
    public float MovementTime { get; init; } = 2f;
    public bool RandomDelay { get; init; }
    public bool Lateral { get; init; }
    public float Delay { get; init; }
    public string ObstacleId { get; init; } = DefaultObstacleId;

    /// <summary>A cutter that stands still.</summary>
    public static ObstacleMovement Still { get; } = new() { IsKinematic = true };
}
