/*
 * Checks that trouble with the loop-level files neither stops the game nor upsets the choice of
 * levels. The first test plays a GameRun with a folder or broken JSON standing where a loop file
 * belongs and reads the run's output. The second puts WatchedFiles under the engine's data files,
 * chooses levels from a LevelCatalogue and looks at what was deleted.
 */
using ManeDash.Game.Core;
using ManeDash.Game.Levels;
using ManeDash.Game.Tests.Levels;

namespace ManeDash.Game.Tests.Robustness;

/// <summary>Past level 40 the loop-level files are written at every level; no failure to write them may stop the game.</summary>
public sealed class LoopFileFaultTests
{
    public static TheoryData<string, string, int> Cases => new()
    {
        // file in the way, what stands there, level
        { "LoadedLoopLevels.txt", "folder", 46 },
        { "LoadableLoopLevels.txt", "folder", 46 },
        { "LoadableLoopLevels.txt.tmp", "folder", 41 },
        { "LoadedLoopLevels.txt", "corrupt text", 46 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_loop_file_that_cannot_be_written_or_read_leaves_the_game_playing_from_memory(string file, string blocker, int level)
    {
        using var run = new GameRun(level);
        // A folder bearing the file's name makes opening it fail, whereas the cut-off JSON below
        // can be opened but not parsed.
        if (blocker == "folder")
            Directory.CreateDirectory(run.PathOf(file));
        else
            File.WriteAllText(run.PathOf(file), "{\"name\": [");

        run.Play(levels: 2);

        run.AssertPlayedOn(2);
        Assert.Contains($"level {level + 1} (Level", run.Stdout);
        // Exactly one warning is expected although two levels are played, so a repeated failure
        // must not be reported again.
        if (blocker == "folder")
            Assert.Single(run.Stderr.Split('\n'), l => l.Contains("cannot be written") && l.Contains("in memory"));
    }

    [Fact]
    public void The_loop_files_are_replaced_whole_and_never_deleted_before_their_replacement_is_written()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        var files = new WatchedFiles();
        // WatchedFiles has to be in place before the first Choose, or deletions would go unseen.
        DataFiles.Use(world.Game.Engine, files);
        PrefManager.SetForceQuit(0);

        for (int n = 41; n <= 45; n++)
            world.Choose(n);

        Assert.Empty(files.Deleted);
        // Levels 41 to 45 take loop indexes 1 to 5 in order, which leaves 35 of the 40 usable: 6
        // to 40.
        Assert.Equal([1, 2, 3, 4, 5], world.Data.usedLevelIndexes.Select(e => e.loopLevelIndex));
        Assert.Equal(Enumerable.Range(6, 35), world.Data.usableLevelIndexes.Select(e => e.loopLevelIndex));
    }

    private sealed class WatchedFiles : IDataFiles
    {
        private readonly MemoryDataFiles inner = new();

        public List<string> Deleted { get; } = [];

        public string PathOf(string name) => inner.PathOf(name);

        public bool Exists(string name) => inner.Exists(name);

        public string ReadAllText(string name) => inner.ReadAllText(name);

        public void WriteAllText(string name, string text) => inner.WriteAllText(name, text);

        public void Delete(string name)
        {
            // A delete is recorded only if the file exists, so clearing away something that was
            // never there does not fail the test.
            if (inner.Exists(name))
                Deleted.Add(name);
            inner.Delete(name);
        }
    }
}
