/*
 * Checks how RemoteManager turns the remote configuration, the player's level and the stored
 * no-ads purchase into the settings the game plays by. Each test fills the in-memory service or a
 * file in the data folder, loads a scene holding the manager, then reads its properties or calls
 * its methods. The configuration must be in place before the load, because the manager takes its
 * values then; the longer-hair pattern and price are the tested exception. One table of property,
 * key, default and differing value drives both the default test and the key test, and the
 * remaining tests cover limits, list parsing, ad rules and bad input.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Game.Tests.Services.Remote;

public sealed class RemoteManagerTests : IDisposable
{
    private readonly GameTestHost host = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this store starts empty each
    /// time and no case sees the values of another.
    /// </summary>
    private readonly MemoryRemoteConfig remote = new();

    public RemoteManagerTests()
    {
        host.Engine.Services.Register<IRemoteConfigService>(remote);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stores the level before the scene loads, because the interstitial toggle is worked out from
    /// it during the load. The default of 3 equals the default interstitial starting level; with 2,
    /// InterToggle would be false and its row in the table of defaults would fail. A second call in
    /// the same test loads a new scene and returns the manager of that load.
    /// </summary>
    private RemoteManager Load(int level = 3)
    {
        PrefManager.SetLevel(level);
        host.LoadSceneWith<RemoteManager>();
        return RemoteManager.instance!;
    }

    /// <summary>
    /// Looks the property up by name so that one theory can cover the whole table. A name in the
    /// table that matches no public property ends in a null reference exception here, so renaming a
    /// property means changing its row too.
    /// </summary>
    private static object? Read(RemoteManager manager, string property) =>
        typeof(RemoteManager).GetProperty(property)!.GetValue(manager);

    /// <summary>Property, key, default and a value unlike the default, for every value read from the service.</summary>
    public static TheoryData<string, string, object, object> Values => new()
    {
        { "CharacterAutoMovement", "AutoCharacterMovement", false, true },
        { "SawCanKillPlayer", "SawCanKillPlayer", false, true },
        { "LevelEndControl", "LevelEndTapHoldControl", true, false },
        { "InterToggle", "InterToggle", true, false },
        { "BannerToggle", "BannerToggle", true, false },
        { "CrossToggle", "CrossToggle", true, false },
        { "InterOnGameEnd", "InterOnGameEnd", false, true },
        { "SingleHairPlay", "single_hair_play", false, true },
        { "SwipeToPlayTextActive", "swipe_to_play_text", true, false },
        { "ShopVisible", "shop_visible", false, true },
        { "DynamicRewardStartLevel", "dynamic_reward_panel_start_level", 3, 7 },
        { "DynamicRewardLevelFrequency", "dynamic_reward_panel_start_frequency", 3, 4 },
        { "LongerHairButtonStartLevel", "longer_hair_button_start_level", 3, 6 },
        { "StartLongerHairFrequency", "longer_hair_button_frequency", 3, 2 },
        { "StartLongerHasPreview", "start_longer_has_preview", true, false },
        { "StartWithLongHair", "start_with_long_hair", true, false },
        { "CharacterAngAtStart", "character_ang_at_start", false, true },
        { "LongHairCount", "longer_hair_count", 8, 12 },
        { "StartLongerPurchaseArray", "start_longer_purchase_array", "1,0,1,0", "0,0,1" },
        { "StartLongerPrice", "start_longer_price", 400, 250 },
        { "FreeFeverFrequency", "free_fever_frequency", 1000, 4 },
        { "FeverModeStartLevel", "fever_mode_start_level", 3, 5 },
        { "FeverModeTime", "fever_mode_time", 10, 6 },
        { "FeverModeCharacterSpeed", "fever_mode_character_speed", 35, 30 },
        { "FeverModeHasPreview", "fever_mode_has_preview", true, false },
        { "FeverModeFirstIsFree", "fever_mode_first_is_free", false, true },
        { "NoADButtonActive", "no_ads_button_active", false, true },
        { "DynamicRewardArrowMovementTime", "dynamic_reward_panel_arrow_speed", 100, 150 },
        { "HighScoreCameraZoom", "high_score_camera_zoom", true, false },
        { "LevelEnviromentActive", "level_enviroment_active", false, true },
        { "FeverRushModeActive", "fever_rush_mode", false, true },
        { "FeverRushThreshold", "fever_rush_threshold", 25, 40 },
        { "VisualFeedbackActive", "visual_feedback", false, true },
        { "VisualFeedbackHairFrequency", "visual_feedback_hair_frequency", 8, 5 },
        { "CharacterMovementSpeed", "CharacterSpeed", 13, 16 },
        { "CameraMode", "CameraMode", 1, 2 },
        { "ShopFreeMoneyButton", "ShopGetFreeMoneyButton", 150, 300 },
        { "ShopUnlockItemPrice", "ShopUnlockItemPrice", 600, 900 },
        { "GameEndRewardMultiplier", "GameEndRewardMultiplier", 3, 4 },
        { "GetButtonWaitingTime", "GetButtonWaitingTime", 2, 5 },
        { "GiftOpenLevel", "GiftOpenLevel", 5, 4 },
        { "LoseButtonDelay", "LoseButtonDelay", 3, 1 },
        { "FinishDiamondMultiplier", "FinishDiamondMultiplier", 1, 2 },
        { "SingleHairGroupCount", "single_hair_group_count", 3, 2 },
        { "RateUsLink_IOS", "RateUsLinkIOS", TandrelUtil.RATE_LINK_IOS, "https://ios.example.test" },
        { "RateUsLink_ANDROID", "RateUsLinkAndroid", TandrelUtil.RATE_LINK_ANDROID, "https://android.example.test" },
        { "ChestProbability", "first_chest_prize_probability", "50-75-100", "10-20-30" },
        { "DynamicRewardMultipliers", "dynamic_reward_multipliers", "2-3-5-3-2", "2-4-2" },
        { "RateUsRequest", "RateUsRequest", 3, 8 },
        { "InterstitialTimeOut", "InterTimeOut", 30, 45 },
        { "InterstitialStartingLevel", "InterStartingLevel", 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void WithoutRemoteValuesEachPropertyHasItsDefault(string property, string key, object defaultValue, object _)
    {
        // Makes sure the store holds nothing under the key, so the value compared below can only
        // be the manager's own default.
        Assert.False(remote.HasValue(key));

        Assert.Equal(defaultValue, Read(Load(), property));
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void EachPropertyIsReadFromItsKey(string property, string key, object _, object remoteValue)
    {
        // The boxed value is unpacked to its own type so that the matching Set overload stores a
        // real bool or int; the table's other values are strings, which the default branch casts.
        switch (remoteValue)
        {
            case bool b: remote.Set(key, b); break;
            case int i: remote.Set(key, i); break;
            default: remote.Set(key, (string)remoteValue); break;
        }

        // The table's remote value differs from the default, so a property that ignored its key
        // would fail. The row for GiftOpenLevel uses 4, inside the permitted range of three to
        // five, so that limiting does not change it.
        Assert.Equal(remoteValue, Read(Load(), property));
    }

    [Fact]
    public void TheFinishCameraIsAlwaysAnimated()
    {
        Assert.True(Load().AnimatableFinishCamera);
    }

    [Fact]
    public void WithoutARegisteredServiceTheDefaultsHold()
    {
        // The shared host had a service registered in the constructor, so a second host without
        // one is needed. Level 4 lies past the default starting level of 3, which leaves
        // InterToggle at its default of true.
        using var bare = new GameTestHost();
        PrefManager.SetLevel(4);
        bare.LoadSceneWith<RemoteManager>();

        var manager = RemoteManager.instance!;
        Assert.Equal(13, manager.CharacterMovementSpeed);
        Assert.True(manager.InterToggle);
    }

    /// <summary>
    /// With no remote starting level the default of 3 applies: levels 1 and 2 switch the toggle
    /// off, 3 and 9 leave it as the service gave it. The last row shows that a high level does not
    /// turn on a toggle that is remotely off.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(9, true, true)]
    [InlineData(9, false, false)]
    public void InterstitialsStartAtTheStartingLevel(int level, bool remoteToggle, bool expected)
    {
        remote.Set("InterToggle", remoteToggle);

        var manager = Load(level);

        Assert.Equal(expected, manager.InterToggle);
        // The log line belongs to the level rule alone: at level 9 with the remote toggle off the
        // result is also false, yet nothing may be logged.
        Assert.Equal(level < 3, host.Lines(LogLevel.Info).Contains("Not AD Level"));
    }

    [Fact]
    public void ARemoteStartingLevelMovesTheFirstInterstitialLevel()
    {
        remote.Set("InterStartingLevel", 5);

        // The starting level itself counts as an ad level: with a start of 5, level 4 is still
        // without interstitials and level 5 has them.
        Assert.False(Load(level: 4).InterToggle);
        Assert.True(Load(level: 5).InterToggle);
    }

    [Fact]
    public void AfterTheNoAdsPurchaseEveryAdToggleIsOffAndTheNoAdsButtonIsUnaffected()
    {
        // The toggles are set to true and level 7 is past the starting level, so the stored
        // purchase is the only thing left that can turn them off.
        remote.Set("InterToggle", true).Set("BannerToggle", true).Set("CrossToggle", true).Set("no_ads_button_active", true);
        PrefManager.SetNoAdPurchase(1);

        var manager = Load(level: 7);

        Assert.False(manager.InterToggle);
        Assert.False(manager.BannerToggle);
        Assert.False(manager.CrossToggle);
        Assert.True(manager.NoADButtonActive);
    }

    [Fact]
    public void CloseADPurchasedActsOnlyOnceThePurchaseIsStored()
    {
        var manager = Load(level: 7);

        // Without a stored purchase the call must change nothing. The second call, after the
        // purchase is stored, turns the three toggles off on the same manager, with no new scene
        // load.
        manager.CloseADPurchased();
        Assert.True(manager.InterToggle && manager.BannerToggle && manager.CrossToggle);

        PrefManager.SetNoAdPurchase(1);
        manager.CloseADPurchased();
        Assert.False(manager.InterToggle || manager.BannerToggle || manager.CrossToggle);
    }

    /// <summary>
    /// Values outside the range move to the nearer end instead of falling back to the default of 5:
    /// 1 and -2 become 3, 9 becomes 5, and 3, 4 and 5 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(-2, 3)]
    public void TheGiftLevelCountIsKeptWithinThreeToFive(int remoteValue, int expected)
    {
        remote.Set("GiftOpenLevel", remoteValue);

        Assert.Equal(expected, Load().GiftOpenLevel);
    }

    /// <summary>
    /// With start 3 and frequency 3, level 2 is too early, 3 is the first hit, 4 falls between and
    /// 6 is the next hit. Frequencies 0 and 1 both give true at level 5, so a zero has to be
    /// handled before any division by the frequency. Level 2 with frequency 1 shows that the start
    /// still applies.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, false)]
    [InlineData(3, 3, 3, true)]
    [InlineData(4, 3, 3, false)]
    [InlineData(6, 3, 3, true)]
    [InlineData(5, 3, 0, true)]
    [InlineData(5, 3, 1, true)]
    [InlineData(2, 3, 1, false)]
    [InlineData(8, 4, 4, true)]
    public void FeatureLevelsStartAtALevelAndRepeatAtAFrequency(int level, int start, int frequency, bool expected)
    {
        // Both features follow the same rule under different keys, so they receive the same
        // numbers and share one expected result.
        remote.Set("dynamic_reward_panel_start_level", start).Set("dynamic_reward_panel_start_frequency", frequency)
            .Set("longer_hair_button_start_level", start).Set("longer_hair_button_frequency", frequency);

        var manager = Load(level);

        Assert.Equal(expected, manager.IsDynamicRewardedLevel());
        Assert.Equal(expected, manager.HasStartLongerHairButton());
    }

    [Theory]
    [InlineData("2-3-5-3-2", '-', new[] { 2, 3, 5, 3, 2 })]
    [InlineData("1,0,1,0", ',', new[] { 1, 0, 1, 0 })]
    [InlineData("50-75-100", '-', new[] { 50, 75, 100 })]
    [InlineData("7", '-', new[] { 7 })]
    [InlineData("", '-', new int[0])]
    public void ListsParseIntoTheirNumbersInOrder(string text, char separator, int[] expected)
    {
        Assert.Equal(expected, RemoteManager.SplitRemoteStringToInt(text, separator));
        // The empty text must give an empty list without a warning, unlike an empty piece between
        // separators, which is logged.
        Assert.Empty(host.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Good numbers keep their order around a bad piece. A doubled or trailing separator leaves an
    /// empty piece, which counts as bad, and 99999999999 is beyond the int maximum of 2147483647,
    /// so it is skipped rather than wrapped or thrown.
    /// </summary>
    [Theory]
    [InlineData("1-x-3", new[] { 1, 3 }, "x")]
    [InlineData("1--3", new[] { 1, 3 }, "")]
    [InlineData("2-3-", new[] { 2, 3 }, "")]
    [InlineData("4-99999999999", new[] { 4 }, "99999999999")]
    public void AListPieceThatIsNotANumberIsLoggedAndSkipped(string text, int[] expected, string bad)
    {
        // No separator is passed, so these rows also rely on the hyphen being the default one.
        Assert.Equal(expected, RemoteManager.SplitRemoteStringToInt(text));
        Assert.Contains($"Remote list \"{text}\": \"{bad}\" is not a whole number; skipped.", host.Lines(LogLevel.Warning));
    }

    [Fact]
    public void TheChestAndSpinningRewardListsComeFromTheirTexts()
    {
        // Only the chest list is set remotely; the spinning reward list below therefore comes from
        // parsing its default text, 2-3-5-3-2.
        remote.Set("first_chest_prize_probability", "40-80");

        var manager = Load();

        Assert.Equal([40, 80], manager.GetChestProbability());
        Assert.Equal([2, 3, 5, 3, 2], manager.GetDynamicRewardedProbability());
    }

    [Fact]
    public void TheLongerHairPatternIsReadAgainWithItsPrice()
    {
        var manager = Load();
        // These are set after the load on purpose. The method called next has to fetch both
        // pattern and price from the service again, so it must run before the price is checked,
        // while the text property keeps the pattern it got at the load.
        remote.Set("start_longer_price", 275).Set("start_longer_purchase_array", "0,1");

        Assert.Equal([0, 1], manager.GetStartLongerPurchaseArray());
        Assert.Equal(275, manager.StartLongerPrice);
        Assert.Equal("1,0,1,0", manager.StartLongerPurchaseArray);
    }

    [Fact]
    public void ValuesAreReadAgainAtEverySceneLoad()
    {
        remote.Set("CharacterSpeed", 14);
        Assert.Equal(14, Load().CharacterMovementSpeed);

        // Changing the service does not reach the manager by itself in this test; the second Load
        // is what brings in 18.
        remote.Set("CharacterSpeed", 18);
        Assert.Equal(18, Load().CharacterMovementSpeed);
    }

    [Fact]
    public void AValueOfTheWrongTypeGivesTheDefault()
    {
        // The service does have values under both keys here, but neither text can be read as the
        // int or bool asked for, so the result must match that of a missing key.
        remote.Set("CharacterSpeed", "fast").Set("InterToggle", "sometimes");

        var manager = Load();

        Assert.Equal(13, manager.CharacterMovementSpeed);
        Assert.True(manager.InterToggle);
    }

    [Fact]
    public void AMalformedRemoteFileIsLoggedAndTheDefaultsArePlayed()
    {
        // The text breaks off after the second key. Although the speed of 20 stands complete
        // before the break, it must not be used: the default of 13 is expected, so a damaged file
        // counts as a whole.
        host.Data.WriteAllText(FileRemoteConfig.FileName, "{\"CharacterSpeed\": 20, \"GiftOpenLevel\": ");
        // Takes the place of the in-memory service registered in the constructor, so the load
        // below reads from the data folder.
        host.Engine.Services.Register<IRemoteConfigService>(new FileRemoteConfig(host.Log, host.Data));

        var manager = Load();

        Assert.Equal(13, manager.CharacterMovementSpeed);
        Assert.Equal(5, manager.GiftOpenLevel);
        Assert.Contains(host.Lines(LogLevel.Error), l => l.Contains("is not a JSON object of values"));
    }

    [Fact]
    public void ARemoteFileInTheDataFolderTunesTheLevel()
    {
        // The 9 shows that file values pass through the same limit and come out as 5, and the
        // quoted false shows that a bool may also be written as text.
        host.Data.WriteAllText(FileRemoteConfig.FileName, """{"CharacterSpeed": 20, "GiftOpenLevel": 9, "InterToggle": "false"}""");
        host.Engine.Services.Register<IRemoteConfigService>(new FileRemoteConfig(host.Log, host.Data));

        var manager = Load();

        Assert.Equal(20, manager.CharacterMovementSpeed);
        Assert.Equal(5, manager.GiftOpenLevel);
        Assert.False(manager.InterToggle);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void EnvironmentDecorationShowsOnlyWhenSwitchedOn(bool remoteValue, bool shown)
    {
        remote.Set("level_enviroment_active", remoteValue);
        PrefManager.SetLevel(3);
        SceneObject? decoration = null;
        // The objects are created inside the callback, so the decoration is kept in an outer
        // variable for the check. The manager is added before the object with Builds, whose
        // visibility depends on the manager's setting.
        host.LoadScene(() =>
        {
            new SceneObject("Remote").AddComponent<RemoteManager>();
            decoration = new SceneObject("Trees");
            decoration.AddComponent<Builds>();
        });

        // Runs one frame before looking, so that the state checked is the one a player would see
        // and not the one at creation.
        host.Host.Frame();

        Assert.Equal(shown, decoration!.ActiveSelf);
    }
}
