using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Shop;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Shop;

/// <summary>
/// The real "Main" scene in a headless host, with a scripted finger, instant house ads of a chosen behaviour, a
/// remote configuration the test fills, and recorded analytics. Taps go to a button by name, where a player's
/// finger would land.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    private readonly GameTestHost game;

    public ShopGame(AdBehaviour ads = AdBehaviour.Available, int money = 0, int level = 1, Action<IKeyValueStore>? store = null,
        Action<MemoryRemoteConfig>? remote = null, LiveInput? live = null)
    {
        game = new GameTestHost(input: live is null ? Finger : live);
        Host = game.Host;
        Log = game.Log;
        Store = game.Store;
        remote?.Invoke(game.Remote());
        Engine.Services.Register<IPublisherAnalyticsService>(Analytics);
        Engine.Services.Register<IGameAnalyticsService>(Analytics);
        Ads = HouseAdService.Register(Engine, new HouseAdSettings { Behaviour = ads, Instant = true });
        Store.SetInt(TandrelUtil.PKEY_MONEY, money);
        Store.SetInt(TandrelUtil.PKEY_LEVEL, level);
        store?.Invoke(Store);
        GameSetup.Configure(Engine);
        Host.Load(GameSetup.MainScene);
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public EngineLog Log { get; }

    public IKeyValueStore Store { get; }

    public ScriptedInput Finger { get; } = new();

    public AnalyticsRecorder Analytics { get; } = new();

    public HouseAdService Ads { get; }

    public int Money => PrefManager.GetMoney();

    public GameStatus Status => GameManager.instance!.ActiveStatus;

    public ShopController Shop => ShopController.instance!;

    /// <summary>A finger tap on the named button, at its middle; fails when another element would take the tap.</summary>
    public void Tap(string buttonName, double settle = 0.3)
    {
        var button = Find(buttonName);
        Assert.True(button.IsInteractable(), buttonName + " can be pressed");
        var r = ((RectTransform)button.Transform).ScreenRect;
        var at = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var hit = UiSystem.For(Engine).Input.Raycast(at);
        Assert.True(hit is not null && hit.Transform.IsChildOf(button.Transform), buttonName + " is what a tap there hits");
        double t = Engine.Time.UnscaledTime + 0.02;
        Finger.Tap(t, at);
        Host.Seconds(settle);
    }

    public Button Find(string name) =>
        SceneObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name) ?? throw new InvalidOperationException("no live button " + name);

    public bool Shows(string name) => SceneObject.FindObjectsOfType<Button>().Any(b => b.Name == name);

    /// <summary>The item slots of the page the grid shows now.</summary>
    public ShopButton[] VisibleSlots()
    {
        var page = Shop.scrollSnap!.CurrentPageObject!;
        return [.. page.GetComponentsInChildren<ShopButton>(includeInactive: true)];
    }

    public ShopButton Slot(string item) => Shop.shopButtons.First(b => b.ItemName == item);

    public void OpenShop()
    {
        Tap(ShopButtonBuilder.SHOP_BUTTON);
        Assert.Equal(GameStatus.Shop, Status);
    }

    public void Dispose() => game.Dispose();
}
