/*
 * Builds a lane grid from the start to the finish and plays a lane search over it under several
 * sets of cutter delays. Check merges the pits, the still cutters and what MoverRules.Block marks
 * into one mask per row, and hands the moving cutters, pickups and carriers to LaneSearch. Lost
 * scenarios and missed pickups become issues in the TrackContext, and the counts go back as a
 * Result. It reads issues recorded earlier, so the leg, road, border and cutter rules must run
 * before it.
 */
using ManeDash.Game.Finish;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Platform.Randomness;

namespace ManeDash.LevelChecking;

/// <summary>
/// The lane search: a winning line in every scenario, and every hair piece, key and item spot on a line that can
/// still go on to the finish. Scenarios differ in the random start delays cutters draw (held search) and also in the
/// moment the runner sets off (full-speed search).
/// </summary>
internal static class ReachRules
{
    public const int FullSpeedStarts = 12;
    public const float FullSpeedStartSpacing = 0.5f;
    public const float MaxRandomDelay = 1.5f;
    public const float ItemPickupRadius = 0.5f;

    public sealed record Result(int HeldScenarios, int HeldWins, float FastestHeld, int FullSpeedScenarios, int FullSpeedWins);

    public static Result? Check(TrackContext c)
    {
        // The search needs a sound track with a start and a finish. Without them it returns null,
        // which the summary shows as zero scenarios and zero wins.
        if (c.Has(TrackRule.Legs) || c.Has(TrackRule.Road) || c.Has(TrackRule.Borders) || c.Has(TrackRule.CutterSettings)
            || c.Anchor(AnchorNames.PlayerPoint) is not { } start || c.Track.Of<FinishTrigger>().FirstOrDefault() is not { } finish)
            return null;

        var runner = c.Runner;
        var from = c.Frame.ToTrack(start.Position);
        var grid = new LaneGrid(c.Frame, c.Track.Borders, runner, from.S, c.SOf(finish.Position));
        var blocked = new UInt128[grid.Rows];
        foreach (var pit in c.Pits)
            StaticLanes.AddPit(grid, pit, blocked);
        foreach (var mover in c.Track.Of<PathMover>())
            MoverRules.Block(grid, mover, blocked);
        var moving = new List<CutterLanes>();
        var still = new List<CutterLanes>();
        foreach (var cutter in c.Cutters)
        {
            var lanes = new CutterLanes(cutter, grid);
            // A cutter that does not reach the grid is dropped, so positions in the moving list
            // differ from those in c.Cutters. Scenario delays follow the moving list.
            if (!lanes.Reaches)
                continue;
            if (lanes.IsStill)
            {
                var masks = lanes.At(0, 0);
                // The masks start at the cutter's own first row, hence the offset. One look at
                // step 0 with no delay is enough for a cutter that stays still.
                for (int row = lanes.FirstRow; row <= lanes.LastRow; row++)
                    blocked[row] |= masks[row - lanes.FirstRow];
                still.Add(lanes);
            }
            else
            {
                moving.Add(lanes);
            }
        }

        var corners = c.Frame.CornerS.Select(s => grid.RowsWithin(s, s + grid.RowStep).First);
        var pickups = Pickups(c, grid);
        var search = new LaneSearch(grid, moving, blocked, corners, pickups, Carriers(c, grid), from.D);

        // A full-speed runner covers one row per step, so this allows four times the unbroken run
        // plus 600 steps, 12 s at 0.02 s a step, for waiting. A grid of 400 rows gets 2200 steps.
        int maxSteps = 4 * grid.Rows + 600;
        // Made into an array because the outcomes are read several times below; a lazy query would
        // repeat the whole search each time.
        var held = HeldScenarios(c, moving).Select(s => search.Held(s, maxSteps)).ToArray();
        var fast = FullSpeedScenarios(c, moving).Select(search.FullSpeed).ToArray();

        // Only the first lost scenario is described, with the number lost, so one blocked spot
        // does not fill the report.
        foreach (var lost in held.Where(o => !o.Won).Take(1))
            ReportLoss(c, grid, search, still, lost, held.Count(o => !o.Won), held.Length);
        // Full-speed losses are issues only when the options ask for it, but the wins are counted
        // in the Result either way.
        if (c.Options.RequireFullSpeed)
        {
            foreach (var lost in fast.Where(o => !o.Won).Take(1))
                ReportLoss(c, grid, search, still, lost, fast.Count(o => !o.Won), fast.Length);
        }

        var back = search.StaticBackward();
        foreach (var p in pickups)
        {
            // The pickup's rows are clamped to the grid, as its reach may stick out past either
            // end: rows −2 to 3 become 0 to 3, a count of 4. A pickup wholly outside gets a count
            // of 0 and so leads nowhere.
            bool onward = Enumerable.Range(Math.Max(0, p.FirstRow), Math.Max(0, Math.Min(grid.Rows - 1, p.LastRow) - Math.Max(0, p.FirstRow) + 1))
                .Any(row => (back[row] & p.Cells) != 0);
            // One held scenario that misses the pickup is enough to fail it. Full-speed runs are
            // not consulted.
            var missed = held.FirstOrDefault(o => !o.Reached.Contains(p.Name));
            if (missed is null && onward)
                continue;
            var rule = p.Name is AnchorNames.KeyPoint or AnchorNames.ItemPoint ? TrackRule.ItemReach : TrackRule.HairReach;
            string why = missed is not null ? $"cannot be reached in scenario \"{missed.Scenario.Label}\"" : "leads nowhere: no line goes on from it to the finish";
            c.Add(rule, p.Name, why);
        }

        // Steps become seconds here, so 500 steps give 10 s. The default of 0 keeps Min from
        // throwing when no held scenario is won.
        float fastest = held.Where(o => o.Won).Select(o => o.FinishStep * runner.Step).DefaultIfEmpty(0f).Min();
        return new Result(held.Length, held.Count(o => o.Won), fastest, fast.Length, fast.Count(o => o.Won));
    }

    private static void ReportLoss(TrackContext c, LaneGrid grid, LaneSearch search, IReadOnlyList<CutterLanes> still, LaneOutcome lost, int losses, int of)
    {
        int row = lost.FurthestRow;
        // Suspects are taken from the furthest row and the three after it. Still cutters are added
        // separately because the search was given only the moving ones, and pits count from 1 m
        // behind that row to 2 m ahead.
        var near = Enumerable.Range(row, 4).SelectMany(search.CuttersAt)
            .Concat(still.Where(k => k.FirstRow <= row + 3 && k.LastRow >= row).Select(k => k.Cutter))
            .Select(k => k.Name).Distinct()
            .Concat(c.Pits.Where(p => StaticLanes.Extent(c.Frame, p) is var (a, b) && b >= grid.SOf(row) - 1f && a <= grid.SOf(row) + 2f).Select(p => p.Name))
            .ToArray();
        string where = row < 0 ? "cannot even start" : $"gets no further than s = {TrackContext.F(grid.SOf(row))}";
        string by = near.Length == 0 ? "" : $" (by {string.Join(", ", near)})";
        c.Add(TrackRule.Winnable, "", $"no line reaches the finish in {losses} of {of} scenarios; in \"{lost.Scenario.Label}\" the runner {where}{by}");
    }

    private static List<LanePickup> Pickups(TrackContext c, LaneGrid grid)
    {
        var runner = c.Runner;
        var list = new List<LanePickup>();
        void Add(string name, System.Numerics.Vector3 position, float radius)
        {
            var p = c.Frame.ToTrack(position);
            // The runner collects with its body, so half its depth is added along the track and
            // half its width across. An item spot reaches 0.5 + 0.3 = 0.8 m each way along and 0.5
            // + 0.35 = 0.85 m to each side.
            var (first, last) = grid.RowsWithin(p.S - radius - runner.BodyHalfDepth, p.S + radius + runner.BodyHalfDepth);
            list.Add(new LanePickup(name, first, last, grid.Span(p.D - radius - runner.BodyHalfWidth, p.D + radius + runner.BodyHalfWidth)));
        }
        foreach (var piece in c.HairPieces)
            Add(piece.Name, piece.Position, HairPiece.Radius);
        foreach (string name in new[] { AnchorNames.KeyPoint, AnchorNames.ItemPoint })
        {
            if (c.Anchor(name) is { } a)
                Add(name, a.Position, ItemPickupRadius);
        }
        return list;
    }

    private static List<LaneCarrier> Carriers(TrackContext c, LaneGrid grid)
    {
        var list = new List<LaneCarrier>();
        void Add(string name, System.Numerics.Vector3 entry, System.Numerics.Vector3 end, float halfWidth)
        {
            var a = c.Frame.ToTrack(entry);
            var b = c.Frame.ToTrack(end);
            int from = grid.RowsWithin(a.S, a.S + grid.RowStep).First, to = grid.RowsWithin(b.S, b.S + grid.RowStep).First;
            // A ride that ends in its entry row or behind it is left out, so each carrier in the
            // list moves the runner forward.
            if (to > from)
                list.Add(new LaneCarrier(name, from, grid.Span(a.D - halfWidth, a.D + halfWidth), to, grid.Span(b.D - halfWidth, b.D + halfWidth)));
        }
        foreach (var swing in c.Track.Of<Swing>())
            Add(swing.Name, swing.Position, swing.EndPoint, MathF.Min(c.Track.RoadWidth, RideBuilder.SwingReach) / 2f);
        foreach (var rails in c.Track.Of<Rails>())
            Add(rails.Name, rails.Position, rails.EndPoint, rails.Width / 2f);
        return list;
    }

    private static IEnumerable<LaneScenario> HeldScenarios(TrackContext c, IReadOnlyList<CutterLanes> moving)
    {
        yield return new LaneScenario("no random delays", 0, new int[moving.Count]);
        // Without random delays further scenarios would be identical, so one is enough; otherwise
        // there are six: none, longest and four drawn.
        if (!moving.Any(m => m.Cutter.Movement.RandomDelay))
            yield break;
        yield return new LaneScenario("longest random delays", 0, Delays(c, moving, _ => MaxRandomDelay));
        // The seed comes from the options and one generator serves the four scenarios in turn, so
        // changing the number or order of draws changes the later scenarios.
        var random = new RandomService(c.Options.ScenarioSeed);
        for (int i = 0; i < 4; i++)
            yield return new LaneScenario($"random delays {i + 1}", 0, Delays(c, moving, _ => random.Range(0f, MaxRandomDelay)));
    }

    private static IEnumerable<LaneScenario> FullSpeedScenarios(TrackContext c, IReadOnlyList<CutterLanes> moving)
    {
        var random = new RandomService(c.Options.ScenarioSeed + 1);
        // Start moments are counted in physics steps: 0.5 / 0.02 = 25, so the fourth start (i = 3)
        // is at step 75, labelled 1.5 s.
        int spacing = (int)MathF.Round(FullSpeedStartSpacing / c.Runner.Step);
        for (int i = 0; i < FullSpeedStarts; i++)
            yield return new LaneScenario($"full speed from {TrackContext.F(i * FullSpeedStartSpacing)} s", i * spacing, Delays(c, moving, _ => random.Range(0f, MaxRandomDelay)));
    }

    /// <summary>
    /// Turns seconds into whole steps, the longest delay of 1.5 s being 75. Cutters without a
    /// random delay get 0 and use up no draw. The array is filled at once, which keeps the draws in
    /// scenario order.
    /// </summary>
    private static int[] Delays(TrackContext c, IReadOnlyList<CutterLanes> moving, Func<int, float> draw) =>
        moving.Select((m, i) => m.Cutter.Movement.RandomDelay ? (int)MathF.Round(draw(i) / c.Runner.Step) : 0).ToArray();
}
