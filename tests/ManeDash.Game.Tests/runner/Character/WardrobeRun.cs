using ManeDash.Game.Bot;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Game.Shop;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Input;

namespace ManeDash.Game.Tests.Runner.Character;

/// <summary>The whole game on a store that already holds the given selections, played by the bot at full headless speed.</summary>
public sealed class WardrobeRun : IDisposable
{
    /// <summary>Game time the bot is given to play level 1 through its panels.</summary>
    public const double MaxSeconds = 200;

    private readonly GameTestHost game;

    public WardrobeRun(params (ShopType Kind, string Name)[] selections)
    {
        var finger = new LiveInput();
        game = new GameTestHost(input: finger);
        // Sinks hear warnings only from a verbose log.
        game.Log.Verbose = true;
        game.Log.AddSink((level, text) =>
        {
            if (level == LogLevel.Warning)
                Warnings.Add(text);
        });
        foreach (var (kind, name) in selections)
            game.Store.SetString(kind.ToString(), name);
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        game.Host.Frames(3);
        Runner = PlayerController.instance;
        Bot = new AutoplayBot(game.Engine, finger, levels: 1);
        Bot.Attach();
    }

    public GameTestHost Game => game;

    /// <summary>Every warning of the run, however long it was.</summary>
    public List<string> Warnings { get; } = [];

    public AutoplayBot Bot { get; }

    /// <summary>The runner the level started with.</summary>
    public PlayerController? Runner { get; }

    /// <summary>Plays until the bot is done with level 1 and returns its result.</summary>
    public BotLevelResult Play()
    {
        game.Host.Until(() => Bot.Done, MaxSeconds);
        Assert.True(Bot.Done, "the bot did not get through level 1");
        return Bot.Results[0];
    }

    public void Dispose() => game.Dispose();
}
