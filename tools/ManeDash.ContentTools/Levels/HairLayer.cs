/*
 * Turns a hair word of a recipe into a beat in two steps. Plan draws the pattern's shape from the
 * context's random source, and Run freezes it into points and one paint, returning a BeatPlan
 * whose callback adds the pieces once the beat's start is known. Path skips the planning and lays
 * pieces at once along points its caller has worked out. Both ways number the run from the
 * layout's context when they place it, and both end in Piece.
 */
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Sprays;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// Runs of hair pieces: lines, zigzags, arcs and grids. Slants stay under a third of a metre across per metre along,
/// well inside what the runner steers, so a whole run can be followed at full speed.
/// </summary>
internal static class HairLayer
{
    public const float Spacing = 1.5f;
    /// <summary>
    /// BeatSpacing.Slope holds the same figure separately, so the slant within a run and the
    /// steering room between beats agree only while both are changed together.
    /// </summary>
    public const float MaxSlope = 0.3f;

    public static BeatPlan Plan(string word, string? colour, BeatContext c)
    {
        var b = c.Borders;
        float left = b.Left + 0.2f, right = b.Right - 0.2f;
        switch (word)
        {
            case "line":
            {
                int n = (int)MathF.Round(c.ByDifficulty(6f, 9f) + c.Between(-1f, 1f));
                float d = c.Chance(0.4f) ? 0f : c.Between(left + 0.5f, right - 0.5f);
                return Run(word, colour, c, n, i => (i * Spacing, d));
            }
            case "zigzag":
            {
                float amp = c.Between(1.2f, 2f);
                // Pieces in one crossing of 2 * amp, rounded up so that a step never exceeds
                // MaxSlope * Spacing = 0.45 m. With amp 1.5, 3 / 0.45 gives 7 steps of about 0.43
                // m.
                int half = (int)MathF.Ceiling(2f * amp / (MaxSlope * Spacing));
                // There and back plus the closing piece, or one crossing more: 15 or 22 pieces for
                // a half of 7.
                int n = 2 * half + 1 + (c.Chance(0.5f) ? half : 0);
                float centre = c.Between(left + amp, right - amp);
                float sign = c.Chance(0.5f) ? 1f : -1f;
                return Run(word, colour, c, n, i => (i * Spacing, centre + sign * Triangle(i, half) * amp));
            }
            case "arc":
            {
                int n = (int)MathF.Round(c.Between(8f, 11f));
                // The cosine ease is steepest midway, at π/2 times its average slant, so the reach
                // is cut by 2/π to hold that point to MaxSlope: about 2 m for 8 pieces. The clamp
                // below can only shorten it.
                float reach = MaxSlope * (n - 1) * Spacing * 2f / MathF.PI;
                float from = c.Between(left, right);
                float to = Math.Clamp(from + (from > 0f ? -1f : 1f) * c.Between(reach * 0.6f, reach), left, right);
                return Run(word, colour, c, n, i => (i * Spacing, from + (to - from) * (1f - MathF.Cos(MathF.PI * i / (n - 1))) / 2f));
            }
            case "grid":
            {
                int rows = (int)MathF.Round(c.ByDifficulty(3f, 5f));
                const int cols = 3;
                const float across = 1.3f;
                float centre = c.Between(left + across, right - across);
                // The integer division picks the row and the remainder the column: i = 4 lies one
                // row along, in the centre lane.
                return Run(word, colour, c, rows * cols, i => (i / cols * Spacing, centre + (i % cols - 1) * across));
            }
            default:
                throw new InvalidDataException($"\"{word}\" is not a hair pattern");
        }
    }

    /// <summary>One run of pieces at the given track points.</summary>
    public static void Path(TrackLayout layout, IEnumerable<(float S, float D)> points, HairPattern pattern = HairPattern.Line, string? colour = null)
    {
        int run = layout.Context.NextRun();
        var paint = Colour(layout.Context, colour);
        foreach (var (s, d) in points)
            Piece(layout, s, d, pattern, run, paint);
    }

    private static BeatPlan Run(string word, string? colour, BeatContext c, int n, Func<int, (float S, float D)> at)
    {
        var pattern = word switch
        {
            "zigzag" => HairPattern.ZigZag,
            "arc" => HairPattern.Arc,
            "grid" => HairPattern.Grid,
            _ => HairPattern.Line,
        };
        var points = Enumerable.Range(0, n).Select(at).ToArray();
        float length = points.Max(p => p.S) + 1f;
        // Drawn while planning, after the shape; moving a draw changes everything that later draws
        // from the same seed.
        var paint = Colour(c, colour);
        float first = points.Min(p => p.S), last = points.Max(p => p.S);
        return new BeatPlan(word, length, (layout, s0) =>
        {
            int run = layout.Context.NextRun();
            foreach (var (s, d) in points)
                Piece(layout, s0 + 0.5f + s, d, pattern, run, paint);
        })
        {
            // Pieces within 3 m of either end count, three rows at this spacing. As Collect is
            // set, BeatSpacing measures a gate from the farthest of these lanes, so no end piece
            // is out of reach.
            Entry = points.Where(p => p.S <= first + 3f).Select(p => LaneSpan.At(p.D)).ToArray(),
            Exit = points.Where(p => p.S >= last - 3f).Select(p => LaneSpan.At(p.D)).ToArray(),
            Collect = true,
        };
    }

    private static void Piece(TrackLayout layout, float s, float d, HairPattern pattern, int run, Paint paint) =>
        layout.Add(new HairPiece
        {
            Name = layout.NextName("Hair"),
            Position = layout.At(s, d, HairPiece.Height),
            ColorType = paint.Type,
            NormalHairName = paint.Group,
            GradientHairName = paint.Gradient,
            RainBowHairName = paint.Rainbow,
            Pattern = pattern,
            Run = run,
        });

    /// <summary>
    /// A wave from -1 up to 1 at half and back at 2 * half; for half = 6, i = 0, 3, 6, 9 give -1,
    /// 0, 1, 0.
    /// </summary>
    private static float Triangle(int i, int half)
    {
        int period = 2 * half;
        int k = i % period;
        return k <= half ? -1f + 2f * k / half : 1f - 2f * (k - half) / half;
    }

    private sealed record Paint(PieceColorType Type, HairColorGroupType Group, GradientTypes? Gradient, RainbowHairTypes? Rainbow);

    /// <summary>
    /// Null means no colour was asked for and draws a group; "own" draws nothing, so swapping the
    /// two shifts later draws.
    /// </summary>
    private static Paint Colour(BeatContext c, string? colour) => colour switch
    {
        "own" => new Paint(PieceColorType.Normal, HairColorGroupType.Group5, null, null),
        "gradient" => new Paint(PieceColorType.Gradient, HairColorGroupType.Group5, c.Pick(Enum.GetValues<GradientTypes>()), null),
        "rainbow" => new Paint(PieceColorType.Rainbow, HairColorGroupType.Group5, null, c.Pick(Enum.GetValues<RainbowHairTypes>())),
        null => new Paint(PieceColorType.Normal, (HairColorGroupType)c.Random.Range(0, 4), null, null),
        _ => throw new InvalidDataException($"\"{colour}\" is not a hair colour ({string.Join(", ", BeatKinds.HairColours)})"),
    };
}
