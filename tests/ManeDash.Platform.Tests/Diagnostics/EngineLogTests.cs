/*
 * Checks where a logged line ends up: in the sinks, in the Recent list and on standard error.
 * Verbose decides what the sinks receive, while Recent keeps all three levels either way, up to a
 * fixed capacity.
 */
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Tests.Diagnostics;

public class EngineLogTests
{
    [Theory]
    [InlineData(false, new[] { LogLevel.Error })]
    [InlineData(true, new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error })]
    public void SinksGetErrorsAlwaysAndTheRestOnlyWhenVerbose(bool verbose, LogLevel[] expected)
    {
        var log = new EngineLog(writeToStderr: false) { Verbose = verbose };
        var first = new List<(LogLevel, string)>();
        var second = new List<(LogLevel, string)>();
        log.AddSink((level, text) => first.Add((level, text)));
        log.AddSink((level, text) => second.Add((level, text)));

        log.Info("i");
        log.Warning("w");
        log.Error("e");

        Assert.Equal(expected, first.Select(line => line.Item1));
        Assert.Equal(first, second);
        Assert.Equal([(LogLevel.Info, "i"), (LogLevel.Warning, "w"), (LogLevel.Error, "e")], log.Recent);
    }

    [Fact]
    public void RecentKeepsOnlyTheLastLinesInOrder()
    {
        var log = new EngineLog(writeToStderr: false);
        for (int i = 0; i < EngineLog.RecentCapacity + 44; i++)
            log.Info($"line {i}");

        var recent = log.Recent;
        Assert.Equal(EngineLog.RecentCapacity, recent.Count);
        Assert.Equal("line 44", recent[0].Text);
        Assert.Equal($"line {EngineLog.RecentCapacity + 43}", recent[^1].Text);
    }

    [Fact]
    public void ErrorsGoToStderrUnlessSilenced()
    {
        var original = Console.Error;
        var captured = new StringWriter();
        try
        {
            // Console.Error is shared by the whole process, so the finally block puts it back even
            // if a call throws; otherwise later output would land in this buffer.
            Console.SetError(captured);
            new EngineLog().Error("loud");
            new EngineLog(writeToStderr: false).Error("quiet");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Contains("loud", captured.ToString());
        Assert.DoesNotContain("quiet", captured.ToString());
    }
}
