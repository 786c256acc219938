namespace ManeDash.Game.Bot;

/// <summary>
/// A box of the road to keep out of, in world units. The spans across and along the track cover everywhere a moving
/// cutter has been seen; <see cref="MinY"/> is where its lowest point is now, and <see cref="LowestY"/> and
/// <see cref="HighestY"/> how low and how high that point has been.
/// </summary>
public readonly record struct BotHazard(float MinX, float MaxX, float MinZ, float MaxZ, bool Deadly, float MinY = 0f, float MaxY = 3f)
{
    public float LowestY { get; init; } = MinY;

    public float HighestY { get; init; } = MinY;
}
