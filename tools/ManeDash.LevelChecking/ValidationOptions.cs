namespace ManeDash.LevelChecking;

/// <summary>How strictly a track is checked.</summary>
public sealed record ValidationOptions
{
    public RunnerModel Runner { get; init; } = RunnerModel.Default;

    /// <summary>Also require a winning line at full speed from every sampled start moment (automatic movement on).</summary>
    public bool RequireFullSpeed { get; init; }

    /// <summary>Skip the lane search (structure and placement only).</summary>
    public bool SkipSearch { get; init; }

    /// <summary>Seed of the random start delays the scenarios draw for cutters that have one.</summary>
    public int ScenarioSeed { get; init; } = 7;

    public static ValidationOptions Default { get; } = new();
}
