namespace ManeDash.Game.Services.Analytics;

/// <summary>How a run failed, as named in the fail event.</summary>
public enum FailEventType
{
    obstacle = 0,
    pit = 1,
    hair = 2,
    fail_on_stick = 3,
}
