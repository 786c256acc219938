/*
 * Checks that the level recipes, the two level orders and the level files on disk agree with one
 * another. Named turns an order string into level numbers, and BendingRoadOnly keeps those that
 * the default order lacks. A level's place in play then fixes its expected difficulty and platform
 * count, while Track reads the level file itself to count bends.
 */
using System.Globalization;
using ManeDash.ContentTools.Levels;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Tests.Levels.Track;

public class LevelRecipeTests
{
    /// <summary>
    /// "3-1-2" becomes 3, 1, 2. Sequence and repeats are kept, which the once-each check depends
    /// on; an empty or non-numeric part throws.
    /// </summary>
    private static int[] Named(string order) =>
        order.Split('-').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();

    // Levels only the bending-road order plays.
    private static int[] BendingRoadOnly =>
        Named(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER).Except(Named(TandrelUtil.DEFAULT_LEVEL_ORDER)).ToArray();

    [Theory]
    [InlineData(TandrelUtil.DEFAULT_LEVEL_ORDER)]
    [InlineData(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER)]
    public void Every_level_an_order_names_has_a_recipe_and_a_file(string order)
    {
        foreach (int index in Named(order))
        {
            Assert.True(LevelRecipes.Find(index) is not null, $"no recipe for level {index}");
            Assert.True(File.Exists(LevelContent.PathOf(index)), $"no file for level {index}");
        }
    }

    [Fact]
    public void Every_level_file_is_played_by_one_order_and_each_order_names_a_level_once()
    {
        var plain = Named(TandrelUtil.DEFAULT_LEVEL_ORDER);
        var bending = Named(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER);
        // Looks at numbers 1 to 100 and comes out ascending, so the union of the orders is sorted
        // before the two are compared.
        var files = Enumerable.Range(1, 100).Where(i => File.Exists(LevelContent.PathOf(i))).ToArray();

        Assert.Equal(plain.Length, plain.Distinct().Count());
        Assert.Equal(bending.Length, bending.Distinct().Count());
        // Fails both for a file that neither order names and for a named level without a file; a
        // level in both orders counts once in the union.
        Assert.Equal(files, plain.Union(bending).Order());
        // Fifteen numbers from 41, that is 41 to 55.
        Assert.Equal(Enumerable.Range(41, 15), BendingRoadOnly.Order());
    }

    [Fact]
    public void Recipes_are_numbered_once_each_and_all_differ()
    {
        var all = LevelRecipes.All;

        Assert.Equal(all.Count, all.Select(r => r.Index).Distinct().Count());
        Assert.Equal(all.Count, all.Select(r => r.Beats).Distinct().Count());
        Assert.Equal(all.Count, all.Select(r => r.Seed).Distinct().Count());
        Assert.All(all, r => Assert.Single(r.BeatList, "key"));
        Assert.All(all, r => Assert.Single(r.BeatList, "item"));
    }

    /// <summary>
    /// Levels 41, 42 and 55 come at twice their distance from 40: places 2, 4 and 30. Levels 7 and
    /// 40 come at the place of their own number.
    /// </summary>
    [Theory]
    [InlineData(41, 2)]
    [InlineData(42, 4)]
    [InlineData(55, 30)]
    [InlineData(7, 7)]
    [InlineData(40, 40)]
    public void A_level_comes_in_play_at_its_place_in_the_orders(int index, int place) =>
        Assert.Equal(place, LevelRecipes.PlayedAt(index));

    [Fact]
    public void Difficulty_climbs_to_1_by_the_twelfth_place_then_rises_gently_and_levels_off()
    {
        // Index i holds place i + 1, so d[11] is the twelfth place.
        var d = Enumerable.Range(1, 60).Select(LevelRecipes.DifficultyAt).ToArray();

        Assert.Equal(0f, d[0]);
        Assert.Equal(1f, d[11]);
        for (int i = 1; i < d.Length; i++)
            Assert.True(d[i] > d[i - 1], $"place {i + 1}");
        Assert.All(d, v => Assert.True(v < 1f + LevelRecipes.ExtraDifficulty));
        // The step from place 40 to 41 must be under a quarter of the step from 12 to 13.
        Assert.True(d[40] - d[39] < (d[12] - d[11]) / 4f);
    }

    [Fact]
    public void A_recipe_is_as_hard_and_as_tall_as_its_place()
    {
        foreach (var r in LevelRecipes.All)
        {
            int place = LevelRecipes.PlayedAt(r.Index);
            Assert.Equal(LevelRecipes.DifficultyAt(place), r.Difficulty);
            // Place 1 gives 15 platforms and place 12 gives 26, unless MaxPlatforms caps them.
            Assert.Equal(Math.Min(14 + place, LevelRecipes.MaxPlatforms), r.Platforms);
        }
    }

    [Fact]
    public void The_bending_road_levels_each_bend_and_some_twice()
    {
        Assert.NotEmpty(BendingRoadOnly);
        var bends = BendingRoadOnly.ToDictionary(i => i, i => Track(i).Of<Rotater>().Count());

        Assert.All(bends, b => Assert.True(b.Value >= 1, $"Level{b.Key} has no bend"));
        Assert.Contains(bends, b => b.Value >= 2);
        // A bend joins two legs, so a road of three legs must have exactly two.
        Assert.All(BendingRoadOnly, i => Assert.Equal(Track(i).Legs.Count - 1, bends[i]));
    }

    /// <summary>
    /// A file without a track throws with its level number, so the failure shows which level to
    /// look at.
    /// </summary>
    private static LevelTrack Track(int index) =>
        TrackJson.ReadTrack(File.ReadAllText(LevelContent.PathOf(index))) ?? throw new InvalidDataException($"Level{index} has no track");
}
