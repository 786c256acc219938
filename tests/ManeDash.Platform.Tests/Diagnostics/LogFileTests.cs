using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "manedash-tests", Guid.NewGuid().ToString("N"), "logs");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void The_file_holds_what_verbose_prints_even_when_verbose_is_off()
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
        Assert.EndsWith("[Info] a note", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[Warning] a warning", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("[Error] an error", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Each_start_moves_the_older_logs_up_and_keeps_a_few()
    {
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

    [Theory]
    [InlineData("/state", "/home/u", "/state/ManeDash/logs")]
    [InlineData("", "/home/u", "/home/u/.local/state/ManeDash/logs")]
    [InlineData("relative/state", "/home/u", "/home/u/.local/state/ManeDash/logs")]
    public void The_folder_follows_the_XDG_state_rule(string xdg, string home, string expected) =>
        Assert.Equal(expected, LogFile.DefaultFolder(xdg, home));

    [Fact]
    public void A_folder_that_cannot_be_made_means_no_log_file()
    {
        string file = Path.Combine(Path.GetDirectoryName(folder)!, "a-file");
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(file, "");
        Assert.Null(LogFile.Open(Path.Combine(file, "logs")));
    }
}
