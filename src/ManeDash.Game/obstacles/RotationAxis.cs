namespace ManeDash.Game.Obstacles;

/// <summary>The axis of an obstacle's self-rotation.</summary>
public enum RotationAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
