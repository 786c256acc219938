namespace ManeDash.Game.Runner;

/// <summary>
/// Pick-ups taken close together make a streak; each one in a streak plays its sound a step higher, up to a cap,
/// and a pause longer than <see cref="Gap"/> starts over.
/// </summary>
public sealed class PickupStreak
{
    public const double Gap = 1.2;
    public const float StepPitch = 0.06f;
    public const int MaxSteps = 12;

    private double lastAt = double.NegativeInfinity;

    public int Count { get; private set; }

    /// <summary>Counts a pick-up at <paramref name="time"/> and gives the pitch its sound plays at.</summary>
    public float Take(double time)
    {
        Count = time - lastAt <= Gap ? Count + 1 : 1;
        lastAt = time;
        return 1f + StepPitch * Math.Min(Count - 1, MaxSteps);
    }
}
