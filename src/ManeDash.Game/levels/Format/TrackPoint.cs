namespace ManeDash.Game.Levels.Format;

/// <summary>A point in track coordinates (<see cref="TrackFrame"/>): along, across, up, and the leg it was measured on.</summary>
public readonly record struct TrackPoint(float S, float D, float Y, int Leg);
