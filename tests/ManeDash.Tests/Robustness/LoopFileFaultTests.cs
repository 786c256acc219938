
namespace ManeDash.Tests.Robustness;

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
    public void ALoopFileThatCannotBeWrittenOrReadLeavesTheGamePlayingFromMemory(string file, string blocker, int level)
    {
        using var run = new GameRun(level);
        if (blocker == "folder")
            Directory.CreateDirectory(run.PathOf(file));
        else
            File.WriteAllText(run.PathOf(file), "{\"name\": [");

        run.Play(levels: 2);

        run.AssertPlayedOn(2);
        Assert.Contains($"level {level + 1} (Level", run.Stdout);
        if (blocker == "folder")
            Assert.Single(run.Stderr.Split('\n'), l => l.Contains("cannot be written") && l.Contains("in memory"));
    }
}
