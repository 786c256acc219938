using ManeDash.Game;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Device;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Game.Tests.Services.Ads;

namespace ManeDash.Game.Tests.Interface.Hud;

/// <summary>
/// A "Main" scene with the game flow, the remote values, the analytics sender, the ad glue over instant house ads and
/// the whole interface as the game builds it (no level, no runner). A reload builds it anew.
/// </summary>
internal sealed class InterfaceScene : IDisposable
{
    public InterfaceScene(AdBehaviour ads = AdBehaviour.Available, int level = 2, int money = 0)
    {
        Test = new GameTestHost(input: Script);
        Remote = Test.Remote();
        Test.Engine.Services.Register<IPublisherAnalyticsService>(Publisher);
        Ads = HouseAdService.Register(Test.Engine, new HouseAdSettings { Behaviour = ads, Instant = true });
        GameContent.Register(Test.Engine);
        PrefManager.SetLevel(level);
        PrefManager.SetMoney(money);
    }

    public ScriptedInput Script { get; } = new();

    public GameTestHost Test { get; }

    public MemoryRemoteConfig Remote { get; }

    public RecordingPublisher Publisher { get; } = new();

    public HouseAdService Ads { get; }

    public GameManager Flow => GameManager.instance!;

    public CanvasManager Canvas => CanvasManager.instance!;

    public GameEndPanel Panel => Canvas.gameEndCanvas!.GetComponentInChildren<GameEndPanel>(includeInactive: true)!;

    public MoneyParticle Stream => Canvas.gameEndCanvas!.GetComponentInChildren<MoneyParticle>(includeInactive: true)!;

    public DynamicRewardedController Spin => Panel.gameEndPanels[GameEndPanel.DYNAMIC_WIN_PANEL].GetComponent<DynamicRewardedController>()!;

    /// <summary>The currency transactions sent, as "transaction" and their source.</summary>
    public IEnumerable<string> Transactions => Publisher.Events.Where(e => e.StartsWith("transaction", StringComparison.Ordinal));

    /// <summary>Makes the device report a screen of this shape before the scene loads.</summary>
    public InterfaceScene Screen(int width, int height, float dpi)
    {
        ((MachineDeviceInfo)Test.Engine.Device).SetScreen(width, height, dpi);
        return this;
    }

    public InterfaceScene Load()
    {
        Test.LoadScene(Build);
        Test.Host.Frames(2);
        return this;
    }

    /// <summary>The run ended on the finish with <paramref name="money"/> reached: the level-end canvas is up.</summary>
    public void Finish(int money)
    {
        Canvas.GameEndCanvas(true);
        Flow.GameWinMoney = money;
        Flow.SetStatusDirectly(GameStatus.Finish);
        Test.Host.Frames(1);
    }

    public void Seconds(double seconds) => Test.Host.Seconds(seconds);

    public void Dispose() => Test.Dispose();

    private void Build()
    {
        var engine = Test.Engine;
        new SceneObject(nameof(Analytics_Init)).AddComponent<Analytics_Init>();
        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        new SceneObject(nameof(AdvertisementManager)).AddComponent<AdvertisementManager>();
        var language = new SceneObject(nameof(LanguageInitializer)).AddComponent<LanguageInitializer>();
        // The interface's managers only: the level catalogue would build a whole track.
        var managers = GameContent.Managers(engine).Where(m => m is SpriteManager or AudioManager or SystemControlManager or ParticleManager).ToArray();
        new SceneObject(nameof(GameManager)).AddComponent(new GameManager { managers = managers, LanguageInitializer = language });
        InterfaceBuilder.Build();
    }
}
