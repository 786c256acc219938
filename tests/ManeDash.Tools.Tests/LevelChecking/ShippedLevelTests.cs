/*
 * Checks the shipped levels one by one and as a set. The two theories await only the level they
 * name, so a bad level fails under its own index. The facts await all levels and test what no
 * single level has to show: coverage of every kind, and rising density and tempo. xUnit builds one
 * ShippedLevelSet for the class and passes it to each test instance, so the levels are loaded
 * once.
 */
using ManeDash.ContentTools.Levels;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.Tools.Tests.LevelChecking;

public class ShippedLevelTests(ShippedLevelSet set) : IClassFixture<ShippedLevelSet>
{
    /// <summary>
    /// Rows carry just the index; the level is then looked up in the set, which is keyed from the
    /// same recipes.
    /// </summary>
    public static TheoryData<int> Levels => new(LevelRecipes.All.Select(r => r.Index));

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task EveryShippedLevelPassesTheChecker(int index)
    {
        var level = await set.Get(index);

        Assert.True(level.Report.IsValid, $"Level{index}:\n" + string.Join("\n", level.Report.Issues));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task GeneratingAgainGivesTheCommittedFile(int index)
    {
        var level = await set.Get(index);

        Assert.Null(level.Regenerated);
    }

    [Fact]
    public async Task TheLevelsTogetherUseEveryKindOfCutterPatternHairPitAndBend()
    {
        var tracks = (await set.InPlayOrder()).Select(l => l.Track).ToArray();
        var cutters = tracks.SelectMany(t => t.Of<Cutter>()).ToArray();
        var pieces = tracks.SelectMany(t => t.Of<HairPiece>()).ToArray();

        // Distinct and Order on both sides make this a set comparison, so a new MovementType value
        // fails here until a shipped level uses it. A type found only on kinematic cutters does
        // not count.
        Assert.Equal(Enum.GetValues<MovementType>().Order(), cutters.Where(c => !c.Movement.IsKinematic).Select(c => c.Movement.Type).Distinct().Order());
        Assert.Equal(Enum.GetValues<CutterKind>().Order(), cutters.Select(c => c.CutterKind).Distinct().Order());
        Assert.Contains(cutters, c => c.Movement.IsKinematic);
        Assert.Contains(cutters, c => c.Movement.RandomDelay);
        Assert.Equal(Enum.GetValues<HairPattern>().Order(), pieces.Select(p => p.Pattern).Distinct().Order());
        Assert.Equal(Enum.GetValues<PieceColorType>().Order(), pieces.Select(p => p.ColorType).Distinct().Order());
        Assert.True(tracks.Count(t => t.Of<Pit>().Any()) >= 2);
        // Each leg after the first needs its own rotater, so three legs go with two.
        Assert.Contains(tracks, t => t.Legs.Count > 1 && t.Of<Rotater>().Count() == t.Legs.Count - 1);
    }

    [Fact]
    public async Task LevelsPlayedLaterAreDenserAndFaster()
    {
        var tracks = (await set.InPlayOrder()).Select(l => l.Track).ToArray();
        static float Density(LevelTrack t) => t.Of<Cutter>().Count() / t.Length;
        // Average throws on an empty sequence, so each level compared needs a cutter that is not
        // kinematic.
        static float Cycle(LevelTrack t) => t.Of<Cutter>().Where(c => !c.Movement.IsKinematic).Average(c => c.Movement.MovementTime);

        // Slices count places in play order, not level indexes: 8.. starts at the ninth level
        // played.
        Assert.True(tracks[8..].Average(Density) > tracks[..4].Average(Density));
        Assert.True(tracks[8..].Average(Cycle) < tracks[..4].Average(Cycle));
        Assert.True(tracks[^12..].Average(Cycle) < tracks[8..12].Average(Cycle));
        Assert.True(tracks[^1].Of<Cutter>().Count() > tracks[0].Of<Cutter>().Count());
    }

    [Fact]
    public async Task LevelsPastTheTwelfthRun300To450MWithAColumnOfAtMost30Platforms()
    {
        // This filter goes by the level's index, not by its place in play order.
        var later = (await set.InPlayOrder()).Where(l => l.Index > 12).ToArray();

        Assert.NotEmpty(later);
        Assert.All(later, l => Assert.InRange(l.Report.Summary.RaceLength, 300f, 450f));
        Assert.All(later, l => Assert.InRange(l.Report.Summary.Platforms, 2, LevelRecipes.MaxPlatforms));
    }
}
