namespace ManeDash.ContentTools.Levels;

/// <summary>
/// One planned beat: how much road it takes, the turn it makes at its middle (a bend), how to place its elements
/// once the legs are known (from the s where it starts), and the lanes at its two ends. For a beat the runner gets
/// through (a gap, a gate) the lanes are where it may be; for pieces to collect (<see cref="Collect"/>) every lane
/// must be reached and must lead on. No lanes means anywhere between the borders.
/// </summary>
internal sealed record BeatPlan(string Word, float Length, Action<TrackLayout, float> Place, float Turn = 0f)
{
    public IReadOnlyList<LaneSpan>? Entry { get; init; }
    public IReadOnlyList<LaneSpan>? Exit { get; init; }
    public bool Collect { get; init; }
}
