
/*
 * Plays whole fuzz runs through the launcher, each on its own GameRun data folder, and checks that
 * a seed repeats its result and that a logged error changes the exit code and names the seed to
 * replay.
 */
using ManeDash.Tests.Robustness;

namespace ManeDash.Tests.Input;

public sealed class FuzzRunTests
{
    [Fact]
    public void AFuzzSeedReplaysExactlyAndACleanRunExits0()
    {
        using var first = new GameRun();
        using var second = new GameRun();

        first.Launch("--fuzz", "3", "--levels", "2", "--data-dir", first.Data);
        second.Launch("--fuzz", "3", "--levels", "2", "--data-dir", second.Data);

        Assert.True(first.ExitCode == 0, first.Stdout + first.Stderr);
        Assert.Contains("fuzz seed 3: 2 levels played, 0 errors", first.Stdout);
        Assert.Equal(Frames(first.Stdout), Frames(second.Stdout));
        Assert.Equal(File.ReadAllText(first.PrefsPath), File.ReadAllText(second.PrefsPath));
        first.AssertPlayerDataKept((int)first.Prefs()["Level"]!);
    }

    [Fact]
    public void AFuzzRunThatLogsAnErrorExitsNonZeroAndSaysHowToReplayIt()
    {
        using var run = new GameRun();
        // Written before the launch so that the run finds it; this config value is what brings
        // about the one error expected below.
        File.WriteAllText(run.PathOf("remote-config.json"), """{"LevelFunnel": "999-1"}""");

        run.Launch("--fuzz", "5", "--levels", "1", "--data-dir", run.Data);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("replay it with --fuzz 5", run.Stderr);
        Assert.Contains("1 errors", run.Stdout);
    }

    /// <summary>
    /// Cuts the "ran N frames in ..." line before " in ", so that two runs are compared by frame
    /// count and not by what follows. Throws if no such line was printed.
    /// </summary>
    private static string Frames(string stdout) => stdout.Split('\n').First(l => l.StartsWith("ran ")).Split(" in ")[0];
}
