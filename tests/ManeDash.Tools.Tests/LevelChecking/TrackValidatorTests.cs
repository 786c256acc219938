/*
 * Runs TrackValidator over one valid fixture track and over edited copies of it. The broken tracks
 * sit in a table keyed by a description: the theory receives only the key, then looks up the edit,
 * the rule it must break and an optional border. The remaining facts cover what a single broken
 * rule cannot show: waiting against running at full speed, a swing that rescues a blocked road,
 * random delays, and leaving the search out.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.LevelChecking;

using ManeDash.Game.Tests.Levels.Format;

namespace ManeDash.Tools.Tests.LevelChecking;

public class TrackValidatorTests
{
    [Fact]
    public void TheFixturePassesEveryRule()
    {
        var report = TrackValidator.Validate(TrackFixture.Valid(), new Vector2(-3.4f, 3.4f));

        Assert.True(report.IsValid, string.Join("\n", report.Issues));
        // These counts describe TrackFixture.Valid(), so they have to change together with the
        // fixture.
        Assert.Equal(6, report.Summary.HairPieces);
        Assert.Equal(2, report.Summary.Cutters);
        Assert.Equal(1, report.Summary.Pits);
        Assert.Equal(1, report.Summary.HeldWins);
    }

    /// <summary>
    /// Being computed on each call, this can stand above Broken. As an initialised property it
    /// would run first, in textual order, and find Broken still null.
    /// </summary>
    public static TheoryData<string> BrokenCases => new(Broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenCases))]
    public void ABrokenTrackIsRejectedByTheRuleItBreaks(string name)
    {
        var (breakIt, rule, border) = Broken[name];

        var report = TrackValidator.Validate(breakIt(TrackFixture.Valid()), border);

        // Only the named rule is asked for, so a case may raise other issues too; the message
        // lists them all when the expected one is absent.
        Assert.True(report.Breaks(rule), $"expected a {rule} issue, got:\n{string.Join("\n", report.Issues)}");
    }

    /// <summary>
    /// Each edit is a function, so it gets a fresh fixture track per run. Edits find elements by
    /// fixture names such as Saw1 or Pit1, so renaming one there means changing it here. Properties
    /// that belong to a subtype need a cast before the with expression. Only the case about the
    /// level header supplies a border; the rest pass null.
    /// </summary>
    private static readonly Dictionary<string, (Func<LevelTrack, LevelTrack> Break, TrackRule Rule, Vector2? Border)> Broken = new()
    {
        ["unknown format version"] = (t => t with { FormatVersion = 9 }, TrackRule.Format, null),
        ["two elements share a name"] = (t => t.Replace("Hair2", e => e with { Name = "Hair1" }), TrackRule.Names, null),
        ["the first leg does not run along +Z"] = (t => t with { Legs = [t.Legs[0] with { Heading = 90f }] }, TrackRule.Legs, null),
        ["a hole in the road"] = (t => t.Remove("Road2"), TrackRule.Road, null),
        ["borders let the body off the road"] = (t => t with { Borders = new TrackBorders { Left = -3.9f, Right = 3.9f } }, TrackRule.Borders, null),
        ["borders differ from the level header"] = (t => t, TrackRule.Borders, new Vector2(-2f, 2f)),
        ["an anchor is missing"] = (t => t.Remove(AnchorNames.KeyPoint), TrackRule.Anchors, null),
        ["a hair piece off the road"] = (t => t.Replace("Hair1", e => e with { Position = new Vector3(6f, 0.5f, 6f) }), TrackRule.OffRoad, null),
        ["a hair piece inside a blade"] = (t => t.Replace("Hair1", e => e with { Position = new Vector3(2.25f, 0.5f, 24f) }), TrackRule.Overlap, null),
        ["two hair pieces on top of each other"] = (t => t.Replace("Hair2", e => e with { Position = new Vector3(0.3f, 0.5f, 6f) }), TrackRule.Overlap, null),
        ["a pit across the whole road"] = (t => t.Remove("Road2").Replace("Pit1", e => e with { Position = new Vector3(0f, 0f, 58f) } is Pit p ? p with { Width = 8f } : e), TrackRule.Pits, null),
        ["a respawn point in the pit"] = (t => t.Replace("Pit1", e => ((Pit)e) with { RespawnPoint = new Vector3(-1f, 0f, 58f) }), TrackRule.Pits, null),
        ["a gradient piece without its gradient"] = (t => t.Replace("Hair6", e => ((HairPiece)e) with { GradientHairName = null }), TrackRule.HairColour, null),
        ["a hair piece tucked behind scissors"] = (t => t.Add(TrackFixture.Hair("Hair9", 2.5f, 24.9f)), TrackRule.HairReach, null),
        ["the key tucked behind scissors"] = (t => t.Replace(AnchorNames.KeyPoint, e => e with { Position = new Vector3(2.5f, 0f, 25f) }), TrackRule.ItemReach, null),
        ["a saw named as a guillotine"] = (t => t.Replace("Saw1", e => e with { Name = "Guillotine7" }), TrackRule.CutterSettings, null),
        ["a slide that does not move"] = (t => t.Replace("Saw1", e => ((Cutter)e) with { Movement = ((Cutter)e).Movement with { MovementRange = 0f } }), TrackRule.CutterSettings, null),
        ["a cutter fever mode cannot freeze"] = (t => t.Replace("Saw1", e => ((Cutter)e) with { Movement = ((Cutter)e).Movement with { ObstacleId = "Saw" } }), TrackRule.CutterSettings, null),
        ["a bend without a rotater"] = (t => t with
        {
            Legs = [t.Legs[0] with { Length = 50f }, new TrackLeg { Start = new Vector3(0f, 0f, 44f), Heading = 90f, Length = 50f }],
        }, TrackRule.Bends, null),
        ["a wall of scissors across the road"] = (t => t.Add(new Cutter
        {
            Name = "Scissor9",
            Position = new Vector3(0f, 0.8f, 38f),
            Size = new Vector3(8f, 1.4f, 0.3f),
            Movement = ObstacleMovement.Still,
        }), TrackRule.Winnable, null),
        ["a platform with the wrong number"] = (t => t.Replace("FinishColumn", e =>
        {
            // Only the platform with Index 2 gets the number 999; the count and order of platforms
            // stay as they were, leaving the number as the one thing wrong.
            var c = (FinishColumn)e;
            return c with { Platforms = c.Platforms.Select(p => p.Index == 2 ? p with { Number = 999 } : p).ToArray() };
        }), TrackRule.Finish, null),
        ["no podium"] = (t => t.Remove("Podium"), TrackRule.Finish, null),
        ["a hair piece past the finish line"] = (t => t.Add(TrackFixture.Hair("Hair9", 0f, 79f)), TrackRule.Finish, null),
        ["a saw sweeping the trailing hair before the line"] = (t => t.Add(TrackFixture.SlidingSaw("Saw9", 68f)), TrackRule.Finish, null),
        ["a tree on the road"] = (t => t.Replace("Tree1", e => e with { Position = new Vector3(2f, 0f, 30f) }), TrackRule.Scenery, null),
    };

    [Fact]
    public void AGuillotineOverTheWholeRoadIsWonByWaitingButNotAlwaysAtFullSpeed()
    {
        var track = TrackFixture.Valid().Add(TrackFixture.FullDrop("Guillotine1", 38f));

        // The same track is validated twice, so the different verdicts come from RequireFullSpeed
        // alone.
        var held = TrackValidator.Validate(track);
        var strict = TrackValidator.Validate(track, options: new ValidationOptions { RequireFullSpeed = true });

        Assert.True(held.IsValid, string.Join("\n", held.Issues));
        // The bounds demand at least one full-speed win and at least one loss: with 6 scenarios, 1
        // to 5 would pass. Zero wins or a clean sweep would mean that timing does not matter here.
        Assert.InRange(held.Summary.FullSpeedWins, 1, held.Summary.FullSpeedScenarios - 1);
        Assert.True(strict.Breaks(TrackRule.Winnable));
    }

    [Fact]
    public void ASwingCarriesTheRunnerOverAPitItCouldNotGetRound()
    {
        // This is the same edit as the table's pit across the whole road, which must break
        // TrackRule.Pits.
        var blocked = TrackFixture.Valid().Remove("Road2").Replace("Pit1", e => ((Pit)e) with { Position = new Vector3(0f, 0f, 58f), Width = 8f });
        // The swing runs from z 54 to z 62, starting 4 before the pit's position at 58 and ending
        // 4 past it.
        var carried = blocked.Add(new Swing { Name = "Swing1", Position = new Vector3(0f, 0f, 54f), EndPoint = new Vector3(0f, 0f, 62f) });

        // The blocked track has to fail first, otherwise the valid report below would not show
        // that the swing makes the difference.
        Assert.True(TrackValidator.Validate(blocked).Breaks(TrackRule.Winnable));
        var report = TrackValidator.Validate(carried);
        Assert.True(report.IsValid, string.Join("\n", report.Issues));
    }

    [Fact]
    public void CuttersWithARandomDelayAreTriedWithSeveralDelays()
    {
        var track = TrackFixture.Valid().Replace("Saw1", e => ((Cutter)e) with { Movement = ((Cutter)e).Movement with { RandomDelay = true } });

        var report = TrackValidator.Validate(track);

        Assert.True(report.IsValid, string.Join("\n", report.Issues));
        // The expected 6 depends on how many delays the validator samples, so it moves if that
        // sampling changes.
        Assert.Equal(6, report.Summary.HeldScenarios);
    }

    [Fact]
    public void TheSearchCanBeLeftOut()
    {
        // The with expression applies to the guillotine, not to the track, and sets its size
        // before it is added.
        var report = TrackValidator.Validate(TrackFixture.Valid().Add(TrackFixture.FullDrop("Guillotine1", 38f) with { Size = new Vector3(8f, 3f, 0.12f) }),
            options: new ValidationOptions { SkipSearch = true });

        Assert.True(report.IsValid);
        // Zero scenarios shows that the search did not run, so IsValid above speaks only for the
        // rules checked without it.
        Assert.Equal(0, report.Summary.HeldScenarios);
    }
}
