/*
 * Fixture for the ad tests that wires a game host to a recording publisher and a house ad service
 * of a chosen behaviour. The constructor only registers services and stores the options; Load
 * hands Build to the host as the scene's builder and lets the first reports arrive. Build reads
 * the stored options on each run, so a reloaded scene gets the same optional objects as the first.
 * Flow and Glue read static instances that the scene's components provide, so they are usable only
 * after Load.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.UI;
using Canvas = ManeDash.Platform.UI.Canvas;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Tests.Services.Ads;

/// <summary>
/// The game flow, remote configuration, analytics sender and ad glue in a "Main" scene of their own, over instant
/// house ads. Reloading the scene (a level change) builds it anew, as the game does.
/// </summary>
internal sealed class AdScene : IDisposable
{
    /// <summary>
    /// The services are registered and the level is stored before any scene exists, so the
    /// components that Load creates find them from the start. With instant set, an ad ends without
    /// playing time, and its result arrives within the frames of Settle.
    /// </summary>
    public AdScene(AdBehaviour behaviour = AdBehaviour.Available, int level = 3, bool withRunner = false, bool instant = true,
        bool withCanvas = false, bool withPanel = false)
    {
        // Script and Publisher have property initialisers, which run before the constructor body,
        // so both can be used here.
        Test = new GameTestHost(input: Script);
        Remote = Test.Remote();
        Test.Engine.Services.Register<IPublisherAnalyticsService>(Publisher);
        Ads = HouseAdService.Register(Test.Engine, new HouseAdSettings { Behaviour = behaviour, Instant = instant });
        PrefManager.SetLevel(level);
        WithRunner = withRunner;
        WithCanvas = withCanvas;
        WithPanel = withPanel;
    }

    public ScriptedInput Script { get; } = new();

    public GameTestHost Test { get; }

    public MemoryRemoteConfig Remote { get; }

    public RecordingPublisher Publisher { get; } = new();

    public HouseAdService Ads { get; }

    public bool WithRunner { get; }

    public bool WithCanvas { get; }

    /// <summary>
    /// A constant so that it can also stand in a test's InlineData attribute, which accepts only
    /// compile-time values.
    /// </summary>
    public const int ChestCount = 9;

    /// <summary>The level-end panel, the money stream, the spinning reward and a chest panel of nine chests are in the scene.</summary>
    public bool WithPanel { get; }

    /// <summary>The toast's canvas and text, with <see cref="WithCanvas"/>.</summary>
    public SceneObject? ToastCanvas { get; private set; }

    public UiText? ToastText { get; private set; }

    /// <summary>
    /// Counts the runs of Build: 1 after Load, 2 after one level reload. A test can thus tell
    /// whether a retry really reloaded the scene.
    /// </summary>
    public int Builds { get; private set; }

    public GameManager Flow => GameManager.instance!;

    public AdvertisementManager Glue => AdvertisementManager.Instance!;

    /// <summary>
    /// Nullable, unlike Flow and Glue, because Build adds a PlayerController only when WithRunner
    /// is set.
    /// </summary>
    public PlayerController? Runner => PlayerController.instance;

    /// <summary>The publisher events that report an ad moment.</summary>
    public IEnumerable<string> AdEvents => Publisher.Events.Where(e => Enum.IsDefined(typeof(AdvertisementEventStatus), e));

    /// <summary>
    /// Reads the host's store directly, with 0 for a missing key, so a value never written looks
    /// the same as one that was reset. Tests of the reset therefore write 1 first.
    /// </summary>
    public int InterActivated => Test.Store.GetInt(TandrelUtil.INTER_ACTIVATED, 0);

    /// <summary>
    /// Returns the scene itself so that construction and loading fit in one expression.
    /// </summary>
    public AdScene Load()
    {
        Test.LoadScene(Build);
        Settle();
        return this;
    }

    /// <summary>Lets the service's queued reports (initialisation, a banner load, an instant ad's end) arrive.</summary>
    public void Settle() => Test.Host.Frames(2);

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// Runs for the first load and again for each reload, so everything the scene needs has to be
    /// created here. ToastCanvas and ToastText are replaced on each run and then point at the
    /// newest objects.
    /// </summary>
    private void Build()
    {
        Builds++;
        new SceneObject(nameof(Analytics_Init)).AddComponent<Analytics_Init>();
        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
        new SceneObject(nameof(AdvertisementManager)).AddComponent<AdvertisementManager>();
        if (WithRunner)
        {
            var runner = new SceneObject("Runner");
            runner.AddComponent<PlayerMovementController>();
            runner.AddComponent<PlayerController>();
        }
        if (WithPanel)
        {
            new SceneObject(nameof(GameEndPanel)).AddComponent<GameEndPanel>();
            var canvas = UiObjects.Create("EndCanvas");
            canvas.AddComponent<Canvas>();
            UiObjects.CreateStretched(nameof(MoneyParticle), canvas.Transform).AddComponent<MoneyParticle>();
            UiObjects.CreateStretched(nameof(DynamicRewardedController), canvas.Transform).AddComponent<DynamicRewardedController>();
            var chests = UiObjects.CreateStretched(nameof(KeyPanelController), canvas.Transform);
            chests.AddComponent<KeyPanelController>();
            // The buttons are not handed to the controller; being children of its object is the
            // only link made here.
            for (int i = 0; i < ChestCount; i++)
                UiObjects.Create($"Chest {i}", chests.Transform).AddComponent<ChestButton>();
        }
        if (WithCanvas)
        {
            new SceneObject(nameof(LanguageInitializer)).AddComponent<LanguageInitializer>();
            ToastCanvas = UiObjects.Create("ToastCanvas");
            ToastCanvas.AddComponent<Canvas>();
            var message = UiObjects.Create("Toast", ToastCanvas.Transform, new Vector2(0.5f), new Vector2(900f, 140f), new Vector2(0f, -300f));
            ToastText = UiObjects.CreateStretched("Text", message.Transform).AddComponent<UiText>();
            // Starts hidden, so an active canvas later shows that a toast was raised.
            ToastCanvas.SetActive(false);
            // The manager gets its canvas and text in the initialiser, before it is added, so they
            // are already set when the component starts.
            new SceneObject(nameof(CanvasManager)).AddComponent(new CanvasManager { toastCanvas = ToastCanvas, toastMessageText = ToastText });
        }
    }
}
