using System.Text.Json.Nodes;

namespace ManeDash.Tests.Robustness;

/// <summary>A prefs.json edited by hand or left by another version: what can be read sensibly is read, nothing wraps.</summary>
public sealed class PrefsFaultTests
{
    public static TheoryData<string, string, int, string> Cases => new()
    {
        // key, value in prefs.json, level it plays as, what the warning says
        { "Level", "12.0", 12, "read as 12" },
        { "Level", "\"12\"", 12, "read as the number 12" },
        { "Level", "99999999999", int.MaxValue, "beyond the range" },
        { "Level", "-7", 1, "" },
        { "Sound", "true", 1, "dropped" },
        { "Sound", "[0]", 1, "dropped" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AValueOfTheWrongTypeIsReadSensiblyOrDroppedWithAWarningAndTheOriginalIsKeptAside(
        string key, string value, int level, string warning)
    {
        using var run = new GameRun(prefs: p => p[key] = JsonNode.Parse(value));
        string original = File.ReadAllText(run.PrefsPath);

        run.Play(levels: 1);

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.Contains($"level {level} (Level", run.Stdout);
        var after = run.Prefs();
        Assert.Equal(level == int.MaxValue ? level : level + 1, (int)after["Level"]!);
        foreach (var (k, v) in GameRun.Player.Where(p => p.Key is not "Money" && p.Key != key))
            Assert.True(JsonNode.DeepEquals(v, after[k]), k);
        if (warning == "")
            return;
        // Shown without --verbose, and the file as it was is beside the rewritten one.
        string line = Assert.Single(run.Stderr.Split('\n'), l => l.StartsWith("[Warning]") && l.Contains($"\"{key}\""));
        Assert.Contains(warning, line);
        string aside = Assert.Single(Directory.GetFiles(run.Data, "prefs.json.original-*"));
        Assert.Equal(original, File.ReadAllText(aside));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 10)]
    public void MoneyAtTheIntLimitStaysThereAfterAPayoutInsteadOfWrapping(int money)
    {
        using var run = new GameRun(prefs: p => p["Money"] = money);

        run.Play(levels: 1);

        run.AssertPlayedOn(1);
        Assert.Equal(int.MaxValue, (int)run.Prefs()["Money"]!);
    }
}
