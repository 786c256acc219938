/*
 * Validates cutters in two passes: CheckSettings looks at each cutter's own values, then Check
 * compares positions and swept areas with the road, the pits and the other cutters. The second
 * pass runs only when no cutter settings problem has been recorded, so one bad cutter holds back
 * the placement checks for the whole level. Findings go to the TrackContext and nothing is thrown
 * for a bad level.
 */
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>Cutters: settings the movement can play, a blade that works over the road, and room to move.</summary>
internal static class CutterRules
{
    /// <summary>
    /// Upper limit, in simulation steps, for the pattern and the self-rotation separately.
    /// CutterLanes caches masks per combination of the two phases, so longer periods mean more
    /// poses to work out.
    /// </summary>
    public const int MaxPeriodSteps = 3000;
    public const float PivotReach = 1.5f;

    public static void Check(TrackContext c)
    {
        foreach (var cutter in c.Cutters)
            CheckSettings(c, cutter);
        if (c.Has(TrackRule.CutterSettings))
            return;

        for (int i = 0; i < c.Cutters.Count; i++)
        {
            var cutter = c.Cutters[i];
            // Sweeps is matched to Cutters by index, so both lists must keep the same order.
            var sweep = c.Sweeps[i];
            if (!c.Frame.InCorridor(cutter.Position, PivotReach))
                c.Add(TrackRule.OffRoad, cutter.Name, "stands away from the road");
            else if (!c.RoadRects.Any(r => r.Overlaps(sweep.Ground)))
                c.Add(TrackRule.OffRoad, cutter.Name, "its blade never passes over the road");
            foreach (var (pit, rect) in c.Pits.Zip(c.PitRects))
            {
                if (rect.Overlaps(sweep.Ground))
                    c.Add(TrackRule.Overlap, cutter.Name, $"its blade passes over pit {pit.Name}");
            }
            // Looking only at earlier cutters tests each pair once and reports it against the
            // later one.
            for (int j = 0; j < i; j++)
            {
                if (sweep.BoundsOverlap(c.Sweeps[j]))
                    c.Add(TrackRule.Overlap, cutter.Name, $"its blade's room overlaps {c.Cutters[j].Name}'s");
            }
        }
    }

    private static void CheckSettings(TrackContext c, Cutter cutter)
    {
        void Bad(string message) => c.Add(TrackRule.CutterSettings, cutter.Name, message);

        var m = cutter.Movement;
        if (!Enum.IsDefined(cutter.CutterKind) || !Enum.IsDefined(cutter.Shape))
            Bad("has an unknown kind or blade shape");
        // Kind and IsGuillotine must agree, so a mismatch in either direction is reported.
        if ((cutter.CutterKind == CutterKind.Guillotine) != cutter.IsGuillotine)
            Bad(cutter.IsGuillotine ? "is named as a guillotine but is not one" : "is a guillotine whose name lacks \"Guillotine\"");
        if (m.ObstacleId != ObstacleMovement.DefaultObstacleId)
            Bad($"obstacle id \"{m.ObstacleId}\" is not \"{ObstacleMovement.DefaultObstacleId}\", so fever mode would not freeze it");
        // The checks below concern the movement pattern, which a kinematic cutter is not held to.
        if (m.IsKinematic)
            return;
        if (!Enum.IsDefined(m.Type) || !Enum.IsDefined(m.Ease) || !Enum.IsDefined(m.LoopType) || !Enum.IsDefined(m.RotationAxis) || !Enum.IsDefined(m.RotationDirection))
        {
            Bad("has a movement setting outside its list");
            return;
        }
        // The negated comparison also catches NaN, which would slip through a test for zero or
        // less.
        if (!(m.MovementTime > 0f) || !float.IsFinite(m.MovementTime))
            Bad($"movement time {TrackContext.F(m.MovementTime)} s is not positive");
        if (!(m.Delay >= 0f) || !float.IsFinite(m.Delay))
            Bad($"delay {TrackContext.F(m.Delay)} s is negative");
        switch (m.Type)
        {
            case MovementType.Vertical or MovementType.Horizontal:
                if (!(m.MovementRange > 0f))
                    Bad($"a {m.Type} pattern with range {TrackContext.F(m.MovementRange)} does not move");
                if (m.LoopType == TweenLoop.Incremental)
                    Bad($"an incremental {m.Type} pattern moves away for ever");
                break;
            // The guard matches only bad angles: 0 and NaN are reported, 90 is accepted, and a
            // valid oscillation falls through the switch without a finding.
            case MovementType.Oscillation when !(m.MaxDegree > 0f && m.MaxDegree <= 90f):
                Bad($"an oscillation of {TrackContext.F(m.MaxDegree)}° is not between 0 and 90");
                break;
            case MovementType.Circular when m.RotationSpeed == 0f:
                Bad("a circular pattern with rotation speed 0 does not turn");
                break;
        }
        // Independent of the pattern type, so a circular cutter that also turns itself at speed 0
        // gets both messages.
        if (m.RotateItself && m.RotationSpeed == 0f)
            Bad("turns itself at rotation speed 0");
        // Periods are computed only for a positive movement time, since zero, negative and NaN
        // times were reported above. At a step of 0.02 s, for example, 3000 steps would be 60 s.
        if (m.MovementTime > 0f && (CutterMotion.PatternPeriodSteps(cutter, c.Runner.Step) > MaxPeriodSteps || CutterMotion.SpinPeriodSteps(cutter, c.Runner.Step) > MaxPeriodSteps))
            Bad("repeats too seldom for its lanes to be checked (use whole-degree turns and times in tenths of a second)");
    }
}
