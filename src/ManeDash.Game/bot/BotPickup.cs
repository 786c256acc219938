namespace ManeDash.Game.Bot;

/// <summary>A hair piece lying ahead.</summary>
public readonly record struct BotPickup(float X, float Z);
