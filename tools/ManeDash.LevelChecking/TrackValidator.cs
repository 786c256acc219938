using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>
/// Checks a level's track: its structure, where everything stands, the finish, and, by a lane search over the
/// cutters' patterns, that the level can be won and everything on it collected.
/// </summary>
public static class TrackValidator
{
    /// <param name="levelBorder">The level header's <c>levelBorder</c>, when the track comes from a level file.</param>
    public static TrackReport Validate(LevelTrack track, Vector2? levelBorder = null, ValidationOptions? options = null)
    {
        var c = new TrackContext(track, options ?? ValidationOptions.Default, levelBorder);
        FormatRules.Check(c);
        // The other rules measure and sample the track: on numbers out of bounds they could run without end.
        if (c.Has(TrackRule.Format))
            return new TrackReport(c.Issues, new TrackSummary());
        RoadRules.Check(c);
        AnchorRules.Check(c);
        CutterRules.Check(c);
        HairRules.Check(c);
        PitRules.Check(c);
        BendRules.Check(c);
        FinishRules.Check(c);
        MoverRules.Check(c);
        SceneryRules.Check(c);
        var search = c.Options.SkipSearch ? null : ReachRules.Check(c);
        return new TrackReport(c.Issues, Summarise(c, search));
    }

    private static TrackSummary Summarise(TrackContext c, ReachRules.Result? search)
    {
        var finish = c.Track.Of<FinishTrigger>().FirstOrDefault();
        var moving = c.Cutters.Where(k => !k.Movement.IsKinematic).ToArray();
        return new TrackSummary
        {
            Length = c.Frame.Length,
            RaceLength = finish is null ? 0f : c.SOf(finish.Position),
            HairPieces = c.HairPieces.Count,
            Cutters = c.Cutters.Count,
            MovingCutters = moving.Length,
            Pits = c.Pits.Count,
            Bends = Math.Max(0, c.Track.Legs.Count - 1),
            Platforms = c.Track.Of<FinishColumn>().FirstOrDefault()?.Platforms.Count ?? 0,
            Patterns = moving.Select(k => k.Movement.Type).ToHashSet(),
            Kinds = c.Cutters.Select(k => k.CutterKind).ToHashSet(),
            HeldScenarios = search?.HeldScenarios ?? 0,
            HeldWins = search?.HeldWins ?? 0,
            FastestHeldFinish = search?.FastestHeld ?? 0f,
            FullSpeedScenarios = search?.FullSpeedScenarios ?? 0,
            FullSpeedWins = search?.FullSpeedWins ?? 0,
        };
    }
}
