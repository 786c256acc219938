/*
 * Assembles and drives the small world in which the runner tests play. Create registers the
 * services and the level, lets the caller configure, loads the scene laid out by Build, and then
 * initialises the game, so the player exists only once Create has returned. Player, Movement, Body
 * and Game look up the current static instances at each use instead of keeping references.
 * Trigger, Touch, Start and AddFinishPoint work on that finished scene, and the host's frames
 * carry their effects out.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;
using RenderCamera = ManeDash.Platform.Rendering.Camera;

namespace ManeDash.Game.Tests.Runner;

/// <summary>
/// The default character built by the character builder on a flat road, with the game flow, the object registry, a
/// following camera, a finish point and a level holding a "PlayerPoint". Objects the runner should touch are put where
/// it stands; the physics step delivers the contact.
/// </summary>
internal sealed class RunnerScene
{
    /// <summary>
    /// The player point lies at the origin, so this is 20 straight ahead of the start.
    /// </summary>
    public static readonly Vector3 FinishPoint = new(0f, 0f, 20f);

    private RunnerScene(HeadlessHost host, LiveInput finger, EngineLog log, RecordingHaptics haptics)
    {
        Host = host;
        Finger = finger;
        Log = log;
        Haptics = haptics;
    }

    public HeadlessHost Host { get; }

    public LiveInput Finger { get; }

    public EngineLog Log { get; }

    public RecordingHaptics Haptics { get; }

    /// <summary>
    /// Build puts this same instance into the game's manager list, so a text set on it while
    /// configuring reaches the game.
    /// </summary>
    public CharacterDataManager Placements { get; } = new();

    /// <summary>With the default hair style and its colours in the registries (set while configuring).</summary>
    public bool WithHair { get; set; }

    /// <summary>
    /// Null until the character is built, so it must not be used inside the configure callback.
    /// </summary>
    public PlayerController Player => PlayerController.instance!;

    public PlayerMovementController Movement => Player.MovementController!;

    public Rigidbody Body => Movement.Rigidbody!;

    public GameManager Game => GameManager.instance!;

    /// <summary>
    /// The callback runs after the default services are registered and before the scene is built.
    /// It can therefore set WithHair and Placements or register another service, but cannot reach
    /// the player or the game.
    /// </summary>
    public static RunnerScene Create(Action<RunnerScene>? configure = null)
    {
        var finger = new LiveInput();
        var game = new GameTestHost(input: finger);
        var host = game.Host;
        var log = game.Log;
        var haptics = new RecordingHaptics();
        host.Engine.Services.Register<IHaptics>(haptics);
        host.Engine.Services.Register<IRemoteConfigService>(new MemoryRemoteConfig(log));
        // Registered under the path of level 1, so the level is built in code by BuildLevel
        // instead of coming from game content.
        host.Engine.Resources.Register(TandrelUtil.LEVELS_PATH + "1", new LevelScriptable
        {
            name = "Level1",
            levelBorder = new Vector2(-3f, 3f),
            levelTemplate = new Template("Level1", BuildLevel),
        });
        var scene = new RunnerScene(host, finger, log, haptics);
        configure?.Invoke(scene);
        host.Engine.Scenes.Register("Main", scene.Build);
        host.Load("Main");
        // The GameManager has to exist before the next line uses it, and it is made only by
        // loading the scene.
        host.Frames(2);
        scene.Game.Initialize();
        host.Frame();
        return scene;
    }

    /// <summary>A trigger volume tagged <paramref name="tag"/>, 2 ahead of the runner unless placed.</summary>
    public BoxCollider Trigger(string tag, string name = "Trigger", Vector3? at = null)
    {
        var o = new SceneObject(name) { Tag = tag };
        // The box is 1 deep and centred 2 ahead, so its near face is 1.5 in front of the runner
        // and it touches nothing until Touch moves it.
        o.Transform.Position = at ?? Player.Transform.Position + new Vector3(0f, 0.5f, 2f);
        return o.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f), IsTrigger = true });
    }

    /// <summary>Moves the trigger onto the runner and lets the physics report the touch.</summary>
    public void Touch(Collider trigger)
    {
        // Overrides any position given to Trigger. At 0.9 up, a box of height 1 spans 0.4 to 1.4
        // above the runner's feet, clear of the road. Children of the trigger move along with it.
        trigger.Transform.Position = Player.Transform.Position + new Vector3(0f, 0.9f, 0f);
        Host.Frames(2);
    }

    /// <summary>The first touch of the level, as the first-touch area reports it.</summary>
    public void Start()
    {
        // Sets the status without any finger input; a test that wants the runner to move must
        // press Finger itself.
        Game.ActiveStatus = GameStatus.InGame;
        Host.Frame();
    }

    private void Build()
    {
        var ortho = new SceneObject(RunnerSceneParts.OrthoCameraName);
        var orthoCamera = ortho.AddComponent(new RenderCamera { Orthographic = true, OrthographicSize = 5f, Enabled = false });

        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        var data = new DataManager();
        var templates = new TemplateManager();
        var materials = new MaterialManager();
        RunnerContent.Fill([templates]);
        // Without hair this stays null, and the ObjectManager below then gets no loose hair
        // either. It fills the same material and template managers that the GameManager receives.
        var hair = WithHair ? HairContent.Register(materials, templates) : null;
        // The level manager and the list share one data manager, so both see the same data.
        new SceneObject(nameof(GameManager)).AddComponent(new GameManager
        {
            managers = [new LevelManager { dataManager = data, MaxLevelCount = 40 }, data, templates, Placements, materials],
        });
        new SceneObject(nameof(ObjectManager)).AddComponent(new ObjectManager
        {
            OrthoCamera = orthoCamera,
            originalUsedAsset = HairSpringSettings.Original,
            instantiableHair = hair?.LooseHair,
        });
        new SceneObject(nameof(PlayerCreater)).AddComponent(new PlayerCreater { templateManager = templates });

        var camera = new SceneObject("Main Camera") { Tag = RenderCamera.MainCameraTag };
        camera.AddComponent<RenderCamera>();
        camera.AddComponent<CameraMovement>();

        var road = new SceneObject("Road");
        road.Transform.Position = new Vector3(0f, -0.5f, 100f);
        // The box is 1 high and centred at -0.5, so its top lies at y 0, level with the player
        // point. It reaches from z -50 to 250 and 10 to each side, well outside the level border
        // of 3.
        road.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 300f) });
    }

    private static SceneObject BuildLevel()
    {
        var level = new SceneObject("Level1");
        level.AddComponent<LevelController>();
        var point = new SceneObject(PlayerController.PlayerPointName);
        point.Transform.SetParent(level.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        return level;
    }

    /// <summary>Places the finish point the winner walks to.</summary>
    public Transform AddFinishPoint()
    {
        var o = new SceneObject("FinishCharacterPoint");
        o.Transform.Position = FinishPoint;
        // Set directly on the current player, so it has to be called after Create and before the
        // touch that wins.
        Player.finishCharacterPoint = o.Transform;
        return o.Transform;
    }
}
