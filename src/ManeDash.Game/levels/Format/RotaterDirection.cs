namespace ManeDash.Game.Levels.Format;

/// <summary>A <c>LevelRotater</c>'s <c>direction</c>, named and valued as authored; the target yaw is the value × 90.</summary>
public enum RotaterDirection
{
#pragma warning disable IDE1006 // the authored member names are lower case
    right = -1,
    left = 0,
    upLeft = 1,
#pragma warning restore IDE1006
}
