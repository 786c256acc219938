/*
 * Checks which level asset a level number leads to while it stays within the maximum level count,
 * and what the remote settings change about that. Each test builds its own LevelCatalogue, sets
 * remote values before the first choice, and compares the index Choose returns. The later tests
 * ask LevelManager and LevelLists directly about key levels and asset names.
 */
using ManeDash.Game.Levels;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels;

public sealed class LevelChoiceTests
{
    /// <summary>
    /// The built-in order: levels 1 to 40 in sequence.
    /// </summary>
    private static readonly int[] Order = Enumerable.Range(1, 40).ToArray();

    /// <summary>
    /// The order has 40 entries and wraps: number 41 gives (41 − 1) % 40 = 0, the first entry, and
    /// 50 gives position 9, which is level 10. No loop file may appear, because none of these
    /// numbers exceeds its maximum.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 1)]
    [InlineData(2, 40, 2)]
    [InlineData(40, 40, 40)]
    [InlineData(41, 50, 1)]
    [InlineData(50, 50, 10)]
    public void WithinMaxLevelCountTheLevelNumberPicksAnEntryOfTheOrder(int levelNumber, int maxLevelCount, int expected)
    {
        using var world = new LevelCatalogue(maxLevelCount);

        Assert.Equal(expected, world.Choose(levelNumber));
        Assert.False(world.Game.Data.Exists("LoadableLoopLevels.txt"));
    }

    /// <summary>
    /// Level 2 gives asset 2 in the built-in order but 41 in the rotating one. Both rotating
    /// results lie above 40, so they cannot come from the built-in order.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 2)]
    [InlineData(true, 2, 41)]
    [InlineData(true, 30, 55)]
    public void TheCurvyFlagSwitchesToTheRotatingRoadOrder(bool curvy, int levelNumber, int expected)
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.ROTATABLE_ROAD_FUNNEL_ACTIVE, curvy);

        Assert.Equal(expected, world.Choose(levelNumber));
    }

    /// <summary>
    /// The remote order has three entries, so number 4 wraps round to the first and gives 5 again.
    /// </summary>
    [Fact]
    public void ARemoteOrderReplacesTheBuiltInOne()
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.LEVEL_FUNNEL, "5-3-9");

        Assert.Equal(5, world.Choose(1));
        Assert.Equal(9, world.Choose(3));
        Assert.Equal(5, world.Choose(4));
    }

    /// <summary>
    /// The text leaves 4, 6 and 8 as the usable entries. Skipped parts take up no position, which
    /// is why number 2 gives 6 and number 3 gives 8.
    /// </summary>
    [Fact]
    public void AnOrderEntryThatIsNotANumberIsLoggedAndSkipped()
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.LEVEL_FUNNEL, "4-x-6--8");

        Assert.Equal(6, world.Choose(2));
        Assert.Equal(8, world.Choose(3));
        Assert.Contains(world.Game.Errors, e => e.Contains("\"x\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOrderWithoutAnyNumberFallsBackToTheBuiltInOrder()
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.LEVEL_FUNNEL, "none");

        Assert.Equal(3, world.Choose(3));
        Assert.Contains(world.Game.Errors, e => e.Contains("built-in order", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 3 is odd and so a key level in the default list, which makes the flag on the
    /// controller true. The catalogue sets the maximum on LevelManager only; the last check expects
    /// the data manager to hold it as well.
    /// </summary>
    [Fact]
    public void TheChosenLevelIsInstantiatedWithItsAssetAndKeyFlagOnItsController()
    {
        using var world = new LevelCatalogue();

        world.Choose(3);

        var controller = world.Levels.level!.GetComponent<LevelController>()!;
        Assert.Equal("Level3(Clone)", world.Levels.level.Name);
        Assert.Same(world.Levels.activeLevel, controller.ActiveLevelScriptable);
        Assert.True(controller.IsKeyLevel);
        Assert.Equal(3, controller.LevelID);
        Assert.Equal(Order, world.Levels.levelIndexes);
        Assert.Same(world.Data, world.Levels.dtManager);
        Assert.Equal(40, world.Data.MaxLevelCount);
    }

    /// <summary>
    /// Entry 77 has no asset, so the choice moves on to 5. Number 2 points at 5 directly, which is
    /// why the error is logged only once over both choices.
    /// </summary>
    [Fact]
    public void NoAssetAtTheComputedPathIsLoggedAndTheNextPlayableLevelIsBuiltInstead()
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.LEVEL_FUNNEL, "77-5");

        Assert.Equal(5, world.Choose(1));
        Assert.Equal(5, world.Choose(2));
        Assert.NotNull(world.Levels.level);
        Assert.NotNull(SceneObject.FindObjectOfType<LevelController>());
        Assert.Single(world.Game.Errors, e => e.Contains("Level 77 cannot be played"));
    }

    /// <summary>
    /// The error about 78 shows that the search goes through the rest of the remote order before it
    /// falls back to built-in level 1.
    /// </summary>
    [Fact]
    public void AnOrderOfMissingLevelsOnlyPlaysTheBuiltInOrder()
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.LEVEL_FUNNEL, "77-78");

        Assert.Equal(1, world.Choose(1));
        Assert.Contains(world.Game.Errors, e => e.Contains("Level 78 cannot be played"));
    }

    /// <summary>
    /// The remote list 41-42 counts only while the curvy flag is on. With the flag off the default
    /// list applies, and with it on level 1 is no longer a key level.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(false, 39, true)]
    [InlineData(false, 40, false)]
    [InlineData(true, 41, true)]
    [InlineData(true, 1, false)]
    public void KeyLevelsFollowTheListOfTheCurvyFlag(bool curvy, int index, bool expected)
    {
        using var world = new LevelCatalogue();
        world.Game.Remote()
            .Set(RemoteManager.ROTATABLE_ROAD_FUNNEL_ACTIVE, curvy)
            .Set(RemoteManager.KEY_LEVELS_V2_1, "41-42");

        Assert.Equal(expected, LevelManager.IsKeyLevel(LevelManager.Load(index)!));
    }

    [Fact]
    public void WithTheDefaultListsTheOddIndexesUpTo39AreKeyLevels()
    {
        using var world = new LevelCatalogue();

        var keys = Enumerable.Range(1, 55).Where(i => LevelManager.IsKeyLevel(LevelManager.Load(i)!));

        // Gives 1, 3, 5 … 39; the odd levels from 41 to 55 must stay out.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => 2 * i + 1), keys);
    }

    [Fact]
    public void AnEmptyRemoteKeyLevelListMakesNoKeyLevelsWithoutComplaint()
    {
        using var world = new LevelCatalogue();
        world.Game.Remote().Set(RemoteManager.KEY_LEVELS, "");

        Assert.False(LevelManager.IsKeyLevel(LevelManager.Load(1)!));
        Assert.Empty(world.Game.Errors);
    }

    /// <summary>
    /// The digits are joined in order, so 7 and 3 become 73, and a name without digits gives 0.
    /// </summary>
    [Theory]
    [InlineData("Level12", 12)]
    [InlineData("Level7b3", 73)]
    [InlineData("Bonus", 0)]
    public void LevelIDReadsEveryDigitOfTheAssetName(string name, int expected)
    {
        Assert.Equal(expected, LevelLists.LevelID(name));
    }
}
