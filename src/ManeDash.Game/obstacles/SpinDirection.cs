namespace ManeDash.Game.Obstacles;

/// <summary>The sign of an obstacle's self-rotation and hammer swing, with the values of <c>RotationDirection</c>.</summary>
public enum SpinDirection
{
    Clockwise = -1,
    CounterClockWise = 1,
}
