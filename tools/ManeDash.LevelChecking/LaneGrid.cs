using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>
/// The runner's possible places, as rows (one physics step of running apart) from the start point to the finish
/// line and cells (one step of steering apart) between the borders. A row's cells fit one 128-bit mask.
/// </summary>
public sealed class LaneGrid
{
    public const int MaxCells = 128;

    public LaneGrid(TrackFrame frame, TrackBorders borders, RunnerModel runner, float startS, float endS)
    {
        Frame = frame;
        Runner = runner;
        StartS = startS;
        RowStep = runner.RowStep;
        Rows = Math.Max(1, (int)MathF.Floor((endS - startS) / RowStep) + 1);
        Left = borders.Left;
        CellSize = runner.CellSize;
        Cells = Math.Min(MaxCells, (int)MathF.Floor(borders.Width / CellSize + 1e-3f) + 1);
        Steer = Cells == MaxCells ? UInt128.MaxValue : (UInt128.One << Cells) - 1;
    }

    public TrackFrame Frame { get; }
    public RunnerModel Runner { get; }
    public float StartS { get; }
    public float RowStep { get; }
    public int Rows { get; }
    public float Left { get; }
    public float CellSize { get; }
    public int Cells { get; }
    public UInt128 Steer { get; }

    public float SOf(int row) => StartS + row * RowStep;

    public float DOf(int cell) => Left + cell * CellSize;

    public int CellOf(float d) => Math.Clamp((int)MathF.Round((d - Left) / CellSize), 0, Cells - 1);

    /// <summary>Rows whose s lies in [<paramref name="from"/>, <paramref name="to"/>]; First &gt; Last when none do.</summary>
    public (int First, int Last) RowsWithin(float from, float to)
    {
        int first = Math.Max(0, (int)MathF.Ceiling((from - StartS) / RowStep - 1e-4f));
        int last = Math.Min(Rows - 1, (int)MathF.Floor((to - StartS) / RowStep + 1e-4f));
        return (first, last);
    }

    /// <summary>The cells whose d lies in [<paramref name="from"/>, <paramref name="to"/>].</summary>
    public UInt128 Span(float from, float to)
    {
        int first = Math.Max(0, (int)MathF.Ceiling((from - Left) / CellSize - 1e-4f));
        int last = Math.Min(Cells - 1, (int)MathF.Floor((to - Left) / CellSize + 1e-4f));
        if (last < first)
            return UInt128.Zero;
        UInt128 upTo = last + 1 >= MaxCells ? UInt128.MaxValue : (UInt128.One << (last + 1)) - 1;
        UInt128 below = (UInt128.One << first) - 1;
        return upTo & ~below;
    }

    public UInt128 Cell(int cell) => UInt128.One << cell;

    /// <summary>Everywhere one step of steering reaches from the cells of <paramref name="mask"/>.</summary>
    public UInt128 Dilate(UInt128 mask) => (mask | (mask << 1) | (mask >> 1)) & Steer;
}
