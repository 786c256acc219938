using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Hair;
using ManeDash.Game.Runner;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests;

/// <summary>
/// The real "Main" scene in the headless host, driven by a finger, with house ads that end at once, an in-memory
/// store and a publisher that records the analytics a run leaves.
/// </summary>
internal sealed class MainGame : IDisposable
{
    public static readonly Vector2 Middle = new(540f, 700f);

    private readonly GameTestHost game;

    public MainGame(AdBehaviour ads = AdBehaviour.Available, Action<IKeyValueStore>? prefs = null, Action<MemoryRemoteConfig>? remote = null, int seed = 1,
        bool instantAds = true, Action<Engine>? services = null)
    {
        game = new GameTestHost(seed: seed, input: Finger);
        Host = game.Host;
        Store = game.Store;
        prefs?.Invoke(Store);
        Host.Engine.Services.Register<IPublisherAnalyticsService>(Publisher);
        services?.Invoke(Host.Engine);
        if (remote is not null)
            remote(game.Remote());
        Ads = HouseAdService.Register(Host.Engine, new HouseAdSettings { Behaviour = ads, Instant = instantAds });
        GameSetup.Configure(Host.Engine);
        Host.Load(GameSetup.MainScene);
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }

    public LiveInput Finger { get; } = new();

    public HouseAdService Ads { get; }

    public IKeyValueStore Store { get; }

    public ScoringPublisher Publisher { get; } = new();

    public GameManager Flow => GameManager.instance!;

    public PlayerController Player => PlayerController.instance!;

    public HairBaseController Hair => HairBaseController.instance!;

    public FinishController Finish => FinishController.instance!;

    /// <summary>The hair grows as a run of pick-ups grows it.</summary>
    public void GrowHair(int pieces)
    {
        for (int i = 0; i < pieces; i++)
        {
            Hair.AddHairBone();
            Hair.IncreamentCollectedHairCount();
        }
    }

    /// <summary>Holds the finger down (the run starts and goes on) and puts the runner a few steps before the finish line.</summary>
    public void RunToFinish()
    {
        Finger.Set(true, Middle);
        Host.Seconds(0.5);
        var line = SceneObject.FindWithTag(TandrelUtil.FINISH)!;
        var body = Player.MovementController!.Rigidbody!;
        var before = new Vector3(0f, body.Position.Y, line.Transform.Position.Z - 3f);
        body.Position = before;
        Player.Transform.Position = before;
        Host.Until(() => Flow.ActiveStatus == GameStatus.Finish, 5);
    }

    public void Release() => Finger.Set(false, Middle);

    /// <summary>The platform the finish shows as reached: the one whose pointer swings beside it.</summary>
    public FinishMultiplierIdentity[] ShownPlatforms() =>
        [.. Finish.finishMultiplierIdentities.Where(p => p.Transform.FindDeepChild(TandrelUtil.ARROW) is { } arrow && arrow.SceneObject.ActiveInHierarchy)];

    /// <summary>A tap of the finger at an interface element's place on the screen.</summary>
    public void Tap(Transform element)
    {
        var at = new Vector2(element.Position.X, element.Position.Y);
        Finger.Set(false, at);
        Host.Frame();
        Finger.Set(true, at);
        Host.Frames(2);
        Finger.Set(false, at);
        Host.Frames(2);
    }

    /// <summary>Plays a level to its card: hair grown, run to the line, held through the finish.</summary>
    public void WinToCard(int pieces = 20)
    {
        GrowHair(pieces);
        RunToFinish();
        Host.Until(() => Flow.ActiveStatus == GameStatus.GameEndPanel, 25);
        Release();
        Host.Seconds(1);
    }

    public Collider AnyHairBone() =>
        SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_BONE).Select(o => o.GetComponent<Collider>()).First(c => c is not null)!;

    public void Dispose() => game.Dispose();
}
