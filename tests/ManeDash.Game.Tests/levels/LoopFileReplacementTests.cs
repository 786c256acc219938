/*
 * Plays five loop levels on file storage that records deletions, then checks that no existing loop
 * file was deleted and that the queues are still right.
 */
using ManeDash.Game.Flow.Preferences;

namespace ManeDash.Game.Tests.Levels;

/// <summary>A kill between removing a loop-level file and writing its replacement must not lose the player's loop.</summary>
public sealed class LoopFileReplacementTests
{
    [Fact]
    public void TheLoopFilesAreReplacedWholeAndNeverDeletedBeforeTheirReplacementIsWritten()
    {
        using var world = new LevelCatalogue(maxLevelCount: 40);
        var files = new WatchedFiles();
        // Swaps the storage after the catalogue is built and before the first choice, so every
        // loop file goes through the recorder. The catalogue's own Usable and Used read the host's
        // storage, which is why the checks below use the lists in DataManager.
        DataFiles.Use(world.Game.Engine, files);
        PrefManager.SetForceQuit(0);

        for (int n = 41; n <= 45; n++)
            world.Choose(n);

        Assert.Empty(files.Deleted);
        Assert.Equal([1, 2, 3, 4, 5], world.Data.usedLevelIndexes.Select(e => e.loopLevelIndex));
        Assert.Equal(Enumerable.Range(6, 35), world.Data.usableLevelIndexes.Select(e => e.loopLevelIndex));
    }

    /// <summary>
    /// Passes every call on to files in memory. A delete is recorded only if the file existed, so
    /// clearing a file that was never written does not count.
    /// </summary>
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
            if (inner.Exists(name))
                Deleted.Add(name);
            inner.Delete(name);
        }
    }
}
