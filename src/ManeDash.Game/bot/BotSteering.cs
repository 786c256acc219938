using System.Numerics;

namespace ManeDash.Game.Bot;

/// <summary>
/// Chooses where across the road the runner should be: it tries lanes a quarter of a unit apart between the borders
/// and scores each by the hair pieces it would pick up ahead, minus the cutters and pits it would meet on the way
/// there (the runner moves sideways at a limited speed, so a lane far off is reached only later).
/// </summary>
public sealed class BotSteering
{
    public float LookAhead { get; init; } = 26f;
    public float LaneStep { get; init; } = 0.25f;
    public float ForwardSpeed { get; init; } = 13f;

    /// <summary>How fast the bot can carry the runner sideways, units per second.</summary>
    public float LateralSpeed { get; init; } = 7f;

    /// <summary>How close to a piece's centre the runner must pass to take it.</summary>
    public float PickReach { get; init; } = 0.5f;

    /// <summary>Clearance from a hazard's span: half the body plus the hair that hangs a little to the sides.</summary>
    public float HazardClearance { get; init; } = 0.55f;

    /// <summary>
    /// Room kept from a pit's edge: less than from a blade, which swings and whose reach is only known from where it has
    /// been; a pit stays put, and the narrowest fair lane beside one leaves about this much on each side of the body.
    /// </summary>
    public float PitClearance { get; init; } = 0.45f;

    /// <summary>What meeting a cutter costs, in hair pieces; the bot raises it while the hair has pieces a cut would lose.</summary>
    public float CutterPenalty { get; set; } = BaseCutterPenalty;

    public const float BaseCutterPenalty = 6f;

    /// <summary>A blade whose lowest point is above this passes over the runner and its hair.</summary>
    public float HeadClearance { get; init; } = 3f;

    /// <summary>A blade across the way is passed when its lowest point is below this: it then takes only the tips.</summary>
    public float LowBlade { get; init; } = 0.7f;

    /// <summary>How far before a blade across the way the runner stops to wait for it.</summary>
    public float StandOff { get; init; } = 2.5f;

    /// <summary>The longest wait for a blade to come low before going on regardless.</summary>
    public float MaxWait { get; init; } = 4f;
    public float PitPenalty { get; init; } = 1000f;

    /// <summary>A new lane must beat the one held by this much, so the runner does not dither between equals.</summary>
    public float Hysteresis { get; init; } = 0.08f;

    /// <summary>How far ahead the first lane of a plan holds before the runner may turn for the second.</summary>
    public float Split { get; init; } = 7f;

    public float? Target { get; private set; }

    private readonly List<float> lanes = [];
    private readonly List<BotPickup> nearPickups = [];
    private readonly List<BotHazard> nearHazards = [];

    public float ChooseLane(float x, float z, Vector2 border, IReadOnlyList<BotPickup> pickups, IReadOnlyList<BotHazard> hazards)
    {
        float low = border.X + 0.05f, high = border.Y - 0.05f;
        if (high < low)
        {
            Target = (border.X + border.Y) * 0.5f;
            return Target.Value;
        }
        lanes.Clear();
        for (float lane = low; lane <= high + 1e-4f; lane += LaneStep)
            lanes.Add(lane);

        // Every plan looks at the same few things ahead: sort them out once, not once per plan.
        nearPickups.Clear();
        for (int i = 0; i < pickups.Count; i++)
            if (pickups[i].Z - z >= 0.2f && pickups[i].Z - z <= LookAhead)
                nearPickups.Add(pickups[i]);
        nearHazards.Clear();
        for (int i = 0; i < hazards.Count; i++)
            if (hazards[i] is var h && !(h.MaxZ - z < -0.5f || h.MinZ - z > LookAhead || (!h.Deadly && h.LowestY > HeadClearance)))
                nearHazards.Add(h);

        float best = float.NegativeInfinity, bestLane = Math.Clamp(x, low, high);
        foreach (float lane in lanes)
        {
            float score = BestPlan(lane, x, z, nearPickups, nearHazards);
            if (score > best)
            {
                best = score;
                bestLane = lane;
            }
        }
        if (Target is float held && held >= low && held <= high && BestPlan(held, x, z, nearPickups, nearHazards) >= best - Hysteresis)
            bestLane = held;
        Target = bestLane;
        return bestLane;
    }

    public void Reset() => Target = null;

    /// <summary>
    /// True when the way to <paramref name="lane"/> meets a blade just ahead at a bad moment. A blade is passed when it
    /// is low (it takes only the tips of the hair), or at the highest point it reaches (a blade that drops from there
    /// comes down low, and one that swings is slow there); in between it would cut the hair near the head.
    /// </summary>
    public bool ShouldWait(float lane, float x, float z, IReadOnlyList<BotHazard> hazards, float waited)
    {
        if (waited >= MaxWait)
            return false;
        for (int i = 0; i < hazards.Count; i++)
        {
            var h = hazards[i];
            float start = h.MinZ - z;
            if (h.Deadly || start < 0f || start > StandOff || h.LowestY > HeadClearance)
                continue;
            bool goodMoment = h.MinY <= LowBlade || h.MinY > HeadClearance || h.MinY >= h.HighestY - TopBand;
            if (goodMoment)
                continue;
            float a = PositionAt(lane, x, start), b = PositionAt(lane, x, h.MaxZ - z);
            if (MathF.Max(a, b) >= h.MinX - HazardClearance && MathF.Min(a, b) <= h.MaxX + HazardClearance)
                return true;
        }
        return false;
    }

    /// <summary>How near its highest point a blade counts as at the top.</summary>
    public float TopBand { get; init; } = 0.15f;

    /// <summary>The runner's x when it has run <paramref name="ahead"/> units on, heading for <paramref name="lane"/>.</summary>
    public float PositionAt(float lane, float x, float ahead)
    {
        float reach = LateralSpeed * MathF.Max(ahead, 0f) / ForwardSpeed;
        float gap = lane - x;
        return MathF.Abs(gap) <= reach ? lane : x + MathF.Sign(gap) * reach;
    }

    /// <summary>Where the runner is after <paramref name="ahead"/> units on a plan: <paramref name="first"/> until <see cref="Split"/>, then <paramref name="then"/>.</summary>
    public float PlanAt(float first, float then, float x, float ahead)
    {
        if (ahead <= Split)
            return PositionAt(first, x, ahead);
        return PositionAt(then, PositionAt(first, x, Split), ahead - Split);
    }

    // A lane is worth the best two-part plan that starts with it: the pieces near at hand need not be given up for a
    // cutter further on, which the runner can still leave the lane for.
    private float BestPlan(float first, float x, float z, List<BotPickup> pickups, List<BotHazard> hazards)
    {
        // The second part of a plan is only a promise: half the lanes are fine enough for it, plus staying put.
        float best = Score(first, first, x, z, pickups, hazards);
        for (int i = 0; i < lanes.Count; i += 2)
            best = MathF.Max(best, Score(first, lanes[i], x, z, pickups, hazards));
        return best;
    }

    // Lists, not interfaces: a foreach over an interface boxes its enumerator, and this runs hundreds of times a frame.
    private float Score(float first, float then, float x, float z, List<BotPickup> pickups, List<BotHazard> hazards)
    {
        // Small costs break ties: keep near the middle, and make a move now rather than later.
        float score = -0.01f * MathF.Abs(first - x) - 0.03f * MathF.Abs(then - first) - 0.005f * MathF.Abs(then);
        foreach (var p in pickups)
        {
            float ahead = p.Z - z;
            if (ahead < 0.2f || ahead > LookAhead)
                continue;
            if (MathF.Abs(PlanAt(first, then, x, ahead) - p.X) < PickReach)
                score += p.Worth / (1f + ahead / 8f);
        }
        foreach (var h in hazards)
        {
            float start = h.MinZ - z, end = h.MaxZ - z;
            if (end < -0.5f || start > LookAhead || (!h.Deadly && h.LowestY > HeadClearance))
                continue;
            float a = PlanAt(first, then, x, start), b = PlanAt(first, then, x, end);
            float left = MathF.Min(a, b), right = MathF.Max(a, b);
            float clearance = h.Deadly ? PitClearance : HazardClearance;
            if (right < h.MinX - clearance || left > h.MaxX + clearance)
                continue;
            score -= (h.Deadly ? PitPenalty : CutterPenalty) / (1f + MathF.Max(start, 0f) / 10f);
        }
        return score;
    }
}
