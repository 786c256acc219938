using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.UI;
using UiCanvas = ManeDash.Platform.UI.Canvas;
using ManeDash.Game.Tests.Services.Ads;

namespace ManeDash.Game.Tests.Rewards.Chests;

/// <summary>
/// The chest panel as the interface builds it, hidden on its canvas, with the game flow, the analytics publisher and
/// the draws of its prize rolls scripted: each roll takes the next number given, and a roll past the script draws the
/// highest number allowed (so a chance below 100 never wins it).
/// </summary>
internal sealed class ChestScene : IDisposable
{
    private readonly Queue<int> draws = new();

    private ChestScene(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    public RecordingPublisher Publisher { get; } = new();

    public SceneObject Panel { get; private set; } = null!;

    public KeyPanelController Controller => Panel.GetComponent<KeyPanelController>()!;

    public ChestButton[] Chests => Controller.chestButtons;

    public int Money => Game.Store.GetInt(TandrelUtil.PKEY_MONEY);

    public static ChestScene Create(bool firstPanelEver = true, string? chestProbability = null, bool everyItemOwned = false)
    {
        var game = new GameTestHost();
        var scene = new ChestScene(game);
        var remote = game.Remote();
        if (chestProbability is not null)
            remote.Set(RemoteManager.CHEST_PROBABILITY, chestProbability);
        game.Engine.Services.Register<IPublisherAnalyticsService>(scene.Publisher);
        if (!firstPanelEver)
            game.Store.SetString(KeyPanelController.FIRST_KEY_PANEL, KeyPanelController.FIRST_KEY_PANEL_SHOWN);
        if (everyItemOwned)
            ShopPrefManager.OpenAllProducts();
        game.LoadScene(() =>
        {
            new SceneObject(nameof(Analytics_Init)).AddComponent<Analytics_Init>();
            new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
            new SceneObject(nameof(LanguageInitializer)).AddComponent<LanguageInitializer>();
            new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
            var canvas = new SceneObject("Canvas", new RectTransform());
            canvas.AddComponent<UiCanvas>();
            scene.Panel = ChestPanelBuilder.Build(canvas.Transform);
        });
        game.Host.Frame();
        return scene;
    }

    /// <summary>Opens the panel, its rolls drawing <paramref name="scripted"/> first.</summary>
    public void Open(params int[] scripted)
    {
        foreach (int d in scripted)
            draws.Enqueue(d);
        Panel.GetComponent<KeyPanelController>()!.draw = bound => draws.Count > 0 ? draws.Dequeue() : bound - 1;
        Panel.SetActive(true);
        Game.Host.Frame();
    }

    public void Tap(params int[] chests)
    {
        foreach (int i in chests)
            Chests[i].OpenChest();
    }

    /// <summary>The chest showing the prize item: its closed picture is still shown (now the item's), not money.</summary>
    public int[] ItemChests() =>
        [.. Chests.Select((c, i) => (c, i)).Where(x => x.c.isOpen && x.c.chestGo!.ActiveSelf).Select(x => x.i)];

    public void Dispose() => Game.Dispose();
}
