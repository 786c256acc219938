/*
 * Plays the real game on data folders that are read-only or hold symbolic links, and checks that
 * play goes on while protected files stay as they were. Each test prepares the folder through
 * GameRun, launches, then compares the exit code, the printed text and the files. In the link test
 * a second GameRun serves only as a place outside the data folder for the links to point at.
 */
using System.Text.Json.Nodes;

namespace ManeDash.Tests.Robustness;

/// <summary>What the data folder itself may do to a run: be read-only, hold links planted by someone else.</summary>
public sealed class DataFolderFaultTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(46)]
    public void AReadOnlyDataFolderIsAnnouncedOnceUpFrontAndTheGamePlaysOnLeavingTheFilesAsTheyWere(int level)
    {
        using var run = new GameRun(level);
        string before = File.ReadAllText(run.PrefsPath);

        // The folder is read-only just for this one statement; it is released before the checks
        // and before GameRun deletes it.
        using (new ReadOnlyFolder(run.Data))
            run.Play(levels: 2);

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.Contains("autoplay: 2 of 2 levels finished", run.Stdout);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails if the notice is missing or repeated, and the comparison with the first
        // line requires it to come before any other message.
        Assert.Equal(lines.Single(l => l.Contains("cannot be written")), lines[0]);
        Assert.Contains("will not be kept", lines[0]);
        Assert.Equal(before, File.ReadAllText(run.PrefsPath));
    }

    public static TheoryData<string, string, int> LinkCases => new()
    {
        // link planted in the data folder, what it points at outside, level
        { "prefs.json.tmp", "file", 1 },
        { "analytics", "folder", 1 },
        { "analytics/game.jsonl", "file", 1 },
        { "LoadedLoopLevels.txt", "file", 46 },
        { "LoadableLoopLevels.txt.tmp", "file", 46 },
    };

    [Theory]
    [MemberData(nameof(LinkCases))]
    public void NothingIsWrittenThroughALinkInTheDataFolderAndTheGamePlaysOn(string link, string target, int level)
    {
        using var run = new GameRun(level);
        using var outside = new GameRun();
        string targetPath = outside.PathOf(target == "file" ? "victim.txt" : "victim");
        if (target == "file")
            File.WriteAllText(targetPath, "untouched");
        else
            Directory.CreateDirectory(targetPath);
        // For "analytics/game.jsonl" the parent folder must exist before the link can be made. For
        // a name directly in the data folder this changes nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(run.PathOf(link))!);
        File.CreateSymbolicLink(run.PathOf(link), targetPath);

        run.Play(levels: 1);

        // Expects the saved level to have moved on by one, for example from 46 to 47, so the links
        // did not stop progress from being kept.
        run.AssertPlayedOn(1);
        if (target == "file")
            Assert.Equal("untouched", File.ReadAllText(targetPath));
        else
            Assert.Empty(Directory.EnumerateFileSystemEntries(targetPath));
    }

    [Fact]
    public void AScreenshotAskedOfAHeadlessRunIsSaidToDoNothing()
    {
        using var run = new GameRun();

        run.Launch("--headless", "--frames", "5", "--data-dir", run.Data, "--screenshot", run.PathOf("shot.png"));

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot does nothing with --headless", run.Stderr);
        Assert.False(File.Exists(run.PathOf("shot.png")));
        // Exactly the 5000 that GameRun wrote: five frames without the bot earn nothing.
        Assert.True(JsonNode.DeepEquals(JsonValue.Create(5000), run.Prefs()["Money"]));
    }
}
