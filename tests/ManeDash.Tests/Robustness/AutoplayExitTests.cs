namespace ManeDash.Tests.Robustness;

/// <summary>An autoplay run says whether it did what it was asked, in its summary and its exit code.</summary>
public sealed class AutoplayExitTests
{
    public static TheoryData<string, int, int, string> Cases => new()
    {
        // flags, levels asked, exit code, summary
        { "", 1, 0, "autoplay: 1 of 1 levels finished;" },
        { "--seconds 2", 1, 1, "autoplay: 0 of 1 levels finished (1 not played);" },
        { "--frames 30", 3, 1, "autoplay: 0 of 3 levels finished (3 not played);" },
        { "--seconds 40", 3, 1, "of 3 levels finished (" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARunThatDidNotFinishEveryLevelAskedExitsNonZeroAndCountsTheLevelsAsked(
        string flags, int levels, int exitCode, string summary)
    {
        using var run = new GameRun();

        run.Play(levels, flags.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.True(exitCode == run.ExitCode, run.Stdout + run.Stderr);
        Assert.Contains(summary, run.Stdout);
        if (exitCode != 0)
            Assert.Contains($"autoplay was asked for {levels} level(s)", run.Stderr);
        run.AssertPlayerDataKept(run.Prefs()["Level"]!.GetValue<int>());
    }
}
