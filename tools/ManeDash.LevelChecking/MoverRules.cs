using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Moving;

namespace ManeDash.LevelChecking;

/// <summary>
/// Saws that drive round a route. The checker does not follow the saw along its route: it takes the whole ground
/// the route's blade can sweep as blade at every moment, so a level it finds winnable is winnable whatever the saw's
/// timing. Nothing to collect may lie there, the route stays on the road, and it keeps clear of the finish's trailing hair.
/// </summary>
internal static class MoverRules
{
    // A smooth route swells out of its waypoints' box by up to about an eighth of its longest leg.
    private const float CurveSwell = 0.15f;

    public static void Check(TrackContext c)
    {
        var finish = c.Track.Of<FinishTrigger>().FirstOrDefault();
        foreach (var mover in c.Track.Of<PathMover>())
        {
            if (mover.Waypoints.Length < 2 || mover.Speed <= 0f || mover.BladeSize <= 0f)
            {
                c.Add(TrackRule.CutterSettings, mover.Name, "needs two waypoints, a speed and a blade");
                continue;
            }
            var area = Area(mover);
            if (!c.OnRoad(new Vector3(area.Centre.X, 0f, area.Centre.Y)) || mover.Waypoints.Any(p => !c.OnRoad(p)))
                c.Add(TrackRule.OffRoad, mover.Name, "drives off the road");
            foreach (var piece in c.HairPieces.Where(p => area.Contains(p.Position, HairPieceReach)))
                c.Add(TrackRule.Overlap, piece.Name, $"is in the way of {mover.Name}");
            foreach (string name in new[] { AnchorNames.KeyPoint, AnchorNames.ItemPoint })
            {
                if (c.Anchor(name) is { } a && area.Contains(a.Position, HairPieceReach))
                    c.Add(TrackRule.Overlap, name, $"is in the way of {mover.Name}");
            }
            if (finish is not null && Corners(area).Max(c.SOf) > c.SOf(finish.Position) - c.Runner.TrailingHair)
                c.Add(TrackRule.Finish, mover.Name, "drives where it would cut the trailing hair at the finish line");
        }
    }

    private const float HairPieceReach = 0.4f;

    /// <summary>The ground the blade of <paramref name="mover"/> can reach on its route.</summary>
    public static GroundRect Area(PathMover mover)
    {
        var p = mover.Waypoints;
        float longest = 0f;
        for (int i = 0; i < p.Length; i++)
            longest = MathF.Max(longest, Vector3.Distance(p[i], p[(i + 1) % p.Length]));
        float pad = mover.BladeSize / 2f + (mover.RouteType == RouteType.External ? CurveSwell * longest : 0f);
        return new GroundRect(p.Min(v => v.X), p.Max(v => v.X), p.Min(v => v.Z), p.Max(v => v.Z)).Grow(pad);
    }

    /// <summary>Blocks every cell from which the runner's body, with its fair margin, could touch the route's blade.</summary>
    public static void Block(LaneGrid grid, PathMover mover, UInt128[] blocked)
    {
        if (mover.Waypoints.Length < 2)
            return;
        var area = Area(mover).Grow(grid.Runner.FairMargin);
        var track = Corners(area).Select(v => grid.Frame.ToTrack(v)).ToArray();
        var runner = grid.Runner;
        var (first, last) = grid.RowsWithin(track.Min(t => t.S) - runner.BodyHalfDepth, track.Max(t => t.S) + runner.BodyHalfDepth);
        var cells = grid.Span(track.Min(t => t.D) - runner.BodyHalfWidth, track.Max(t => t.D) + runner.BodyHalfWidth);
        for (int row = first; row <= last; row++)
            blocked[row] |= cells;
    }

    private static IEnumerable<Vector3> Corners(GroundRect r)
    {
        yield return new Vector3(r.MinX, 0f, r.MinZ);
        yield return new Vector3(r.MaxX, 0f, r.MinZ);
        yield return new Vector3(r.MinX, 0f, r.MaxZ);
        yield return new Vector3(r.MaxX, 0f, r.MaxZ);
    }
}
