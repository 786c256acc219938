using System.Text.Json.Nodes;
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash.Tests.Robustness;

/// <summary>
/// The real game in this test's process, as the command line builds it, for cases a command line cannot set up: a
/// level file of the test's own. The data folder holds the player's progress (<see cref="GameRun.Player"/>) and the
/// remote configuration the case serves; the bot plays.
/// </summary>
public sealed class InProcessGame : IDisposable
{
    private readonly GameRun files;

    public InProcessGame(JsonObject? remote = null, int level = 1)
    {
        files = new GameRun(level);
        if (remote is not null)
            File.WriteAllText(files.PathOf("remote-config.json"), remote.ToJsonString());
        Log = new EngineLog(writeToStderr: false);
        Data = new DataFolder(files.Data);
        Store = new JsonFileStore(files.PrefsPath, Log);
        Finger = new LiveInput();
        Host = new HeadlessHost(new EngineOptions { RethrowErrors = true, Log = Log, Store = Store, Data = Data, Seed = 1, Input = Finger });
        GameServices.Register(Engine, new LaunchOptions { Autoplay = true, Headless = true });
        GameSetup.Configure(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public EngineLog Log { get; }

    public DataFolder Data { get; }

    public JsonFileStore Store { get; }

    public LiveInput Finger { get; }

    public GameRun Files => files;

    public IEnumerable<string> Errors => Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>A level file written by the test, registered as level <paramref name="index"/>.</summary>
    public void AddLevel(int index, string text)
    {
        string path = files.PathOf($"Level{index}.json");
        File.WriteAllText(path, text);
        Engine.Resources.Register("Levels/Level" + index, () => ManeDash.Game.Levels.LevelFile.Load(path));
    }

    /// <summary>The bot plays <paramref name="levels"/> levels from the start of the "Main" scene.</summary>
    public AutoplayBot Play(int levels)
    {
        Host.Load(GameSetup.MainScene);
        var bot = new AutoplayBot(Engine, Finger, levels);
        bot.Attach();
        Host.Until(() => bot.Done, AutoplayBot.RunTimeout * AutoplayBot.DefaultMaxAttempts * levels);
        return bot;
    }

    /// <summary>Every level played was finished, and nothing of the player's but money (more) and the level number moved.</summary>
    public void AssertPlayedOn(AutoplayBot bot, int levels)
    {
        Assert.True(BotReport.Complete(bot.Results, levels), BotReport.Summary(bot.Results, levels));
        files.AssertPlayerDataKept(files.StartLevel + levels);
    }

    public void Dispose() => files.Dispose();
}
