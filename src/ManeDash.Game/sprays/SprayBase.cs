namespace ManeDash.Game.Sprays;

/// <summary>A colour record that can be applied to the runner's hair and head; the player remembers the last one.</summary>
public abstract class SprayBase
{
}
