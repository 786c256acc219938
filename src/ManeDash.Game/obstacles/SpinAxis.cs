namespace ManeDash.Game.Obstacles;

/// <summary>The axis of an obstacle's self-rotation, with the values of <c>RotationAxis</c>.</summary>
public enum SpinAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
