namespace ManeDash.Game.Bot;

/// <summary>Something worth running over: a hair piece (worth 1) or a chest key (worth more).</summary>
public readonly record struct BotPickup(float X, float Z, float Worth = 1f);
