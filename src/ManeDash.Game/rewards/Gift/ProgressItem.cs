namespace ManeDash.Game.Rewards.Gift;

/// <summary>The item whose progress picture a level shows; <see cref="None"/> shows no bar.</summary>
public enum ProgressItem
{
    None = 0,
    Hair = 1,
}
