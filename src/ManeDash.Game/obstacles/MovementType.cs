namespace ManeDash.Game.Obstacles;

/// <summary>The endless movement patterns of an obstacle.</summary>
public enum MovementType
{
    Vertical = 0,
    Horizontal = 1,
    Circular = 2,
    Oscillation = 3,
    Hammer = 4,
    Popper = 5,
}
