namespace ManeDash.Game.Bot;

/// <summary>A box of the road to keep out of: its spans across, up and along the track, in world units.</summary>
public readonly record struct BotHazard(float MinX, float MaxX, float MinZ, float MaxZ, bool Deadly, float MinY = 0f, float MaxY = 3f);
