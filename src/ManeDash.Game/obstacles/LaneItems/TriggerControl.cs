using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.LaneItems;

/// <summary>Marks the trigger volume of a pick-up on the lane.</summary>
public sealed class TriggerControl : Behaviour
{
}
