namespace ManeDash.Game.Obstacles;

/// <summary>The sign of an obstacle's self-rotation and of its hammer swing.</summary>
public enum RotationDirection
{
    Clockwise = -1,
    CounterClockWise = 1,
}
