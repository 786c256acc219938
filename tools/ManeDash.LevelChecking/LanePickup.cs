namespace ManeDash.LevelChecking;

/// <summary>Something the runner collects by touching it: the rows and cells from which its body reaches it.</summary>
internal sealed record LanePickup(string Name, int FirstRow, int LastRow, UInt128 Cells);
