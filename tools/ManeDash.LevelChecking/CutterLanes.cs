using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>
/// The cells a cutter's blade makes deadly, row by row, at each moment of its repeat. Moments are cached by their
/// phase in the pattern and in the self-rotation, so each pose is worked out once per level.
/// </summary>
internal sealed class CutterLanes
{
    // Half the diagonal of a sample cell: anything within it of the blade is within it of a sample.
    private const float SamplePad = 0.13f;

    private readonly LaneGrid grid;
    private readonly Vector3[] samples;
    private readonly int leg;
    private readonly int delaySteps;
    private readonly Dictionary<long, UInt128[]> cache = [];

    public CutterLanes(Cutter cutter, LaneGrid grid)
    {
        Cutter = cutter;
        this.grid = grid;
        samples = BladeSamples.Of(cutter);
        leg = grid.Frame.ToTrack(cutter.Position).Leg;
        float step = grid.Runner.Step;
        PatternPeriod = CutterMotion.PatternPeriodSteps(cutter, step);
        SpinPeriod = CutterMotion.SpinPeriodSteps(cutter, step);
        delaySteps = cutter.Movement.IsKinematic ? 0 : (int)MathF.Round(cutter.Movement.Delay / step);
        (FirstRow, LastRow) = RowSpan();
    }

    public Cutter Cutter { get; }
    public int PatternPeriod { get; }
    public int SpinPeriod { get; }
    public int FirstRow { get; }
    public int LastRow { get; }

    public bool IsStill => PatternPeriod == 1 && SpinPeriod == 1;
    public bool Reaches => FirstRow <= LastRow;

    /// <summary>Deadly cells of rows <see cref="FirstRow"/> … <see cref="LastRow"/> at step <paramref name="timeStep"/>.</summary>
    public UInt128[] At(int timeStep, int extraDelaySteps)
    {
        int tau = timeStep - delaySteps - extraDelaySteps;
        long spin = Mod(timeStep, SpinPeriod);
        long key = tau < 0 ? -1 - spin : Mod(tau, PatternPeriod) * SpinPeriod + spin;
        if (!cache.TryGetValue(key, out var masks))
        {
            float step = grid.Runner.Step;
            masks = Masks(CutterMotion.PoseAt(Cutter, timeStep * step, extraDelaySteps * step));
            cache[key] = masks;
        }
        return masks;
    }

    private UInt128[] Masks(CutterPose pose)
    {
        var runner = grid.Runner;
        var masks = new UInt128[Math.Max(0, LastRow - FirstRow + 1)];
        float along = runner.BodyHalfDepth + SamplePad;
        float across = runner.BodyHalfWidth + SamplePad + runner.FairMargin;
        foreach (var local in samples)
        {
            var world = pose.Apply(local);
            if (world.Y < -SamplePad || world.Y > runner.BodyHeight + SamplePad)
                continue;
            var p = grid.Frame.ToTrack(world, leg);
            var (first, last) = grid.RowsWithin(p.S - along, p.S + along);
            first = Math.Max(first, FirstRow);
            last = Math.Min(last, LastRow);
            if (last < first)
                continue;
            var cells = grid.Span(p.D - across, p.D + across);
            for (int row = first; row <= last; row++)
                masks[row - FirstRow] |= cells;
        }
        return masks;
    }

    // Every pose keeps the blade within its reach of the moving object's origin, so the origin's track bounds it.
    private (int, int) RowSpan()
    {
        float reach = samples.Length == 0 ? 0f : samples.Max(p => p.Length());
        if (Cutter.Movement is { IsKinematic: false, Type: MovementType.Popper })
            reach *= 2f;
        float step = grid.Runner.Step;
        float min = float.MaxValue, max = float.MinValue;
        int span = PatternPeriod + delaySteps + 2;
        for (int i = 0; i < span; i++)
        {
            float s = grid.Frame.ToTrack(CutterMotion.PoseAt(Cutter, i * step).Position, leg).S;
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
        }
        float along = reach + grid.Runner.BodyHalfDepth + SamplePad;
        return grid.RowsWithin(min - along, max + along);
    }

    private static long Mod(long value, long period) => ((value % period) + period) % period;
}
