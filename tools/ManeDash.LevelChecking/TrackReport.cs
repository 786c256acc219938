namespace ManeDash.LevelChecking;

/// <summary>The outcome of checking one level: its issues (none when it passes) and its summary.</summary>
public sealed record TrackReport(IReadOnlyList<TrackIssue> Issues, TrackSummary Summary)
{
    public bool IsValid => Issues.Count == 0;

    public bool Breaks(TrackRule rule) => Issues.Any(i => i.Rule == rule);
}
