using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.LevelChecking;
using ManeDash.Platform.Randomness;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// Lays a level out from its recipe: plans the beats in running order with breathing space between them, bends
/// the road where the recipe turns, places everything, paves round the pits, adds the finish and the scenery, and
/// checks the result. A layout that fails the check is drawn again from the next seed, so the output depends only
/// on the recipe.
/// </summary>
internal static class LevelGenerator
{
    public const int MaxAttempts = 8;
    public const float RoadStartZ = -6f;
    public const float FirstBeat = 16f;

    /// <summary>How far a blade's swept room may reach past the end of its beat (a swinging arm, a sliding saw).</summary>
    public const float BladeRoomPastBeat = 1.5f;

    public static LevelTrack Generate(LevelRecipe recipe, Vector2? levelBorder = null) => Generate(recipe, levelBorder, out _);

    /// <summary>
    /// The track keeps the seed that passed, which may differ from the recipe's: seed 1037 is
    /// followed by 8956. Only a failed validation leads to another seed; an exception from Build
    /// ends the search.
    /// </summary>
    public static LevelTrack Generate(LevelRecipe recipe, Vector2? levelBorder, out TrackReport report)
    {
        var issues = new List<string>();
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var track = Build(recipe, levelBorder, recipe.Seed + attempt * 7919);
            report = TrackValidator.Validate(track, levelBorder);
            if (report.IsValid)
                return track;
            issues.Add($"seed {track.Seed}: {string.Join("; ", report.Issues.Take(4))}");
        }
        throw new InvalidDataException($"Level{recipe.Index}: no valid layout in {MaxAttempts} seeds:\n  " + string.Join("\n  ", issues));
    }

    public static LevelTrack Build(LevelRecipe recipe, Vector2? levelBorder, int seed)
    {
        var (borders, width) = Road(recipe, levelBorder);
        var context = new BeatContext(recipe, borders, width, new RandomService(seed));
        var plans = recipe.BeatList.Select(w => BeatPlanner.Plan(w, context)).ToArray();

        var starts = new float[plans.Length];
        var everywhere = new LaneSpan(borders.Left, borders.Right);
        var previous = new BeatPlan("start", 0f, (_, _) => { }) { Exit = [LaneSpan.At(0f)] };
        float s = -RoadStartZ;
        for (int i = 0; i < plans.Length; i++)
        {
            float breath = i == 0 ? FirstBeat + RoadStartZ : context.ByDifficulty(7f, 4f) + context.Between(0f, 1.5f);
            starts[i] = Tenth(s + MathF.Max(breath, BeatSpacing.Needed(previous, plans[i], everywhere)));
            s = starts[i] + plans[i].Length;
            previous = plans[i];
        }
        // The hair trails behind the runner: the last blade stands far enough before the line to leave it whole.
        float lastBlade = Enumerable.Range(0, plans.Length).Where(i => BeatKinds.Gates.Contains(plans[i].Word) || plans[i].Word == "mover")
            .Select(i => starts[i] + plans[i].Length).DefaultIfEmpty(float.MinValue).Max();
        float finish = Tenth(MathF.Max(s + 8f, lastBlade + RunnerModel.Default.TrailingHair + BladeRoomPastBeat));

        var layout = new TrackLayout(context, Legs(plans, starts, finish + FinishLayer.RoadAfterLine));
        layout.Add(new Anchor { Name = AnchorNames.PlayerPoint, Position = layout.At(-RoadStartZ, 0f) });
        layout.Add(new Anchor { Name = AnchorNames.RotationPivot, Position = Vector3.Zero });
        for (int i = 0; i < plans.Length; i++)
            plans[i].Place(layout, starts[i]);
        FinishLayer.Place(layout, finish, recipe.Platforms, recipe.Money);
        PitLayer.Pave(layout);
        SceneryLayer.Place(layout, finish);

        return new LevelTrack
        {
            Seed = seed,
            RoadWidth = width,
            Borders = borders,
            Legs = layout.Legs,
            Elements = layout.Elements.OrderBy(Rank).ToArray(),
        };
    }

    /// <summary>The borders from the level header when it has them, and a road that leaves the runner's body on it.</summary>
    private static (TrackBorders, float) Road(LevelRecipe recipe, Vector2? levelBorder)
    {
        if (levelBorder is { } b && b.Y > b.X)
        {
            // The road is centred, so the farther border sets both halves. Its width rounds up to
            // a multiple of 0.4: a reach of 3.5 needs 8.2 and gets 8.4.
            float reach = MathF.Max(MathF.Abs(b.X), MathF.Abs(b.Y));
            return (new TrackBorders { Left = b.X, Right = b.Y }, MathF.Max(recipe.RoadWidth, MathF.Ceiling((reach + 0.6f) * 5f) / 2.5f));
        }
        float edge = recipe.RoadWidth / 2f - 0.6f;
        return (new TrackBorders { Left = -edge, Right = edge }, recipe.RoadWidth);
    }

    /// <summary>
    /// Cuts the road at each turning beat, BendBefore past its start; from is the s where the
    /// current leg begins. Each leg starts at the rounded end of the one before. Headings add up,
    /// so turns to opposite sides cancel out, and beyond 90 degrees either way the recipe is
    /// refused.
    /// </summary>
    private static List<TrackLeg> Legs(BeatPlan[] plans, float[] starts, float end)
    {
        var legs = new List<TrackLeg>();
        var start = new Vector3(0f, 0f, RoadStartZ);
        float heading = 0f, from = 0f;
        for (int i = 0; i < plans.Length; i++)
        {
            if (plans[i].Turn == 0f)
                continue;
            float corner = starts[i] + BeatPlanner.BendBefore;
            var leg = new TrackLeg { Start = start, Heading = heading, Length = corner - from };
            legs.Add(leg);
            start = TrackLayout.Round(leg.End);
            heading += plans[i].Turn;
            if (MathF.Abs(heading) > 90f)
                throw new InvalidDataException($"the road may not turn back on itself (a {plans[i].Word} after heading {heading - plans[i].Turn}°)");
            from = corner;
        }
        legs.Add(new TrackLeg { Start = start, Heading = heading, Length = end - from });
        return legs;
    }

    /// <summary>
    /// Sort key for the track's elements. OrderBy is stable, so elements of equal rank stay in the
    /// order they were placed.
    /// </summary>
    private static int Rank(TrackElement e) => e switch
    {
        Anchor => 0,
        RoadPiece => 1,
        Pit => 2,
        Rotater => 3,
        HairPiece => 4,
        Cutter => 5,
        FinishTrigger or Podium or PodiumLight or FinishColumn => 6,
        _ => 7,
    };

    private static float Tenth(float v) => MathF.Round(v * 10f) / 10f;
}
