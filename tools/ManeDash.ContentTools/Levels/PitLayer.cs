/*
 * Plans pits that leave a way past and later paves the road around them. Plan picks sizes and
 * sides at once and returns a BeatPlan whose callback places the pits through Hole when it is
 * given a start distance; Entry and Exit tell where the runner can be at its two ends. Pave reads
 * the pits collected in the layout, so it has to run after the last one is added. Distances s run
 * along the road and d across it, with negative d on the left.
 */
using ManeDash.Game.Levels.Format;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// Pits, always with a fair way round (the runner cannot jump), and the road pieces that pave everything else.
/// Pit edges lie on a tenth of a metre, so the pieces around them meet exactly.
/// </summary>
internal static class PitLayer
{
    /// <summary>Lateral steering a slalom between pits may ask for, per metre run.</summary>
    public const float SlalomSlope = 0.3f;

    /// <summary>
    /// Returns null for a word this layer doesn't know. Random choices are made here and captured,
    /// so the callback lays out the same pit that the lanes were worked out for.
    /// </summary>
    public static BeatPlan? Plan(string word, BeatContext c)
    {
        // The plans below add 4 m to this: 1 m of road before the pit and 3 m after it, which
        // holds the respawn point 2 m past the pit's end.
        float length = Tenth2(c.ByDifficulty(3f, 5f) + c.Between(-0.3f, 0.3f));
        switch (word)
        {
            case "pit-side":
            {
                float gap = Tenth(c.ByDifficulty(3f, 1.7f) + c.Between(-0.1f, 0.1f));
                float side = c.Chance(0.5f) ? 1f : -1f;
                // The pit lies on the side given by the sign and the lane on the opposite one, so
                // this must get the same gap and side as the Side call.
                var lane = new[] { SideLane(c, gap, side) };
                return new BeatPlan(word, length + 4f, (l, s0) => Side(l, s0 + 1f + length / 2f, length, gap, side)) { Entry = lane, Exit = lane };
            }
            case "pit-centre":
            {
                float gap = Tenth(c.ByDifficulty(2.6f, 1.6f));
                float hw = c.HalfWidth;
                // Either gap will do, so both are offered as lanes; the respawn point below is in
                // the left one.
                var lanes = new[] { Lane(-hw, -hw + gap, c.Borders), Lane(hw - gap, hw, c.Borders) };
                return new BeatPlan(word, length + 4f, (l, s0) =>
                {
                    float s = s0 + 1f + length / 2f;
                    Hole(l, s, length, -hw + gap, hw - gap, respawnD: -hw + gap / 2f);
                }) { Entry = lanes, Exit = lanes };
            }
            case "pit-twin":
            {
                // Rounded to a fifth so that half of it is still a tenth: a 2.4 m bridge has its
                // edges at -1.2 and 1.2.
                float bridge = Tenth2(c.ByDifficulty(2.4f, 1.6f));
                var lane = new[] { Lane(-bridge / 2f, bridge / 2f, c.Borders) };
                return new BeatPlan(word, length + 4f, (l, s0) =>
                {
                    float hw = l.HalfWidth, s = s0 + 1f + length / 2f;
                    Hole(l, s, length, -hw, -bridge / 2f, respawnD: 0f);
                    Hole(l, s, length, bridge / 2f, hw, respawnD: 0f);
                    // Hair pieces run down the middle of the bridge from the pit's near edge. The
                    // cast drops the fraction, so the last piece never lies beyond the far edge.
                    HairLayer.Path(l, Enumerable.Range(0, (int)(length / HairLayer.Spacing) + 1).Select(i => (s - length / 2f + i * HairLayer.Spacing, 0f)));
                }) { Entry = lane, Exit = lane };
            }
            case "pit-slalom":
            {
                float gap = Tenth(c.ByDifficulty(2.6f, 1.7f));
                float first = c.Chance(0.5f) ? 1f : -1f;
                // Distance between the centres of the left and right gaps. With a half width of 4
                // and a gap of 2 they lie at -3 and 3, so the runner crosses 6 m and needs 6 / 0.3
                // = 20 m of road between pits.
                float travel = 2f * (c.HalfWidth - gap / 2f);
                float between = Tenth(travel / SlalomSlope);
                const int count = 3;
                return new BeatPlan(word, count * length + (count - 1) * between + 4f, (l, s0) =>
                {
                    // Pits start length + between apart, which leaves exactly the crossing
                    // distance clear, and each one is on the other side from the one before.
                    for (int i = 0; i < count; i++)
                        Side(l, s0 + 1f + length / 2f + i * (length + between), length, gap, i % 2 == 0 ? first : -first);
                })
                {
                    // With an odd count the last pit is on the same side as the first, so the
                    // runner leaves in the lane he came in by.
                    Entry = [SideLane(c, gap, first)],
                    Exit = [SideLane(c, gap, count % 2 == 1 ? first : -first)],
                };
            }
            default:
                return null;
        }
    }

    /// <summary>Where the runner's centre fits through a gap from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static LaneSpan Lane(float from, float to, TrackBorders b)
    {
        // Keeps the centre 0.5 m from both edges and inside the borders: a gap from -1.2 to 1.2
        // gives -0.7 to 0.7. A gap too narrow for that shrinks to its midpoint, clamped to the
        // borders.
        float lo = MathF.Max(from + 0.5f, b.Left), hi = MathF.Min(to - 0.5f, b.Right);
        return lo <= hi ? new LaneSpan(lo, hi) : LaneSpan.At(Math.Clamp((from + to) / 2f, b.Left, b.Right));
    }

    // The gap a pit on one side leaves on the other.
    private static LaneSpan SideLane(BeatContext c, float gap, float side)
    {
        float hw = c.HalfWidth;
        return side < 0f ? Lane(hw - gap, hw, c.Borders) : Lane(-hw, -hw + gap, c.Borders);
    }

    // A pit on one side of the road, leaving a gap on the other.
    private static void Side(TrackLayout l, float s, float length, float gap, float side)
    {
        float hw = l.HalfWidth;
        if (side < 0f)
            Hole(l, s, length, -hw, hw - gap, respawnD: hw - gap / 2f);
        else
            Hole(l, s, length, -hw + gap, hw, respawnD: -hw + gap / 2f);
    }

    /// <summary>
    /// Adds one pit centred at s, reaching from d0 across to the larger d1. The respawn point is 2
    /// m past its far end, at respawnD but at least 0.1 m inside the borders.
    /// </summary>
    public static void Hole(TrackLayout l, float s, float length, float d0, float d1, float respawnD)
    {
        var b = l.Context.Borders;
        float respawnS = s + length / 2f + 2f;
        var respawn = l.At(respawnS, Math.Clamp(respawnD, b.Left + 0.1f, b.Right - 0.1f));
        // Edges are rounded before centre and width are taken from them, so the two agree on the
        // same edges.
        d0 = Tenth(d0);
        d1 = Tenth(d1);
        l.AddPit(s, (d0 + d1) / 2f, length, d1 - d0, respawn);
    }

    /// <summary>Road pieces over every leg's corridor except its pits, one square at each corner.</summary>
    public static void Pave(TrackLayout l)
    {
        float hw = l.HalfWidth;
        var legs = l.Legs;
        for (int k = 0; k < legs.Count; k++)
        {
            float start = l.Frame.LegStartS(k);
            // Legs stop half a road width short of a corner, because the square added there covers
            // that stretch. A leg must be at least as long as these trims, or the clamp below
            // throws.
            float from = start + (k > 0 ? hw : 0f);
            float to = start + legs[k].Length - (k + 1 < legs.Count ? hw : 0f);
            var pits = l.Pits.Where(p => p.S0 < to && p.S1 > from).ToArray();
            // The set of pits beside the road can change only at a pit's end, so between two
            // neighbouring cuts it is constant and testing the midpoint is enough.
            var cuts = pits.SelectMany(p => new[] { p.S0, p.S1 }).Append(from).Append(to)
                .Select(v => Math.Clamp(v, from, to)).Distinct().Order().ToArray();

            float bandStart = cuts[0];
            IReadOnlyList<(float, float)>? open = null;
            for (int i = 0; i + 1 < cuts.Length; i++)
            {
                float mid = (cuts[i] + cuts[i + 1]) / 2f;
                var spans = Open(-hw, hw, pits.Where(p => p.S0 < mid && p.S1 > mid).Select(p => (p.D0, p.D1)));
                // Strips with the same open spans grow into one band. A leg from 0 to 50 with a
                // pit from 20 to 24 gives three bands: 0 to 20, 20 to 24 and 24 to 50.
                if (open is not null && !open.SequenceEqual(spans))
                {
                    Pieces(l, bandStart, cuts[i], open);
                    bandStart = cuts[i];
                }
                open = spans;
            }
            // The loop writes a band only when the next one differs, so the last is still pending
            // here.
            if (open is not null)
                Pieces(l, bandStart, cuts[^1], open);
            if (k > 0)
            {
                l.Add(new RoadPiece
                {
                    Name = l.NextName("Road"),
                    Position = TrackLayout.Round(legs[k].Start),
                    Heading = legs[k].Heading,
                    Width = l.Context.RoadWidth,
                    Length = l.Context.RoadWidth,
                });
            }
        }
    }

    /// <summary>
    /// A pit across the whole road leaves no spans, and then nothing is paved for that band.
    /// </summary>
    private static void Pieces(TrackLayout l, float from, float to, IReadOnlyList<(float D0, float D1)> spans)
    {
        foreach (var (d0, d1) in spans)
        {
            l.Add(new RoadPiece
            {
                Name = l.NextName("Road"),
                Position = l.At((from + to) / 2f, (d0 + d1) / 2f),
                Heading = l.HeadingAt((from + to) / 2f),
                Width = TrackLayout.R(d1 - d0),
                Length = TrackLayout.R(to - from),
            });
        }
    }

    /// <summary>
    /// Sweeps from left to right and collects what the holes leave. From -4 to 4 with holes -4 to
    /// -1 and 1 to 4, the result is the single span -1 to 1.
    /// </summary>
    private static List<(float, float)> Open(float from, float to, IEnumerable<(float D0, float D1)> holes)
    {
        var spans = new List<(float, float)>();
        float at = from;
        foreach (var (d0, d1) in holes.OrderBy(h => h.D0))
        {
            // Slivers of a millimetre or less come from float rounding and get no road piece.
            if (d0 > at + 1e-3f)
                spans.Add((at, d0));
            // Taking the larger value keeps the sweep from stepping back when one hole lies inside
            // another.
            at = MathF.Max(at, d1);
        }
        if (to > at + 1e-3f)
            spans.Add((at, to));
        return spans;
    }

    private static float Tenth(float v) => MathF.Round(v * 10f) / 10f;

    // Lengths on a fifth of a metre keep both ends of a centred pit on a tenth.
    private static float Tenth2(float v) => MathF.Round(v * 5f) / 5f;
}
