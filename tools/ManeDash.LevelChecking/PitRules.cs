/*
 * Checks each pit's respawn point, then whether the pits leave the runner a lane to pass. Check
 * takes the pits one at a time, while CheckGaps first marks them all in one blocked mask per grid
 * row, so that neighbouring pits count together. Both record what they find in the shared
 * TrackContext.
 */
using System.Numerics;
using ManeDash.Game.Obstacles.Moving;

namespace ManeDash.LevelChecking;

/// <summary>Pits: a fair gap beside them, and a safe respawn point past them.</summary>
internal static class PitRules
{
    public const float RespawnClearance = 0.8f;

    public static void Check(TrackContext c)
    {
        var b = c.Track.Borders;
        foreach (var pit in c.Pits)
        {
            var (_, to) = StaticLanes.Extent(c.Frame, pit);
            var respawn = c.Frame.ToTrack(pit.RespawnPoint);
            if (!c.OnRoad(pit.RespawnPoint, 0.5f))
                c.Add(TrackRule.Pits, pit.Name, "its respawn point is not on open road");
            else if (respawn.S < to + c.Runner.BodyHalfDepth || respawn.D < b.Left || respawn.D > b.Right)
                c.Add(TrackRule.Pits, pit.Name, "its respawn point is not past the pit within the borders");
            // Measured from the middle of the standing body, 0.9 m above the respawn point for a
            // 1.8 m runner, not from the ground.
            var (distance, by) = c.NearestBlade(pit.RespawnPoint + new Vector3(0f, c.Runner.BodyHeight / 2f, 0f));
            if (by is not null && distance < RespawnClearance)
                c.Add(TrackRule.Pits, pit.Name, $"its respawn point is in the way of {by.Name}'s blade");
        }
        CheckGaps(c);
    }

    // Pits that side by side leave no fair lane are unfair whatever the cutters do.
    private static void CheckGaps(TrackContext c)
    {
        // Broken legs do not stop this rule from running, so a frame without length has to be
        // turned away here.
        if (c.Pits.Count == 0 || c.Frame.Length <= 0f)
            return;
        var grid = new LaneGrid(c.Frame, c.Track.Borders, c.Runner, 0f, c.Frame.Length);
        var blocked = new UInt128[grid.Rows];
        foreach (var pit in c.Pits)
            StaticLanes.AddPit(grid, pit, blocked);
        var carried = c.Track.Of<Swing>().Select(w => (c.SOf(w.Position), c.SOf(w.EndPoint)))
            .Concat(c.Track.Of<Rails>().Select(r => (c.SOf(r.Position), c.SOf(r.EndPoint))))
            .ToArray();
        foreach (var pit in c.Pits)
        {
            var (from, to) = StaticLanes.Extent(c.Frame, pit);
            // A swing or rails over the pit carries the runner across it.
            if (carried.Any(span => span.Item1 < from && span.Item2 > to))
                continue;
            var (first, last) = grid.RowsWithin(from, to);
            for (int row = first; row <= last; row++)
            {
                // Steer holds the cells the runner may use; none left after removing the blocked
                // ones means the row is closed. With the default runner the message asks for 2 ×
                // (0.35 + 0.12) = 0.94 m.
                if ((grid.Steer & ~blocked[row]) == 0)
                {
                    c.Add(TrackRule.Pits, pit.Name, $"leaves no fair gap (the runner needs {TrackContext.F(2f * (c.Runner.BodyHalfWidth + c.Runner.FairMargin))} m) at s = {TrackContext.F(grid.SOf(row))}");
                    // One closed row is enough, so a long pit gives one issue and not one per row.
                    break;
                }
            }
        }
    }
}
