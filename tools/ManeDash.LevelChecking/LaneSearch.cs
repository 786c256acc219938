/*
 * Tracks every cell the runner could occupy as one bit mask per row, so a whole set of lines is
 * advanced at once instead of one path at a time. Held moves all rows forward one time step after
 * another, while FullSpeed needs a single pass because row and step advance together. Both filter
 * through Free, which removes static obstacles and the blades at that step, and through Enter,
 * which handles bends. StaticBackward works from the finish towards the start and ignores time and
 * moving blades. The fields are set up once, and each search keeps its masks in local arrays.
 */
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>
/// Searches the lane grid for a line from the start point to the finish. The held search lets the runner stand still
/// (a lifted finger) or run a row while steering a cell, step by step in time; the full-speed search runs a row
/// every step (automatic movement, or a finger never lifted). A bend puts the runner on the new leg's centre line,
/// where the turn about the runner leaves it.
/// </summary>
internal sealed class LaneSearch
{
    private readonly LaneGrid grid;
    private readonly IReadOnlyList<CutterLanes> cutters;
    /// <summary>
    /// One mask per grid row; a set bit is a cell that is blocked at all times.
    /// </summary>
    private readonly UInt128[] staticBlocked;
    private readonly bool[] corner;
    /// <summary>
    /// Holds indexes into cutters, not the cutters themselves, because the same index picks the
    /// cutter's delay from the scenario.
    /// </summary>
    private readonly List<int>[] cuttersByRow;
    private readonly IReadOnlyList<LanePickup> pickups;
    private readonly IReadOnlyList<LaneCarrier> carriers;
    private readonly UInt128 start;
    private readonly UInt128 centre;

    public LaneSearch(LaneGrid grid, IReadOnlyList<CutterLanes> cutters, UInt128[] staticBlocked, IEnumerable<int> cornerRows,
        IReadOnlyList<LanePickup> pickups, IReadOnlyList<LaneCarrier> carriers, float startD)
    {
        this.grid = grid;
        this.cutters = cutters;
        this.staticBlocked = staticBlocked;
        this.pickups = pickups;
        this.carriers = carriers;
        corner = new bool[grid.Rows];
        foreach (int row in cornerRows.Where(r => r >= 0 && r < grid.Rows))
            corner[row] = true;
        cuttersByRow = Enumerable.Range(0, grid.Rows).Select(_ => new List<int>()).ToArray();
        for (int c = 0; c < cutters.Count; c++)
        {
            for (int row = Math.Max(0, cutters[c].FirstRow); row <= Math.Min(grid.Rows - 1, cutters[c].LastRow); row++)
                cuttersByRow[row].Add(c);
        }
        // CellOf clamps, so a start outside the borders lands in the edge cell.
        start = grid.Cell(grid.CellOf(startD));
        centre = grid.Cell(grid.CellOf(0f));
    }

    public LaneOutcome Held(LaneScenario scenario, int maxSteps)
    {
        int rows = grid.Rows;
        var now = new UInt128[rows];
        var next = new UInt128[rows];
        var reached = new HashSet<string>();
        var arrivals = new List<(int Step, int Row, UInt128 Cells)>();
        // If the start cell is blocked at the first step, the frontier is -1, the loop never runs
        // and the outcome is a loss with furthest row -1.
        now[0] = start & Free(0, scenario.StartStep, scenario);
        int frontier = now[0] == 0 ? -1 : 0, best = frontier, finish = -1;
        int stopAt = maxSteps;
        Collect(now, reached);
        // Goes on with no runner left on the grid as long as a ride still has to set one down.
        for (int t = 1; t <= stopAt && (frontier >= 0 || arrivals.Any(a => a.Step >= t)); t++)
        {
            int step = scenario.StartStep + t;
            // One step gains at most one row, so rows beyond frontier + 1 can be skipped.
            int top = Math.Min(frontier + 1, rows - 1);
            for (int row = 0; row <= top; row++)
            {
                // Standing still keeps the cell; running on from the row behind may also steer, so
                // cell 5 leads to cells 4, 5 and 6. Results go into next, so nobody advances two
                // rows in one step.
                var m = now[row];
                if (row > 0)
                    m |= grid.Dilate(now[row - 1]);
                next[row] = m == 0 ? 0 : Enter(row, m) & Free(row, step, scenario);
            }
            foreach (var a in arrivals.Where(a => a.Step == t))
            {
                // Riders land without passing through Enter, and only on cells that are free at
                // that step. Top is raised because the landing row may lie beyond the running
                // front.
                next[a.Row] |= a.Cells & Free(a.Row, step, scenario);
                top = Math.Max(top, a.Row);
            }
            (now, next) = (next, now);
            // The next round writes only up to its own top, so old masks left in higher rows would
            // come back as runners.
            Array.Clear(next);
            frontier = -1;
            for (int row = top; row >= 0; row--)
            {
                if (now[row] != 0)
                {
                    frontier = row;
                    break;
                }
            }
            best = Math.Max(best, frontier);
            Launch(now, t, arrivals);
            Collect(now, reached);
            if (finish < 0 && now[rows - 1] != 0)
            {
                finish = t;
                // After the first finish the search runs on to find slower lines to the remaining
                // pickups: a finish at step 200 allows steps up to 400, within maxSteps.
                stopAt = Math.Min(maxSteps, t + t / 2 + 100);
            }
            if (finish >= 0 && reached.Count == pickups.Count)
                break;
        }
        return new LaneOutcome(scenario, finish >= 0, finish, best, reached);
    }

    public LaneOutcome FullSpeed(LaneScenario scenario)
    {
        int rows = grid.Rows;
        var injected = new UInt128[rows];
        var reached = new HashSet<string>();
        var row0 = start & Free(0, scenario.StartStep, scenario);
        var lane = new UInt128[rows];
        lane[0] = row0;
        int furthest = row0 == 0 ? -1 : 0;
        // A ride carries the runner over rows it never touches: the search goes on until the ride has set it down.
        int landing = -1;
        // Row n is entered exactly n steps after the start, so one mask per row is enough.
        for (int row = 1; row < rows && (lane[row - 1] != 0 || row <= landing); row++)
        {
            var m = lane[row - 1] == 0 ? 0 : Enter(row, grid.Dilate(lane[row - 1]));
            // Riders are merged after Enter, so a ride that ends on a bend row keeps its own
            // cells. EndRow must lie after the entry row, since rows already passed are not
            // visited again.
            m |= injected[row];
            lane[row] = m & Free(row, scenario.StartStep + row, scenario);
            foreach (var c in carriers.Where(c => c.EntryRow == row && (lane[row] & c.EntryCells) != 0 && c.EndRow < rows))
            {
                injected[c.EndRow] |= c.EndCells;
                landing = Math.Max(landing, c.EndRow);
            }
            if (lane[row] != 0)
                furthest = row;
        }
        Collect(lane, reached);
        // Row and step count are the same here, so the finish step is the last row's index.
        return new LaneOutcome(scenario, furthest == rows - 1, furthest == rows - 1 ? rows - 1 : -1, furthest, reached);
    }

    /// <summary>Cells of each row from which the finish can be reached past the pits and the cutters that stand still.</summary>
    public UInt128[] StaticBackward()
    {
        int rows = grid.Rows;
        var back = new UInt128[rows];
        back[rows - 1] = grid.Steer & ~staticBlocked[rows - 1];
        for (int row = rows - 2; row >= 0; row--)
        {
            var free = grid.Steer & ~staticBlocked[row];
            var onward = back[row + 1];
            // Before a bend steering makes no difference, as the runner is put on the centre line:
            // either all free cells lead on or none do.
            var m = corner[row + 1] ? (onward != 0 ? free : 0) : grid.Dilate(onward) & free;
            // On a bend row only the centre counts, so the whole row is open or closed depending
            // on whether the centre leads on.
            if (corner[row])
                m = (m & centre) != 0 ? free : 0;
            // Rows are filled from the finish backwards, so the later row where a ride ends is
            // already known when its entry row is reached.
            foreach (var c in carriers.Where(c => c.EntryRow == row && c.EndRow < rows && (back[c.EndRow] & c.EndCells) != 0))
                m |= c.EntryCells & free;
            back[row] = m;
        }
        return back;
    }

    /// <summary>The cutters whose blades cover some of <paramref name="row"/>'s cells at some moment.</summary>
    public IEnumerable<Cutter> CuttersAt(int row) =>
        row >= 0 && row < grid.Rows ? cuttersByRow[row].Select(c => cutters[c].Cutter) : [];

    /// <summary>
    /// On a bend row this gives the centre even for an empty mask, so callers test for zero first;
    /// otherwise a runner would appear from nothing.
    /// </summary>
    private UInt128 Enter(int row, UInt128 m) => corner[row] ? centre : m;

    /// <summary>
    /// The step is counted on the level's clock, with StartStep included, not from the runner's
    /// start. A scenario that lists fewer delays than there are cutters leaves the rest at 0.
    /// </summary>
    private UInt128 Free(int row, int step, LaneScenario scenario)
    {
        var free = grid.Steer & ~staticBlocked[row];
        foreach (int c in cuttersByRow[row])
        {
            var lanes = cutters[c];
            var masks = lanes.At(step, scenario.ExtraDelaySteps.Count > c ? scenario.ExtraDelaySteps[c] : 0);
            // A cutter's masks begin at its own first row: with FirstRow 40, row 43 reads
            // masks[3].
            free &= ~masks[row - lanes.FirstRow];
            if (free == 0)
                break;
        }
        return free;
    }

    /// <summary>
    /// A ride takes as many steps as the rows it covers: boarding row 10 at step 50 with the end at
    /// row 30 lands at step 70. The boarding cells stay in now, so running past the ride remains
    /// possible, and rides that end beyond the grid are ignored.
    /// </summary>
    private void Launch(UInt128[] now, int t, List<(int Step, int Row, UInt128 Cells)> arrivals)
    {
        foreach (var c in carriers)
        {
            if (c.EndRow < grid.Rows && (now[c.EntryRow] & c.EntryCells) != 0 && !arrivals.Any(a => a.Row == c.EndRow && a.Step == t + c.EndRow - c.EntryRow))
                arrivals.Add((t + c.EndRow - c.EntryRow, c.EndRow, c.EndCells));
        }
    }

    /// <summary>
    /// Adds to the names already found and looks only at the masks it is given. Held therefore
    /// calls it at each step, before the masks are replaced, while FullSpeed calls it once on its
    /// finished table.
    /// </summary>
    private void Collect(UInt128[] lanes, HashSet<string> reached)
    {
        foreach (var p in pickups)
        {
            if (reached.Contains(p.Name))
                continue;
            for (int row = Math.Max(0, p.FirstRow); row <= Math.Min(grid.Rows - 1, p.LastRow); row++)
            {
                if ((lanes[row] & p.Cells) != 0)
                {
                    reached.Add(p.Name);
                    break;
                }
            }
        }
    }
}
