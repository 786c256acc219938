using System.Numerics;
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Game.Flow;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Purchases;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Interface.Settings;

/// <summary>
/// One launch of the real game on the headless host, as a player's machine keeps it: the settings in "prefs.json" and
/// the receipts in a data folder that outlive the launch, a finger that taps what the player sees, and the desktop
/// store, house ads and haptics recorder the launcher registers. <see cref="Restart"/> is the next launch.
/// </summary>
public sealed class PlayerSession : IDisposable
{
    private readonly GameTestHost game;
    private readonly string root;

    public PlayerSession(StoreBehaviour store = StoreBehaviour.Confirm, string? root = null, Action<MemoryRemoteConfig>? remote = null,
        Action<IKeyValueStore>? prefs = null, Action<Engine>? services = null, bool bot = false)
    {
        Finger = new ScriptedInput();
        game = new GameTestHost(input: bot ? BotFinger : Finger, dataRoot: root, storeOnDisk: true);
        this.root = game.DataRoot;
        Data = game.Data;
        Log = game.Log;
        Host = game.Host;
        prefs?.Invoke(Engine.Store);
        Store = LocalStoreService.Register(Engine, store);
        Ads = HouseAdService.Register(Engine);
        Haptics = new RecordingHaptics();
        Engine.Services.Register<IHaptics>(Haptics);
        Remote = new MemoryRemoteConfig(Log);
        remote?.Invoke(Remote);
        Engine.Services.Register<IRemoteConfigService>(Remote);
        services?.Invoke(Engine);
        GameSetup.Configure(Engine);
        Host.Load(GameSetup.MainScene);
        if (bot)
        {
            Bot = new AutoplayBot(Engine, BotFinger, 1);
            Bot.Attach();
        }
        Host.Frames(5);
    }

    /// <summary>With <c>bot</c>, the autoplay bot plays through this finger.</summary>
    public LiveInput BotFinger { get; } = new();

    public AutoplayBot? Bot { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public DataFolder Data { get; }

    public string Root => root;

    public EngineLog Log { get; }

    public ScriptedInput Finger { get; }

    public LocalStoreService Store { get; }

    public HouseAdService Ads { get; }

    public RecordingHaptics Haptics { get; }

    public MemoryRemoteConfig Remote { get; }

    public GameManager Game => GameManager.instance!;

    public IEnumerable<string> Lines(LogLevel level) => Log.Recent.Where(l => l.Level == level).Select(l => l.Text);

    /// <summary>The next launch on the same data folder (this one is left behind).</summary>
    public PlayerSession Restart(StoreBehaviour store = StoreBehaviour.Confirm, Action<MemoryRemoteConfig>? remote = null) =>
        new(store, root, remote ?? NoAdsButtonOn);

    /// <summary>The remote switch that shows the no-ads button.</summary>
    public static void NoAdsButtonOn(MemoryRemoteConfig remote) => remote.Set("no_ads_button_active", true);

    /// <summary>Taps the middle of an element as a finger would, and lets a few frames pass.</summary>
    public void Tap(SceneObject element)
    {
        var rect = ((RectTransform)element.Transform).ScreenRect;
        var middle = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        double t = Engine.Time.UnscaledTime + 0.02;
        Finger.Press(t, middle).Release(t + 0.06);
        Host.Seconds(0.2);
    }

    public SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" in the scene");

    public string AnalyticsText()
    {
        string folder = Path.Combine(root, "analytics");
        return Directory.Exists(folder) ? string.Concat(Directory.GetFiles(folder).OrderBy(f => f).Select(File.ReadAllText)) : "";
    }

    public void Dispose() => game.Dispose();
}
