namespace ManeDash.LevelChecking;

/// <summary>A swing or rails: taken from the entry cells of one row, it sets the runner down on the end cells of a later row.</summary>
internal sealed record LaneCarrier(string Name, int EntryRow, UInt128 EntryCells, int EndRow, UInt128 EndCells);
