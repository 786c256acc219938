namespace ManeDash.ContentTools.Levels;

/// <summary>
/// One planned beat: how much road it takes, the turn it makes at its middle (a bend), and how to place its
/// elements once the legs are known, from the s where it starts.
/// </summary>
internal sealed record BeatPlan(string Word, float Length, Action<TrackLayout, float> Place, float Turn = 0f);
