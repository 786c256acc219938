using System.Text.Json.Nodes;

namespace ManeDash.Tests.Robustness;

/// <summary>
/// One real run of the game, headless, through its own command line, on a data folder of its own that starts with a
/// player's progress: the bot plays, and the test reads what it printed and what the data folder holds afterwards.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>Progress and settings a player would not want to lose; a level played may add to money, never take.</summary>
    public static readonly IReadOnlyDictionary<string, JsonNode> Player = new Dictionary<string, JsonNode>
    {
        ["Money"] = 5000,
        ["Sound"] = 0,
        ["Music"] = 0,
        ["Vibration"] = 0,
        ["StraightHair"] = 1,
        ["Player0"] = 1,
        ["HotAccessory0"] = 1,
        ["Language"] = "German",
    };

    public GameRun(int level = 1, Action<JsonObject>? prefs = null)
    {
        Data = Path.Combine(Path.GetTempPath(), "manedash-game-tests", "run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Data);
        var start = new JsonObject { ["Level"] = level };
        foreach (var (key, value) in Player)
            start[key] = value.DeepClone();
        prefs?.Invoke(start);
        StartLevel = level;
        File.WriteAllText(PrefsPath, start.ToJsonString());
    }

    public string Data { get; }

    public int StartLevel { get; }

    public string PrefsPath => Path.Combine(Data, "prefs.json");

    public string Stdout { get; private set; } = "";

    public string Stderr { get; private set; } = "";

    public int ExitCode { get; private set; }

    public string PathOf(string name) => Path.Combine(Data, name);

    /// <summary>Plays <paramref name="levels"/> levels with the bot; <paramref name="extra"/> adds flags.</summary>
    public GameRun Play(int levels = 1, params string[] extra)
    {
        string[] args = ["--headless", "--autoplay", "--levels", levels.ToString(), "--seed", "1", "--data-dir", Data, .. extra];
        return Launch(args);
    }

    public GameRun Launch(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        ExitCode = Launcher.Run(args, stdout, stderr);
        Stdout = stdout.ToString();
        Stderr = stderr.ToString();
        return this;
    }

    public JsonObject Prefs() => (JsonObject)JsonNode.Parse(File.ReadAllText(PrefsPath))!;

    /// <summary>The bot finished every level asked, the level number moved on by as many, and nothing else was lost.</summary>
    public void AssertPlayedOn(int levels)
    {
        Assert.True(ExitCode == 0, $"exit {ExitCode}\n{Stdout}\n{Stderr}");
        Assert.Contains($"autoplay: {levels} of {levels} levels finished", Stdout);
        AssertPlayerDataKept(StartLevel + levels);
    }

    public void AssertPlayerDataKept(int level)
    {
        var after = Prefs();
        Assert.Equal(level, (int)after["Level"]!);
        Assert.True((int)after["Money"]! >= 5000, $"money went from 5000 to {after["Money"]}");
        foreach (var (key, value) in Player.Where(p => p.Key != "Money"))
            Assert.True(JsonNode.DeepEquals(value, after[key]), $"\"{key}\" was {value.ToJsonString()}, is now {after[key]?.ToJsonString() ?? "gone"}");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
