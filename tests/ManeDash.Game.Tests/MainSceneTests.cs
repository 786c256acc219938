/*
 * Boots the configured game on its main scene and checks the state it settles into. Each test
 * begins with StartGame, which returns a host the test must dispose, and then reads static
 * instances such as GameManager.instance, the key store or the analytics files. A scene reload
 * replaces some of those instances, so a test has to fetch them again afterwards.
 */
using ManeDash.Game;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Levels;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests;

public sealed class MainSceneTests
{
    /// <summary>
    /// Configure comes before Load because it sets up the engine the scene is loaded into. The five
    /// frames then let start-up work run before a test looks at the result.
    /// </summary>
    private static GameTestHost StartGame()
    {
        var game = new GameTestHost();
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        game.Host.Frames(5);
        return game;
    }

    /// <summary>
    /// Joins the text of the files in the analytics folder. A missing folder gives no text instead
    /// of an exception, so a test can check for absence before anything has been written.
    /// </summary>
    private static string AnalyticsText(GameTestHost game)
    {
        string folder = Path.Combine(game.DataRoot, "analytics");
        return Directory.Exists(folder)
            ? string.Concat(Directory.GetFiles(folder).Select(File.ReadAllText))
            : "";
    }

    [Fact]
    public void AFirstStartOwnsTheDefaultItemsAndSendsNoLevelStartYet()
    {
        using var game = StartGame();

        Assert.Equal(1, game.Store.GetInt("HotAccessory0"));
        Assert.Equal(1, game.Store.GetInt("Player0"));
        Assert.Equal(1, game.Store.GetInt("StraightHair"));
        Assert.False(game.Store.HasKey("Level"));
        Assert.DoesNotContain("started_level", AnalyticsText(game), StringComparison.Ordinal);

        // The probe above would have seen a level start.
        Analytics_Init.instance!.Start_level_Event();
        // The Level key was absent above, yet the event counts the level as 1.
        Assert.Contains("started_level_1_levelid_1", AnalyticsText(game), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSceneWaitsInStartOnLevel1WithEveryManagerFound()
    {
        using var game = StartGame();

        var gm = GameManager.instance;
        Assert.NotNull(gm);
        Assert.Equal(GameStatus.Start, gm.ActiveStatus);
        Assert.All(new object?[] { gm.SpriteManager, gm.LevelManager, gm.ParticleManager, gm.SystemControlManager, gm.ColorManager,
            gm.DataManager, gm.TemplateManager, gm.CharacterDataManager, gm.MaterialManager, gm.AudioManager, gm.LanguageInitializer }, Assert.NotNull);
        // The level manager must share the game manager's data asset, or the two would work on
        // different data.
        Assert.Same(gm.DataManager, gm.LevelManager!.dtManager);
        var level = LevelController.instance;
        Assert.NotNull(level);
        Assert.Equal("Level1(Clone)", level.Name);
        Assert.Equal(1, level.LevelID);
        Assert.True(level.IsKeyLevel);
        Assert.NotNull(ObjectManager.instance);
        Assert.NotNull(RemoteManager.instance);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheNextLevelReloadsTheSceneWithLevel2AndTheDataAssetsKept()
    {
        using var game = StartGame();
        var first = GameManager.instance!;
        var levels = first.LevelManager;

        first.NextLevel();
        game.FinishReload();

        var second = GameManager.instance!;
        Assert.NotSame(first, second);
        // The game manager is rebuilt with the scene while the level manager stays the same
        // object, so what it holds carries over to the next level.
        Assert.Same(levels, second.LevelManager);
        Assert.Equal("Level2(Clone)", LevelController.instance!.Name);
        // The copy the new scene made removes itself at the end of the frame.
        game.Host.Frame();
        Assert.Single(SceneObject.FindObjectsOfType<Analytics_Init>());
    }

    [Fact]
    public void EveryCommittedLevelFileLoadsAsALevelAsset()
    {
        using var game = StartGame();

        var levels = game.Engine.Resources.LoadAll<LevelScriptable>("Levels");

        // The comparison is ordered, so LoadAll has to return Level1 to Level55 in numeric order;
        // plain text sorting would put Level10 before Level2 and fail here.
        Assert.Equal(Enumerable.Range(1, 55).Select(i => "Level" + i), levels.Select(l => l.name));
        Assert.Equal(55, PrefManager.GetLevelCount());
        // X has to lie strictly below Y, so a border of zero width fails too.
        Assert.All(levels, l => Assert.True(l.LevelBorder.X < l.LevelBorder.Y));
    }
}
