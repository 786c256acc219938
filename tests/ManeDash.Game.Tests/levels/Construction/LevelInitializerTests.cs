/*
 * Builds a small game scene by hand and checks what is wired once a level has been created from
 * its template. Load registers three levels that share the same small track, stores the wanted
 * level number, adds the managers and the camera, runs one frame and returns everything in a
 * World. The tests then compare references held by the level manager, object manager and camera
 * with the named anchors in the track. The caller owns the returned World and disposes its Game.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Levels;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels.Construction;

public sealed class LevelInitializerTests
{
    private sealed record World(GameTestHost Game, GameManager Flow, ObjectManager Objects, CameraMovement Camera, LevelManager Levels);

    /// <summary>
    /// The remote callback runs before the scene is loaded, so the managers find its values already
    /// in place when they start.
    /// </summary>
    private static World Load(Action<Platform.Services.RemoteConfig.MemoryRemoteConfig>? remote = null, int levelNumber = 1)
    {
        var game = new GameTestHost();
        var config = game.Remote();
        remote?.Invoke(config);
        for (int i = 1; i <= 3; i++)
        {
            // Each level uses SmallTrack, which has three road pieces. That is where the three
            // hair contacts expected below come from.
            game.Engine.Resources.Register("Levels/Level" + i, new LevelScriptable
            {
                name = "Level" + i,
                levelBorder = new System.Numerics.Vector2(-3.4f, 3.4f),
                levelTemplate = LevelTemplateBuilder.Template("Level" + i, LevelTemplateBuilderTests.SmallTrack()),
            });
        }
        // The stored level number has to be in place before the scene loads, because it decides
        // which registered level is created.
        PrefManagerSet(game, levelNumber);
        var levels = new LevelManager { dataManager = new DataManager(), MaxLevelCount = 40 };
        var materials = new MaterialManager();
        GameManager? flow = null;
        ObjectManager? objects = null;
        CameraMovement? camera = null;
        game.LoadScene(() =>
        {
            new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
            objects = new SceneObject(nameof(ObjectManager)).AddComponent<ObjectManager>();
            camera = TrackSceneParts.Build();
            flow = new SceneObject(nameof(GameManager)).AddComponent(new GameManager { managers = [levels, new DataManager(), materials] });
        });
        game.Host.Frame();
        return new World(game, flow!, objects!, camera!, levels);
    }

    private static void PrefManagerSet(GameTestHost game, int level) => game.Store.SetInt(TandrelUtil.PKEY_LEVEL, level);

    [Fact]
    public void TheLevelIsWiredBeforeTheFirstFrame()
    {
        var w = Load();
        using var _ = w.Game;

        // The "(Clone)" suffix in the next check shows that the level in the scene is an instance
        // and not the registered template itself.
        var level = w.Levels.level!;
        Assert.Equal("Level1(Clone)", level.Name);
        Assert.True(w.Flow.gameStarted);
        Assert.Equal(LevelTemplateBuilder.ROAD, w.Levels.roadColliders!.Name);
        Assert.Equal(AnchorNames.RotationPivot, w.Levels.levelRotationPivot!.Name);
        Assert.Equal(AnchorNames.FinishCameraPoint, w.Camera.finishFollowTransform!.SceneObject.Name);
        Assert.Equal(AnchorNames.FinishLookAtPoint, w.Camera.finishLookAtPoint!.SceneObject.Name);
        Assert.Equal(AnchorNames.FinishCharacterPoint, w.Objects.finishCharacterPoint!.SceneObject.Name);
        Assert.Equal(AnchorNames.Confetti, w.Objects.gameEndConfetti!.Name);
        Assert.Equal(AnchorNames.FinalTexture, w.Objects.finishPoint!.SceneObject.Name);
        Assert.Equal(AnchorNames.PlayerPoint, LevelInitializer.instance!.PlayerPoint!.SceneObject.Name);
        Assert.Same(level.Transform, LevelInitializer.instance.activeLevel);
        // The road is the only hair contact the track brings.
        Assert.Equal(3, w.Flow.hairContacts.Count);
    }

    [Fact]
    public void TheCameraStartsTenUpAndFiveBackFromThePlayerPoint()
    {
        var w = Load();
        using var _ = w.Game;

        // The level's start point is (0, 0, 2); without a runner the camera keeps that place.
        Assert.Equal(new Vector3(0f, 10f, -3f), w.Camera.Transform.Position);
    }

    /// <summary>
    /// Only the row with level 2 and the switch on expects a placement: level 2 with the switch off
    /// and level 3 with it on both expect none.
    /// </summary>
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    public void TheLaneItemAnchorIsHiddenUnlessAnItemIsDue(int levelNumber, bool itemOnLane, bool shown)
    {
        var w = Load(r => r.Set(RemoteManager.ItemOnLoneActive, itemOnLane), levelNumber);
        using var _ = w.Game;

        var item = LevelInitializer.Anchors(w.Levels.level!.Transform)[AnchorNames.ItemPoint].SceneObject;
        // This scene has no accessory templates: the game flow hides an item it was asked to place, and says why.
        Assert.False(item.ActiveSelf);
        // The item is inactive in all three rows, so the logged error is what tells them apart: it
        // appears only when the flow tried to place an item.
        Assert.Equal(shown, w.Game.Errors.Any(e => e.Contains("showroom template", StringComparison.Ordinal)));
    }
}
