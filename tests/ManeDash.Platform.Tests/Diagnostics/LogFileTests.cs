/*
 * Checks the log file: what is written to it, how older files are moved up at each start, where
 * its folder lies and what happens when that cannot be made. The file tests attach a `LogFile` to
 * an `EngineLog`, dispose it and then read the folder back, so the file is closed before it is
 * read.
 */
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for each test, so the random name gives every test a
    /// folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "manedash-tests", Guid.NewGuid().ToString("N"), "logs");

    public void Dispose()
    {
        try
        {
            // Deletes the parent, the randomly named folder, and not only "logs" inside it. Tests
            // that create nothing end here with a missing directory, which is an `IOException` and
            // is ignored.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void TheFileHoldsWhatVerbosePrintsEvenWhenVerboseIsOff()
    {
        var log = new EngineLog(writeToStderr: false);
        using (LogFile.Attach(log, folder))
        {
            log.Info("a note");
            log.Warning("a warning");
            log.Error("an error");
        }

        string[] lines = File.ReadAllLines(Path.Combine(folder, LogFile.FileName));
        Assert.Equal(3, lines.Length);
        // Only the end of a line is compared, so the text in front of the level is left open.
        Assert.EndsWith("[Info] a note", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[Warning] a warning", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("[Error] an error", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void EachStartMovesTheOlderLogsUpAndKeepsAFew()
    {
        // Seven runs are made. The newest stays in ManeDash.log, runs 6 to 3 sit in .1 to .4, and
        // runs 1 and 2 are gone. The fixed names and numbers below hold for a `Keep` of 4 and must
        // change with it.
        for (int run = 1; run <= LogFile.Keep + 3; run++)
        {
            var log = new EngineLog(writeToStderr: false);
            using (LogFile.Attach(log, folder))
                log.Info("run " + run);
        }

        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(LogFile.Keep + 1, files.Length);
        Assert.EndsWith("run 7", File.ReadAllText(Path.Combine(folder, "ManeDash.log")).Trim(), StringComparison.Ordinal);
        Assert.EndsWith("run 6", File.ReadAllText(Path.Combine(folder, "ManeDash.1.log")).Trim(), StringComparison.Ordinal);
        Assert.EndsWith("run 3", File.ReadAllText(Path.Combine(folder, "ManeDash.4.log")).Trim(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A state folder counts only when it is an absolute path; an empty or relative one gives way
    /// to .local/state under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/state", "/home/u", "/state/ManeDash/logs")]
    [InlineData("", "/home/u", "/home/u/.local/state/ManeDash/logs")]
    [InlineData("relative/state", "/home/u", "/home/u/.local/state/ManeDash/logs")]
    public void TheFolderFollowsTheXDGStateRule(string xdg, string home, string expected) =>
        Assert.Equal(expected, LogFile.DefaultFolder(xdg, home));

    [Fact]
    public void AFolderThatCannotBeMadeMeansNoLogFile()
    {
        string file = Path.Combine(Path.GetDirectoryName(folder)!, "a-file");
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(file, "");
        // The path leads through a plain file, so the folder cannot be created; `Open` answers
        // with null and does not throw.
        Assert.Null(LogFile.Open(Path.Combine(file, "logs")));
    }
}
