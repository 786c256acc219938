using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>Marks the cells that a pit makes deadly: wherever the runner's body, with its fair margin, would be over the hole.</summary>
internal static class StaticLanes
{
    public static void AddPit(LaneGrid grid, Pit pit, UInt128[] blocked)
    {
        var runner = grid.Runner;
        var centre = grid.Frame.ToTrack(pit.Position);
        var leg = grid.Frame.Legs[centre.Leg];
        bool sameWay = MathF.Abs(MathF.Cos((pit.Heading - leg.Heading) * MathF.PI / 180f)) > 0.5f;
        float along = (sameWay ? pit.Length : pit.Width) / 2f + runner.BodyHalfDepth;
        float across = (sameWay ? pit.Width : pit.Length) / 2f + runner.BodyHalfWidth + runner.FairMargin;
        var (first, last) = grid.RowsWithin(centre.S - along, centre.S + along);
        var cells = grid.Span(centre.D - across, centre.D + across);
        for (int row = first; row <= last; row++)
            blocked[row] |= cells;
    }

    /// <summary>The s range a pit takes up along its leg.</summary>
    public static (float From, float To) Extent(TrackFrame frame, Pit pit)
    {
        var centre = frame.ToTrack(pit.Position);
        var leg = frame.Legs[centre.Leg];
        bool sameWay = MathF.Abs(MathF.Cos((pit.Heading - leg.Heading) * MathF.PI / 180f)) > 0.5f;
        float half = (sameWay ? pit.Length : pit.Width) / 2f;
        return (centre.S - half, centre.S + half);
    }
}
