/*
 * Ties together the two built-in level orders, the recipes and the level files in the repository.
 * The orders are parsed into level numbers and checked against the files and recipes, then each
 * recipe's difficulty and height are checked against the place where its level is played. The last
 * test reads the tracks themselves to count their bends.
 */
using System.Globalization;
using ManeDash.ContentTools.Levels;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;
using ManeDash.Tools.Tests.LevelChecking;

namespace ManeDash.Tools.Tests.ContentTools.Levels;

public class LevelRecipeTests
{
    private static int[] Named(string order) =>
        order.Split('-').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();

    // Levels only the bending-road order plays.
    private static int[] BendingRoadOnly =>
        Named(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER).Except(Named(TandrelUtil.DEFAULT_LEVEL_ORDER)).ToArray();

    [Theory]
    [InlineData(TandrelUtil.DEFAULT_LEVEL_ORDER)]
    [InlineData(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER)]
    public void EveryLevelAnOrderNamesHasARecipeAndAFile(string order)
    {
        foreach (int index in Named(order))
        {
            Assert.True(LevelRecipes.Find(index) is not null, $"no recipe for level {index}");
            Assert.True(File.Exists(LevelContent.PathOf(index)), $"no file for level {index}");
        }
    }

    [Fact]
    public void EveryLevelFileIsPlayedByOneOrderAndEachOrderNamesALevelOnce()
    {
        var plain = Named(TandrelUtil.DEFAULT_LEVEL_ORDER);
        var bending = Named(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER);
        // Only numbers 1 to 100 are looked at, in ascending order, which is why the union below is
        // sorted before comparing.
        var files = Enumerable.Range(1, 100).Where(i => File.Exists(LevelContent.PathOf(i))).ToArray();

        Assert.Equal(plain.Length, plain.Distinct().Count());
        Assert.Equal(bending.Length, bending.Distinct().Count());
        Assert.Equal(files, plain.Union(bending).Order());
        // Fifteen numbers from 41, so levels 41 to 55 belong to the bending-road order alone.
        Assert.Equal(Enumerable.Range(41, 15), BendingRoadOnly.Order());
    }

    [Fact]
    public void RecipesAreNumberedOnceEachAndAllDiffer()
    {
        var all = LevelRecipes.All;

        Assert.Equal(all.Count, all.Select(r => r.Index).Distinct().Count());
        Assert.Equal(all.Count, all.Select(r => r.Beats).Distinct().Count());
        Assert.Equal(all.Count, all.Select(r => r.Seed).Distinct().Count());
        // Exactly one "key" in each recipe's beats: none fails, and so do two.
        Assert.All(all, r => Assert.Single(r.BeatList, "key"));
        Assert.All(all, r => Assert.Single(r.BeatList, "item"));
    }

    /// <summary>
    /// A level's number is not always its place: 42 is played fourth and 55 thirtieth, while 7 and
    /// 40 sit at their own numbers.
    /// </summary>
    [Theory]
    [InlineData(41, 2)]
    [InlineData(42, 4)]
    [InlineData(55, 30)]
    [InlineData(7, 7)]
    [InlineData(40, 40)]
    public void ALevelComesInPlayAtItsPlaceInTheOrders(int index, int place) =>
        Assert.Equal(place, LevelRecipes.PlayedAt(index));

    [Fact]
    public void DifficultyClimbsTo1ByTheTwelfthPlaceThenRisesGentlyAndLevelsOff()
    {
        // Index i holds place i + 1, so d[11] is the twelfth place.
        var d = Enumerable.Range(1, 60).Select(LevelRecipes.DifficultyAt).ToArray();

        Assert.Equal(0f, d[0]);
        Assert.Equal(1f, d[11]);
        for (int i = 1; i < d.Length; i++)
            Assert.True(d[i] > d[i - 1], $"place {i + 1}");
        Assert.All(d, v => Assert.True(v < 1f + LevelRecipes.ExtraDifficulty));
        // The step from place 40 to 41 must be under a quarter of the step from 12 to 13, which is
        // the levelling off.
        Assert.True(d[40] - d[39] < (d[12] - d[11]) / 4f);
    }

    [Fact]
    public void ARecipeIsAsHardAndAsTallAsItsPlace()
    {
        foreach (var r in LevelRecipes.All)
        {
            int place = LevelRecipes.PlayedAt(r.Index);
            Assert.Equal(LevelRecipes.DifficultyAt(place), r.Difficulty);
            // Place 1 gives 15 platforms, and each later place adds one until MaxPlatforms caps
            // it.
            Assert.Equal(Math.Min(14 + place, LevelRecipes.MaxPlatforms), r.Platforms);
        }
    }

    [Fact]
    public void TheBendingRoadLevelsEachBendAndSomeTwice()
    {
        // Assert.All passes on an empty set, so this keeps the checks below from passing on
        // nothing.
        Assert.NotEmpty(BendingRoadOnly);
        var bends = BendingRoadOnly.ToDictionary(i => i, i => Track(i).Of<Rotater>().Count());

        Assert.All(bends, b => Assert.True(b.Value >= 1, $"Level{b.Key} has no bend"));
        Assert.Contains(bends, b => b.Value >= 2);
        // A bend joins two legs, so a track with three legs must have two bends.
        Assert.All(BendingRoadOnly, i => Assert.Equal(Track(i).Legs.Count - 1, bends[i]));
    }

    /// <summary>
    /// A file without a track throws with the level's number instead of failing later on a null.
    /// </summary>
    private static LevelTrack Track(int index) =>
        TrackJson.ReadTrack(File.ReadAllText(LevelContent.PathOf(index))) ?? throw new InvalidDataException($"Level{index} has no track");
}
