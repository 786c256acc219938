namespace ManeDash.LevelChecking;

/// <summary>
/// One way the level may play out: the step at which the runner starts and the random start delay each cutter drew
/// (in steps, in the order of the level's cutters).
/// </summary>
public sealed record LaneScenario(string Label, int StartStep, IReadOnlyList<int> ExtraDelaySteps);
