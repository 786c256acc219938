/*
 * Checks the endless loop that begins once the level number passes the maximum level count. Levels
 * are then taken from a queue of usable indexes and moved to a list of used ones, both kept in
 * files by DataManager, and a new cycle begins when the queue is empty. The tests drive this
 * through LevelCatalogue.Choose or call DataManager directly, and compare the files, the lists in
 * memory and the stored preferences.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Game.Services.Remote;

namespace ManeDash.Game.Tests.Levels;

public sealed class LoopLevelTests
{
    [Fact]
    public void TheFirstLoopLevelCreatesBothFilesAndLeaves39ToCome()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);

        Assert.Equal(1, world.Choose(41));

        // Levels 2 to 40: the one just handed out has already left the queue.
        Assert.Equal(Enumerable.Range(2, 39), world.Usable);
        Assert.Equal([1], world.Used);
        Assert.Equal(1, world.Game.Store.GetInt(TandrelUtil.LAST_LOOP_PLAYED));
        Assert.Equal(1, world.Levels.lastPlayedLevelIndex);
        Assert.Contains("\n", world.Game.Data.ReadAllText("LoadableLoopLevels.txt"));
    }

    [Fact]
    public void AWholeCycleHandsOutEveryOrderEntryOnceAndThenStartsAgain()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        // With the force-quit flag cleared no unfinished level is queued again, so the order stays
        // plain.
        PrefManager.SetForceQuit(0);

        // ToList makes all forty choices here, in order, before the files are checked.
        var handedOut = Enumerable.Range(41, 40).Select(n => world.Choose(n)!.Value).ToList();

        Assert.Equal(Enumerable.Range(1, 40), handedOut);
        Assert.Empty(world.Usable);
        Assert.Equal(Enumerable.Range(1, 40), world.Used);

        // The queue is empty by now, so this choice refills it, and the used list starts over with
        // level 1 alone.
        Assert.Equal(1, world.Choose(81));
        Assert.Equal(Enumerable.Range(2, 39), world.Usable);
        Assert.Equal([1], world.Used);
    }

    /// <summary>
    /// The queue decides and not the level number: choosing 41 twice gives level 1 and then level
    /// 2, while the stored number stays 41.
    /// </summary>
    [Fact]
    public void ARetryPastMaxLevelCountTakesTheNextLoopLevel()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        PrefManager.SetForceQuit(0);
        world.Choose(41);

        Assert.Equal(2, world.Choose(41));
        Assert.Equal(41, PrefManager.GetLevel());
    }

    /// <summary>
    /// Level 12 ends up in the queue twice, at its usual place and again at the end, since it has
    /// not been played in this cycle. The choice itself still takes the head, level 1.
    /// </summary>
    [Fact]
    public void ALevelLeftUnfinishedInAnEarlierRunIsQueuedLastForOneChoice()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        world.Game.Store.SetInt(TandrelUtil.FORCE_QUIT, 1);
        world.Game.Store.SetInt(TandrelUtil.LAST_LOOP_PLAYED, 12);

        Assert.Equal(1, world.Choose(41));

        Assert.Equal(12, world.Usable[^1]);
        Assert.Equal(Enumerable.Range(2, 39).Append(12), world.Usable);
        Assert.False(world.Levels.callOne);
    }

    [Fact]
    public void TheReQueueIsConsideredOncePerProcess()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        world.Game.Store.SetInt(TandrelUtil.FORCE_QUIT, 1);
        world.Game.Store.SetInt(TandrelUtil.LAST_LOOP_PLAYED, 12);
        world.Choose(41);

        world.Choose(41);

        Assert.DoesNotContain(2, world.Usable);
        // After the first choice 12 was queued twice; after the second only one is left, so the
        // extra entry is neither kept nor added again.
        Assert.Equal(1, world.Usable.Count(i => i == 12));
    }

    /// <summary>
    /// A write to the used list merges: 5, 6 followed by 6, 7 gives 5, 6, 7, with no duplicate and
    /// the first order kept, both in the file and in memory.
    /// </summary>
    [Fact]
    public void TheUsedFileKeepsItsIndexesWhenMoreAreWritten()
    {
        using var world = new LevelCatalogue();
        world.Data.Init();

        world.Data.WriteJson([new LoopLevelInfo(5), new LoopLevelInfo(6)], LoopLevelType.Used);
        world.Data.WriteJson([new LoopLevelInfo(6), new LoopLevelInfo(7)], LoopLevelType.Used);

        Assert.Equal([5, 6, 7], world.Used);
        Assert.Equal([5, 6, 7], world.Data.usedLevelIndexes.Select(i => i.loopLevelIndex));
    }

    /// <summary>
    /// The used file is what counts. The stored queue holding only 40 is replaced by levels 1 to 40
    /// without 1 and 3, while the used list keeps its own order of 3, 1.
    /// </summary>
    [Fact]
    public void InitRebuildsTheUsableQueueAsTheOrderMinusTheUsedIndexes()
    {
        using var world = new LevelCatalogue();
        world.Game.Data.WriteAllText("LoadedLoopLevels.txt", """{"name":[{"loopLevelIndex":3},{"loopLevelIndex":1}]}""");
        world.Game.Data.WriteAllText("LoadableLoopLevels.txt", """{"name":[{"loopLevelIndex":40}]}""");

        world.Data.Init();

        Assert.Equal(Enumerable.Range(1, 40).Except([1, 3]), world.Usable);
        Assert.Equal([3, 1], world.Data.usedLevelIndexes.Select(i => i.loopLevelIndex));
    }

    /// <summary>
    /// The cases are broken JSON, a root of the wrong shape and an index that is not a number. One
    /// bad file is enough to restart both: after levels 1 and 2 the next choice is 1 again, not 3.
    /// </summary>
    [Theory]
    [InlineData("LoadableLoopLevels.txt", "{ broken")]
    [InlineData("LoadedLoopLevels.txt", "[1, 2, 3]")]
    [InlineData("LoadedLoopLevels.txt", """{"name":[{"loopLevelIndex":"seven"}]}""")]
    public void ACorruptLoopFileIsLoggedAndANewCycleStarts(string file, string text)
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        PrefManager.SetForceQuit(0);
        world.Choose(41);
        world.Choose(42);
        world.Game.Data.WriteAllText(file, text);

        Assert.Equal(1, world.Choose(43));

        Assert.Contains(world.Game.Errors, e => e.Contains("corrupt", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(2, 39), world.Usable);
        Assert.Equal([1], world.Used);
    }

    /// <summary>
    /// With a maximum of 3, numbers 4 to 7 are all loop levels; the fourth choice finds the
    /// three-entry queue used up and starts again at 7.
    /// </summary>
    [Fact]
    public void TheLoopQueueFollowsTheRemoteOrder()
    {
        using var world = new LevelCatalogue(maxLevelCount: 3);
        world.Game.Remote().Set(RemoteManager.LEVEL_FUNNEL, "7-9-11");
        PrefManager.SetForceQuit(0);

        Assert.Equal([7, 9, 11, 7], Enumerable.Range(4, 4).Select(n => world.Choose(n)!.Value));
    }

    [Fact]
    public void WithoutAnyDataFolderTheLoopFilesLiveInMemory()
    {
        using var game = new GameTestHost(engineHasData: false);
        game.Engine.Resources.Register("Levels/Level1", new LevelScriptable { name = "Level1" });
        var data = new DataManager();
        // A maximum of 0 puts even the first level into the loop, so the loop files are needed at
        // once.
        var levels = new LevelManager { dataManager = data, MaxLevelCount = 0 };

        levels.Initialize();

        Assert.Equal("Level1", levels.activeLevel?.name);
        Assert.True(DataFiles.Current.Exists("LoadableLoopLevels.txt"));
        Assert.StartsWith("memory:", data.dataPath, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDebugOperationsEditTheLists()
    {
        using var world = new LevelCatalogue();
        world.Data.Init();

        // The second argument is a level index and not a position: removing 1 takes away the head
        // of the queue and leaves 2 there.
        world.Data.RemoveFromList(LoopLevelType.Usable, 1);
        Assert.Equal(2, world.Data.usableLevelIndexes[0].loopLevelIndex);
        world.Data.RefreshList();
        Assert.Equal(1, world.Data.usableLevelIndexes[0].loopLevelIndex);
        world.Data.ClearLists();
        Assert.Empty(world.Data.usableLevelIndexes);
        world.Data.ResetLoopLevels();
        Assert.Equal(40, world.Data.usableLevelIndexes.Count);
        Assert.Empty(world.Used);
    }
}
