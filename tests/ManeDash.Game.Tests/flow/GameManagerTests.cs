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
    private static GameManager Start(GameTestHost game, params ScriptableBase[] managers)
    {
        GameManager? made = null;
        game.LoadScene(() => made = new SceneObject("GameManager").AddComponent(new GameManager { managers = managers }));
        return made!;
    }

    [Fact]
    public void With_DataManager_listed_first_both_managers_are_found()
    {
        using var game = new GameTestHost();
        var data = new DataManager();
        var characters = new CharacterDataManager();

        var gm = Start(game, data, characters);

        Assert.Same(data, gm.DataManager);
        Assert.Same(characters, gm.CharacterDataManager);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_CharacterDataManager_listed_first_the_DataManager_lookup_takes_the_wrong_asset()
    {
        using var game = new GameTestHost();
        var data = new DataManager();
        var characters = new CharacterDataManager();

        var gm = Start(game, characters, data);

        Assert.Null(gm.DataManager);
        Assert.Same(characters, gm.CharacterDataManager);
        Assert.Contains(game.Errors, e => e.Contains("\"CharacterDataManager\" was taken for DataManager", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_reference_takes_the_first_asset_whose_name_holds_its_type_name()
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

    [Fact]
    public void Creation_writes_the_first_start_shop_ownership_and_stores_Start()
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

    [Fact]
    public void A_chosen_character_keeps_the_default_character_unowned_on_later_starts()
    {
        using var game = new GameTestHost();
        game.Store.SetString("Player", "Player7");

        Start(game);

        Assert.False(game.Store.HasKey("Player0"));
        Assert.Equal(1, game.Store.GetInt("HotAccessory0"));
    }

    [Fact]
    public void Creation_initializes_the_level_catalogue_and_the_placements()
    {
        using var game = new GameTestHost();
        game.Engine.Resources.Register("Levels/Level1", new LevelScriptable { name = "Level1" });
        var levels = new LevelManager { MaxLevelCount = 40 };
        var characters = new CharacterDataManager { characterDataText = """{"name":[{"objectName":"Lu_Bag1","parentName":"Head"}]}""" };

        Start(game, levels, characters);

        Assert.Equal("Level1", levels.activeLevel?.name);
        Assert.Equal("Head", characters.GetCharacterData("Lu_Bag1")?.parentName);
    }

    [Fact]
    public void The_settings_panel_re_arms_the_first_entry_into_InGame()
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

    [Fact]
    public void Storing_a_status_directly_runs_no_entry_step()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        gm.ActiveStatus = GameStatus.InGame;

        gm.SetStatusDirectly(GameStatus.SettingPanel);

        Assert.Equal(GameStatus.SettingPanel, gm.ActiveStatus);
        Assert.False(gm.callOne);
    }

    [Fact]
    public void MakeLongHair_minus_one_adds_the_remote_default_of_8_pieces_a_tenth_of_a_second_apart()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        var added = new List<double>();
        double start = game.Engine.Time.Time;

        gm.MakeLongHair(-1, () => added.Add(game.Engine.Time.Time - start));
        game.Host.Seconds(2);

        Assert.Equal(8, added.Count);
        Assert.Equal(0, added[0], 3);
        for (int i = 1; i < added.Count; i++)
            Assert.InRange(added[i] - added[i - 1], 0.099, 0.1 + game.Host.FrameTime + 1e-6);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void MakeLongHair_adds_the_given_count(int count, int expected)
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        int added = 0;

        gm.MakeLongHair(count, () => added++);
        game.Host.Seconds(1);

        Assert.Equal(expected, added);
    }

    [Fact]
    public void MakeLongHair_minus_one_follows_the_remote_count()
    {
        using var game = new GameTestHost();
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

    [Fact]
    public void The_level_money_follows_the_platform_and_the_complete_flag_clears_at_the_first_non_zero_platform()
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

    [Fact]
    public void NextLevel_advances_level_and_offer_index_and_reloads_the_scene()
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

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    public void PreviousLevel_goes_back_but_not_below_1(int level, int expected)
    {
        using var game = new GameTestHost();
        PrefManager.SetLevel(level);
        var gm = Start(game);

        gm.PreviousLevel();
        game.FinishReload();

        Assert.Equal(expected, PrefManager.GetLevel());
    }

    [Fact]
    public void RestartLevel_reloads_the_same_level_number()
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

    [Theory]
    [InlineData(2999, 0)]
    [InlineData(3000, 2)]
    public void SetQuality_drops_to_level_0_below_3000_MB(int memoryMB, int expected)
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

    [Fact]
    public void GetAllHairContacts_takes_the_first_collider_of_each_tagged_object()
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

    [Fact]
    public void CreateKey_puts_the_key_template_at_the_anchor()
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

    [Fact]
    public void Init_loads_the_placements_again_and_clears_the_ad_request()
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

    [Fact]
    public void Initialize_marks_the_level_started()
    {
        using var game = new GameTestHost();
        var gm = Start(game);
        Assert.False(gm.gameStarted);

        gm.Initialize();

        Assert.True(gm.gameStarted);
    }
}
