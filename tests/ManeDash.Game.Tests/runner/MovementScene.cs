/*
 * Builds a minimal playable road for steering tests and offers helpers that act as the player's
 * finger. Create sets up services, level data and the scene, whose objects are made by Build
 * during loading. Tests then call Ready to start the level, and Play to let the runner react to
 * touches. Finger changes take effect only as Host advances frames, so each Touch or Lift needs a
 * frame after it.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests.Runner;

/// <summary>
/// A flat road with a bare runner (a body, a capsule and the movement controller), the game flow on level 1 with
/// borders ±<see cref="Border"/>, and an orthographic camera for the finger. The test moves the finger frame by frame.
/// </summary>
internal sealed class MovementScene
{
    public const float Border = 2.5f;

    private MovementScene(HeadlessHost host, LiveInput finger, MemoryRemoteConfig remote)
    {
        Host = host;
        Finger = finger;
        Remote = remote;
    }

    public HeadlessHost Host { get; }

    public LiveInput Finger { get; }

    public MemoryRemoteConfig Remote { get; }

    /// <summary>
    /// Filled by Build while the scene loads, so it is null until Host.Load has run; Body and
    /// Position depend on it.
    /// </summary>
    public PlayerMovementController Movement { get; private set; } = null!;

    public Rigidbody Body => Movement.Rigidbody!;

    public Vector3 Position => Body.Position;

    public Camera Ortho { get; private set; } = null!;

    public static MovementScene Create(Action<MemoryRemoteConfig>? configure = null)
    {
        var finger = new LiveInput();
        var game = new GameTestHost(input: finger);
        var host = game.Host;
        var log = game.Log;
        var remote = new MemoryRemoteConfig(log);
        // Runs before the scene is loaded, so that RemoteManager finds these values when it first
        // reads its settings.
        configure?.Invoke(remote);
        host.Engine.Services.Register<IRemoteConfigService>(remote);
        // The flow looks up level 1 under this path. Its template is an empty object with a
        // LevelController, so nothing but the road and the borders affects the runner.
        host.Engine.Resources.Register(TandrelUtil.LEVELS_PATH + "1", new LevelScriptable
        {
            name = "Level1",
            levelBorder = new Vector2(-Border, Border),
            levelTemplate = new Template("Level1", () => new SceneObject("Level1").AddComponent<LevelController>().SceneObject),
        });
        var scene = new MovementScene(host, finger, remote);
        // The scene object has to exist first, because Build stores the camera and the movement
        // controller in it.
        host.Engine.Scenes.Register("Main", scene.Build);
        host.Load("Main");
        return scene;
    }

    /// <summary>Lets the level start and the runner settle on the road.</summary>
    public MovementScene Ready()
    {
        // GameManager.instance is used right after these frames, so the scene must already be
        // loaded and running.
        Host.Frames(3);
        GameManager.instance!.Initialize();
        return this;
    }

    /// <summary>
    /// Only raises the flag; the controller acts on it in the next frame.
    /// </summary>
    public void Play() => Movement.FirstClick = true;

    /// <summary>The finger at a screen position (pixels, origin bottom-left) for the next frame.</summary>
    public void Touch(float x, float y = 400f) => Finger.Set(true, new Vector2(x, y));

    public void Lift() => Finger.Set(false, Vector2.Zero);

    /// <summary>Drags from <paramref name="from"/> to <paramref name="to"/> (screen x) over <paramref name="frames"/> frames.</summary>
    public void Drag(float from, float to, int frames)
    {
        // Both ends are included, so this runs frames + 1 host frames: Drag(500, 700, 20) takes
        // 21, moving 10 pixels between them. The finger is still down afterwards. frames must be
        // at least 1, as 0 would give 0 / 0 and a NaN position.
        for (int i = 0; i <= frames; i++)
        {
            Touch(from + (to - from) * i / frames);
            Host.Frame();
        }
    }

    private void Build()
    {
        var ortho = new SceneObject("OrthoCamera");
        ortho.Transform.Position = new Vector3(0f, 0f, -20f);
        Ortho = ortho.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f });

        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        // One DataManager serves both as the level manager's source and as a manager in its own
        // right, so the two see the same data.
        var data = new DataManager();
        new SceneObject(nameof(GameManager)).AddComponent(new GameManager
        {
            managers = [new LevelManager { dataManager = data, MaxLevelCount = 40 }, data],
        });
        new SceneObject(nameof(ObjectManager)).AddComponent(new ObjectManager { OrthoCamera = Ortho });

        var road = new SceneObject("Road");
        // A box 1 high centred at -0.5 has its top at Y 0. It reaches from Z -50 to 250 and 10 to
        // either side, so the borders at ±2.5 stop the runner well before the road's edge.
        road.Transform.Position = new Vector3(0f, -0.5f, 100f);
        road.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 300f) });

        var runner = new SceneObject("Runner") { Tag = TandrelUtil.PLAYER };
        runner.AddComponent(new Rigidbody { Friction = 0f, Constraints = RigidbodyConstraints.FreezeRotation });
        // Half the height as centre puts the capsule's lowest point at the object's origin, which
        // rests on the road surface.
        runner.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Height = 1.8f, Radius = 0.35f });
        // Added after the body and the collider, so the controller finds its Rigidbody on the
        // object.
        Movement = runner.AddComponent<PlayerMovementController>();
    }
}
