/*
 * Gives tests a finish they can touch without playing a level. Create prepares the host, loads a
 * scene whose objects come from Build, and runs one frame before handing the scene over. Flow,
 * Finish and Camera read static instances, so they are of use only once Create has loaded the
 * scene. Tests then bring a bone to the platforms through HairBone or Reach, and disposing the
 * scene disposes its host.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Game.Tests.Services.Ads;

namespace ManeDash.Game.Tests.Finish;

/// <summary>
/// A level's finish as the level builder makes it (a column of numbered platforms, the podium light and the
/// high-score marker, with the <see cref="FinishController"/> on the level), the game flow, the camera, the language
/// tables and a publisher that records the analytics events.
/// </summary>
internal sealed class FinishScene : IDisposable
{
    /// <summary>
    /// Build puts platform i at this point plus i units up, so platform 3 stands at (0, 5, 10).
    /// </summary>
    public static readonly Vector3 ColumnAt = new(0f, 2f, 10f);

    private FinishScene(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    public RecordingPublisher Publisher { get; } = new();

    public GameManager Flow => GameManager.instance!;

    public FinishController Finish => FinishController.instance!;

    public CameraMovement Camera => CameraMovement.instance!;

    public IReadOnlyList<FinishMultiplierIdentity> Platforms => Finish.finishMultiplierIdentities;

    /// <summary>
    /// Each entry of numbers becomes one platform, with its place in the array as index: [0, 20,
    /// 40] gives index 2 the number 40. A null highScore leaves the key unwritten, which differs
    /// from storing 0.
    /// </summary>
    public static FinishScene Create(int[] numbers, int? highScore = null, int diamondMultiplier = 1)
    {
        var game = new GameTestHost();
        var scene = new FinishScene(game);
        // The remote value, the publisher and the stored score go in before LoadScene, so that
        // objects reading them while the scene is built find them there.
        game.Remote().Set(RemoteManager.FINISH_DIAMOND_MULTIPLIER, diamondMultiplier);
        game.Engine.Services.Register<IPublisherAnalyticsService>(scene.Publisher);
        if (highScore is { } stored)
            game.Store.SetInt(TandrelUtil.PKEY_HIGH_SCORE, stored);
        game.LoadScene(() => Build(numbers));
        game.Host.Frame();
        return scene;
    }

    /// <summary>A hair follower: a trigger tagged "HairBone" on a kinematic body, as the stretched strands carry them.</summary>
    public BoxCollider HairBone(string tag = TandrelUtil.HAIR_BONE)
    {
        var bone = new SceneObject("Follower") { Tag = tag };
        // This is 22 units below the lowest platform, so the small bone overlaps none of them by
        // itself and touches come only from the test.
        bone.Transform.Position = new Vector3(0f, -20f, 0f);
        TrackParts.Kinematic(bone);
        return bone.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f), IsTrigger = true });
    }

    /// <summary>
    /// One bone touches the listed platforms in the order given, by calling ReachTest directly
    /// instead of moving through physics. The indexes are positions in Platforms, and one outside
    /// the list throws.
    /// </summary>
    public void Reach(params int[] indexes)
    {
        var bone = HairBone();
        foreach (int i in indexes)
            Platforms[i].ReachTest(bone);
    }

    public void Dispose() => Game.Dispose();

    private static void Build(int[] numbers)
    {
        new SceneObject(nameof(Analytics_Init)).AddComponent<Analytics_Init>();
        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        new SceneObject(nameof(LanguageInitializer)).AddComponent<LanguageInitializer>();
        new SceneObject(nameof(GameManager)).AddComponent(new GameManager
        {
            managers = [new ParticleManager { particles = TrackEffects.ParticleTemplates() }],
        });
        new SceneObject(nameof(ObjectManager)).AddComponent<ObjectManager>();
        TrackSceneParts.BuildCamera();

        var level = new SceneObject("Level");
        var builder = new FinishBuilder(new TrackPalette());
        var column = new FinishColumn
        {
            Name = "FinishColumn",
            Position = ColumnAt,
            Platforms = [.. numbers.Select((n, i) => new FinishPlatform { Index = i, Number = n, Position = ColumnAt + new Vector3(0f, i, 0f) })],
        };
        builder.Column(column, level.Transform);
        builder.Light(new PodiumLight { Name = PodiumLight.ObjectName, Position = new Vector3(0f, 6f, 5f), Intensity = 1.6f }, level.Transform);
        // The column has to exist by now, because the controller's list is gathered from the
        // level's children. Inactive objects are included so that a hidden platform is not left
        // out.
        level.AddComponent(new FinishController { finishMultiplierIdentities = [.. level.GetComponentsInChildren<FinishMultiplierIdentity>(includeInactive: true)] });
        HighScoreMarker.Build(level.Transform);
    }
}
