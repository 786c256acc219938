namespace ManeDash.Game.Obstacles;

/// <summary>The endless movement patterns of an obstacle, with the values of <c>MovementType</c>.</summary>
public enum MovementPattern
{
    Vertical = 0,
    Horizontal = 1,
    Circular = 2,
    Oscillation = 3,
    Hammer = 4,
    Popper = 5,
}
