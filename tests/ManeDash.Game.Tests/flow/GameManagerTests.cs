/*
 * Tests GameManager from its creation to a change of level: filling its references from the
 * managers list, first writes to the store, entry steps on a status change, adding hair, level
 * money, quality and scene reloads. Most tests go through Start, which creates the manager within
 * a scene load. Whatever creation should find, such as stored preferences or registered levels,
 * has to be in place before that. After a level change the old manager is destroyed and the static
 * instance is another object.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Levels;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests.Flow;

public sealed class GameManagerTests
{
    /// <summary>
    /// The order of managers is passed on unchanged, and it matters because references are looked
    /// up by name from the front of the list.
    /// </summary>
    private static GameManager Start(GameTestHost game, params ScriptableBase[] managers)
    {
        GameManager? made = null;
        game.LoadScene(() => made = new SceneObject("GameManager").AddComponent(new GameManager { managers = managers }));
        return made!;
    }

    [Fact]
    public void WithDataManagerListedFirstBothManagersAreFound()
    {
        using var game = new GameTestHost();
        var data = new DataManager();
        var characters = new CharacterDataManager();

        var gm = Start(game, data, characters);

        Assert.Same(data, gm.DataManager);
        Assert.Same(characters, gm.CharacterDataManager);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The name CharacterDataManager contains DataManager, so it is the first hit for both lookups.
    /// Having the wrong type, it leaves DataManager null and logs an error; the search does not go
    /// on to the right asset behind it. DataManager must therefore be listed first.
    /// </summary>
    [Fact]
    public void WithCharacterDataManagerListedFirstTheDataManagerLookupTakesTheWrongAsset()
    {
        using var game = new GameTestHost();
        var data = new DataManager();
        var characters = new CharacterDataManager();

        var gm = Start(game, characters, data);

        Assert.Null(gm.DataManager);
        Assert.Same(characters, gm.CharacterDataManager);
        Assert.Contains(game.Errors, e => e.Contains("\"CharacterDataManager\" was taken for DataManager", StringComparison.Ordinal));
    }

    /// <summary>
    /// MainSpriteManager matches because the type name only has to occur within the asset's name.
    /// Types with no asset in the list stay null.
    /// </summary>
    [Fact]
    public void EachReferenceTakesTheFirstAssetWhoseNameHoldsItsTypeName()
    {
        using var game = new GameTestHost();
        var first = new SpriteManager { Name = "MainSpriteManager" };
        var second = new SpriteManager { Name = "SpriteManager" };
        var audio = new AudioManager();

        var gm = Start(game, first, second, audio);

        Assert.Same(first, gm.SpriteManager);
        Assert.Same(audio, gm.AudioManager);
        Assert.Null(gm.TemplateManager);
        Assert.Null(gm.LevelManager);
    }

    /// <summary>
    /// Runs with an empty managers list, so these writes and defaults need no asset.
    /// </summary>
    [Fact]
    public void CreationWritesTheFirstStartShopOwnershipAndStoresStart()
    {
        using var game = new GameTestHost();

        var gm = Start(game);

        Assert.Equal(1, game.Store.GetInt("HotAccessory0"));
        Assert.Equal(1, game.Store.GetInt("Player0"));
        Assert.Equal(1, game.Store.GetInt("StraightHair"));
        Assert.Equal(GameStatus.Start, gm.ActiveStatus);
        Assert.Equal(ADType.None, gm.ClickedButton);
        Assert.Equal(GameManager.DefaultQualityLevel, QualitySettings.GetQualityLevel());
    }

    /// <summary>
    /// A stored character choice stops only the write for the default character; the default
    /// accessory is still marked as owned.
    /// </summary>
    [Fact]
    public void AChosenCharacterKeepsTheDefaultCharacterUnownedOnLaterStarts()
    {
        using var game = new GameTestHost();
        game.Store.SetString("Player", "Player7");

        Start(game);

        Assert.False(game.Store.HasKey("Player0"));
        Assert.Equal(1, game.Store.GetInt("HotAccessory0"));
    }

    [Fact]
    public void CreationInitializesTheLevelCatalogueAndThePlacements()
    {
        using var game = new GameTestHost();
        // Registered before Start because creation looks up the active level, which is level 1
        // with a fresh store.
        game.Engine.Resources.Register("Levels/Level1", new LevelScriptable { name = "Level1" });
        var levels = new LevelManager { MaxLevelCount = 40 };
        var characters = new CharacterDataManager { characterDataText = """{"name":[{"objectName":"Lu_Bag1","parentName":"Head"}]}""" };

        Start(game, levels, characters);

        Assert.Equal("Level1", levels.activeLevel?.name);
        Assert.Equal("Head", characters.GetCharacterData("Lu_Bag1")?.parentName);
    }

    /// <summary>
    /// Entering InGame uses up callOne, and opening the settings sets it again, so the next entry
    /// counts as a first one. Both flags must be down again after the second entry.
    /// </summary>
    [Fact]
    public void TheSettingsPanelReArmsTheFirstEntryIntoInGame()
    {
        using var game = new GameTestHost();
        var gm = Start(game);

        gm.ActiveStatus = GameStatus.InGame;
        Assert.False(gm.callOne);
        Assert.False(gm.initializeCharacter);

        gm.ActiveStatus = GameStatus.SettingPanel;
        Assert.True(gm.callOne);

        gm.ActiveStatus = GameStatus.InGame;
        Assert.False(gm.callOne);
        Assert.False(gm.initializeCharacter);
    }

    /// <summary>
    /// An assignment to ActiveStatus would have set callOne for this status. That it stays false
    /// shows that only the value was stored.
    /// </summary>
    [Fact]
    public void StoringAStatusDirectlyRunsNoEntryStep()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        gm.ActiveStatus = GameStatus.InGame;

        gm.SetStatusDirectly(GameStatus.SettingPanel);

        Assert.Equal(GameStatus.SettingPanel, gm.ActiveStatus);
        Assert.False(gm.callOne);
    }

    /// <summary>
    /// No RemoteManager is in the scene, so -1 falls back to the default count. The first piece
    /// comes at once and the eighth after about 0.7 seconds, well within the 2 seconds.
    /// </summary>
    [Fact]
    public void MakeLongHairMinusOneAddsTheRemoteDefaultOf8PiecesATenthOfASecondApart()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        var added = new List<double>();
        double start = game.Engine.Time.Time;

        gm.MakeLongHair(-1, () => added.Add(game.Engine.Time.Time - start));
        game.Host.Seconds(2);

        Assert.Equal(8, added.Count);
        Assert.Equal(0, added[0], 3);
        // A wait can end only on a frame, so each gap may exceed a tenth of a second by up to one
        // frame; the small extras absorb rounding.
        for (int i = 1; i < added.Count; i++)
            Assert.InRange(added[i] - added[i - 1], 0.099, 0.1 + game.Host.FrameTime + 1e-6);
    }

    /// <summary>
    /// Zero is a real count that adds nothing; it does not fall back to the remote value as -1
    /// does. Five pieces need about 0.4 seconds, so one second is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void MakeLongHairAddsTheGivenCount(int count, int expected)
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        int added = 0;

        gm.MakeLongHair(count, () => added++);
        game.Host.Seconds(1);

        Assert.Equal(expected, added);
    }

    [Fact]
    public void MakeLongHairMinusOneFollowsTheRemoteCount()
    {
        using var game = new GameTestHost();
        // Set before the load, so that the value is there when RemoteManager is created, ahead of
        // the GameManager.
        game.Remote().Set(RemoteManager.LONG_HAIR_COUNT, 3);
        GameManager? gm = null;
        game.LoadScene(() =>
        {
            new SceneObject("Remote").AddComponent<RemoteManager>();
            gm = new SceneObject("GameManager").AddComponent<GameManager>();
        });
        int added = 0;

        gm!.MakeLongHair(-1, () => added++);
        game.Host.Seconds(1);

        Assert.Equal(3, added);
    }

    /// <summary>
    /// The money is replaced, not summed: after 20 and 40 it is 40, not 60. Platform 0 leaves the
    /// complete flag up, so the flag still waits for the first paying platform.
    /// </summary>
    [Fact]
    public void TheLevelMoneyFollowsThePlatformAndTheCompleteFlagClearsAtTheFirstNonZeroPlatform()
    {
        using var game = new GameTestHost();
        var gm = Start(game);

        gm.SetLastMultiplier(0);
        Assert.Equal(0, gm.GameWinMoney);
        Assert.True(gm.sendCompleteEvent);

        gm.SetLastMultiplier(20);
        Assert.Equal(20, gm.GameWinMoney);
        Assert.False(gm.sendCompleteEvent);

        gm.SetLastMultiplier(40);
        Assert.Equal(40, gm.GameWinMoney);
    }

    /// <summary>
    /// A fresh store starts at level 1 and offer index 0, so one call gives 2 and 1. The reload has
    /// to finish before the load count and the new instance are checked.
    /// </summary>
    [Fact]
    public void NextLevelAdvancesLevelAndOfferIndexAndReloadsTheScene()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        int loads = game.Engine.Scenes.LoadCount;

        gm.NextLevel();
        game.FinishReload();

        Assert.Equal(2, PrefManager.GetLevel());
        Assert.Equal(1, PrefManager.GetStartLongerPurchaseArrayIndex());
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.True(gm.IsDestroyed);
        Assert.NotSame(gm, GameManager.instance);
    }

    /// <summary>
    /// At level 1 the call leaves the number as it is, so the level never reaches 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    public void PreviousLevelGoesBackButNotBelow1(int level, int expected)
    {
        using var game = new GameTestHost();
        PrefManager.SetLevel(level);
        var gm = Start(game);

        gm.PreviousLevel();
        game.FinishReload();

        Assert.Equal(expected, PrefManager.GetLevel());
    }

    [Fact]
    public void RestartLevelReloadsTheSameLevelNumber()
    {
        using var game = new GameTestHost();
        PrefManager.SetLevel(6);
        var gm = Start(game);
        int loads = game.Engine.Scenes.LoadCount;

        gm.RestartLevel();
        game.FinishReload();

        Assert.Equal(6, PrefManager.GetLevel());
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
    }

    /// <summary>
    /// The limit itself counts as enough memory: 3000 keeps level 2 and 2999 drops to 0.
    /// SetDefaultQuality then gives level 2 in both cases, whatever the memory.
    /// </summary>
    [Theory]
    [InlineData(2999, 0)]
    [InlineData(3000, 2)]
    public void SetQualityDropsToLevel0Below3000MB(int memoryMB, int expected)
    {
        var device = new MachineDeviceInfo(headless: true) { SystemMemoryMB = memoryMB };
        var host = new GameTestHost(device: device).Host;
        GameManager? gm = null;
        host.Engine.Scenes.Register("Test", () => gm = new SceneObject("GameManager").AddComponent<GameManager>());
        host.Load("Test");

        gm!.SetQuality();

        Assert.Equal(expected, QualitySettings.GetQualityLevel());
        gm.SetDefaultQuality();
        Assert.Equal(2, QualitySettings.GetQualityLevel());
    }

    /// <summary>
    /// Head has two colliders and gives only the box, which was added first. Bare has the tag but
    /// no collider and is skipped, and Other has a collider but no tag. The expected order is the
    /// order of creation.
    /// </summary>
    [Fact]
    public void GetAllHairContactsTakesTheFirstColliderOfEachTaggedObject()
    {
        using var game = new GameTestHost();
        BoxCollider? first = null, second = null;
        GameManager? gm = null;
        game.LoadScene(() =>
        {
            gm = new SceneObject("GameManager").AddComponent<GameManager>();
            var a = new SceneObject("Head") { Tag = TandrelUtil.HAIR_CONTACT };
            first = a.AddComponent<BoxCollider>();
            a.AddComponent<SphereCollider>();
            new SceneObject("Bare") { Tag = TandrelUtil.HAIR_CONTACT };
            var b = new SceneObject("Shoulder") { Tag = TandrelUtil.HAIR_CONTACT };
            second = b.AddComponent<BoxCollider>();
            new SceneObject("Other").AddComponent<BoxCollider>();
        });

        gm!.GetAllHairContacts();

        Assert.Equal(new Collider[] { first!, second! }, gm.hairContacts);
    }

    /// <summary>
    /// The key becomes a child with no offset, so it stands wherever the anchor is, here at (1, 2,
    /// 30).
    /// </summary>
    [Fact]
    public void CreateKeyPutsTheKeyTemplateAtTheAnchor()
    {
        using var game = new GameTestHost();
        var templates = new TemplateManager { keyTemplate = new Template("Key", () => new SceneObject("Key")) };
        var gm = Start(game, templates);
        var anchor = new SceneObject("KeyPoint");
        anchor.Transform.Position = new System.Numerics.Vector3(1, 2, 30);

        var key = gm.CreateKey(anchor.Transform);

        Assert.NotNull(key);
        Assert.Equal("Key(Clone)", key.Name);
        Assert.Same(anchor.Transform, key.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, key.Transform.LocalPosition);
    }

    /// <summary>
    /// The placement text is set only after Start, so finding Lu_Bag2 proves that Init parses it
    /// again instead of keeping what creation loaded.
    /// </summary>
    [Fact]
    public void InitLoadsThePlacementsAgainAndClearsTheAdRequest()
    {
        using var game = new GameTestHost();
        var characters = new CharacterDataManager();
        var gm = Start(game, characters);
        gm.ClickedButton = ADType.ShopADButton;
        characters.characterDataText = """{"name":[{"objectName":"Lu_Bag2"}]}""";

        gm.Init();

        Assert.Equal(ADType.None, gm.ClickedButton);
        Assert.NotNull(characters.GetCharacterData("Lu_Bag2"));
    }

    /// <summary>
    /// Creating the manager is not enough to start the level; the flag stays down until Initialize
    /// is called.
    /// </summary>
    [Fact]
    public void InitializeMarksTheLevelStarted()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        Assert.False(gm.gameStarted);

        gm.Initialize();

        Assert.True(gm.gameStarted);
    }
}
