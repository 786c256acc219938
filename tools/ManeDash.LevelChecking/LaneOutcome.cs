namespace ManeDash.LevelChecking;

/// <summary>
/// How one scenario went: whether the finish was reached, at which step, the furthest row the runner got to, and which
/// pickups it could touch on the way.
/// </summary>
public sealed record LaneOutcome(LaneScenario Scenario, bool Won, int FinishStep, int FurthestRow, IReadOnlySet<string> Reached);
