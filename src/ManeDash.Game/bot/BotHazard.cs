namespace ManeDash.Game.Bot;

/// <summary>A stretch of the road to keep out of: its lateral span and its span along the track, in world units.</summary>
public readonly record struct BotHazard(float MinX, float MaxX, float MinZ, float MaxZ, bool Deadly);
