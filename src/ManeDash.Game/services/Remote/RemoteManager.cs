/*
 * Holds the game's tuning values for one scene. Awake calls Load, which reads each value through
 * Service, keeps the numbers within limits and then lets two rules override the ad toggles: the
 * interstitial starting level and the no-ads purchase. Other code reads the properties through the
 * instance, or asks Service with the same key when there is no instance. List values stay as text
 * until a getter splits them with SplitRemoteStringToInt and has RemoteRange check the numbers.
 * The feature-level questions combine a start level and a frequency with the stored player level.
 */
using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Game.Services.Remote;

/// <summary>
/// Every tunable number of the game, read from the remote configuration service when the scene's instance is
/// created (so each level reads them anew) and fixed until the scene unloads. The properties start at their
/// built-in defaults, so a reader that comes before the load still sees sensible values. Every number is held within
/// a range a tuner would use (<see cref="RemoteRange"/>).
/// </summary>
public sealed class RemoteManager : Singleton<RemoteManager>
{
    /// <summary>
    /// The text of each key is what the remote service is asked for; the constant's name matters
    /// only in the code. Changing a text cuts the game off from the value stored under it and
    /// leaves the default in force, so the texts stay even where they differ from the constant or
    /// property.
    /// </summary>
    public const string AUTO_MOVEMENT = "AutoCharacterMovement";
    public const string CHARACTER_SPEED = "CharacterSpeed";
    public const string SAW_FAIL_ACTIVE = "SawCanKillPlayer";
    public const string CAMERA_MODE = "CameraMode";
    public const string INTERSTITIAL_TOGGLE = "InterToggle";
    public const string INTERSTITIAL_STARTING_LEVEL = "InterStartingLevel";
    public const string INTERSTITIAL_TIMEOUT = "InterTimeOut";
    public const string LOOP_LEVEL_FROM = "LoopLevelFrom";
    public const string LOOP_LEVEL_TO = "LoopLevelTo";
    public const string LEVEL_FUNNEL = "LevelFunnel";
    public const string LEVEL_FUNNEL_ROTATABLE_ROAD = "level_funnel_v2_1";
    public const string ROTATABLE_ROAD_FUNNEL_ACTIVE = "curvy_levels";
    public const string LEVEL_END_CONTROL = "LevelEndTapHoldControl";
    public const string SHOP_UNLOCK_ITEM_PRICE = "ShopUnlockItemPrice";
    public const string SHOP_FREE_MONEY_BUTTON = "ShopGetFreeMoneyButton";
    public const string GAME_END_REWARD_MULTIPLIER = "GameEndRewardMultiplier";
    public const string GET_BUTTON_WAITING_TIME = "GetButtonWaitingTime";
    public const string GIFT_OPEN_LEVEL = "GiftOpenLevel";
    public const string RATE_US_REQUEST = "RateUsRequest";
    public const string INTERSTITIAL_ON_GAME_END = "InterOnGameEnd";
    public const string KEY_LEVELS = "KeyLevels";
    public const string KEY_LEVELS_V2_1 = "KEY_LEVELS_V2_1";
    public const string CHARACTER_ANG_AT_START = "character_ang_at_start";
    public const string PROGRESS_LOSEBUTTON_WAITING_TIME = "LoseButtonDelay";
    public const string BANNER_TOGGLE = "BannerToggle";
    public const string CROSS_TOGGLE = "CrossToggle";
    public const string SWIPE_TO_PLAY_TEXT = "swipe_to_play_text";
    public const string FINISH_DIAMOND_MULTIPLIER = "FinishDiamondMultiplier";
    public const string RATEUS_LINK_IOS = "RateUsLinkIOS";
    public const string RATEUS_LINK_ANDROID = "RateUsLinkAndroid";
    public const string SINGLE_HAIR_PLAY = "single_hair_play";
    public const string SINGLE_HAIR_GROUND_COUNT = "single_hair_group_count";
    public const string CHEST_PROBABILITY = "first_chest_prize_probability";
    public const string DYNAMIC_REWARD_MULTPILERS = "dynamic_reward_multipliers";
    public const string DYNAMIC_REWARD_ARROW_MOVEMENT_TIME = "dynamic_reward_panel_arrow_speed";
    public const string DYNAMIC_REWARD_START_LEVEL = "dynamic_reward_panel_start_level";
    public const string DYNAMIC_REWARD_LEVEL_FREQUENCY = "dynamic_reward_panel_start_frequency";
    public const string LONGER_HAIR_BUTTON_START_LEVEL = "longer_hair_button_start_level";
    public const string START_LONGER_HAIR_BUTTON_FREQUENCY = "longer_hair_button_frequency";
    public const string START_WITH_LONG_HAIR = "start_with_long_hair";
    public const string LONG_HAIR_COUNT = "longer_hair_count";
    public const string HIGH_SCORE_CAMERA_ZOOM = "high_score_camera_zoom";
    public const string FEVER_MODE_START_LEVEL = "fever_mode_start_level";
    public const string FREE_FEVER_FREQUENCY = "free_fever_frequency";
    public const string FEVER_MODE_TIME = "fever_mode_time";
    public const string FEVER_MODE_CHARACTER_SPEED = "fever_mode_character_speed";
    public const string FEVER_MODE_HAS_PREVIEW = "fever_mode_has_preview";
    public const string FEVER_MODE_FIRST_IS_FREE = "fever_mode_first_is_free";
    public const string START_LONGER_HAS_PREVIEW = "start_longer_has_preview";
    public const string START_LONGER_PURCHASE_ARRAY = "start_longer_purchase_array";
    public const string START_LONGER_PRICE = "start_longer_price";
    public const string ItemOnLoneActive = "item_on_lane";
    public const string ItemOnLoneFrequency = "item_on_lane_level";
    public const string SHOP_VISIBLE = "shop_visible";
    public const string VISUAL_FEEDBACK_HAIR_FREQEUNCY = "visual_feedback_hair_frequency";
    public const string VISUAL_FEEDBACK_ACTIVE = "visual_feedback";
    public const string FEVER_RUSH_THRESHOLD = "fever_rush_threshold";
    public const string FEVER_RUSH_MODE = "fever_rush_mode";
    public const string ENVIROMENT_ACTIVE = "level_enviroment_active";
    public const string NO_AD_BUTTON_ACTIVE = "no_ads_button_active";

    // Defaults of keys that other parts read from the service themselves.
    public const int ITEM_ON_LANE_FREQUENCY_DEFAULT = 2;
    public const bool ITEM_ON_LANE_ACTIVE_DEFAULT = false;
    public const bool ROTATABLE_ROAD_FUNNEL_ACTIVE_DEFAULT_VALUE = false;

    public const int GIFT_OPEN_LEVEL_MIN = 3;
    /// <summary>
    /// The built-in default is also 5, so a remote value can only lower the gift level, to 4 or 3,
    /// and not raise it.
    /// </summary>
    public const int GIFT_OPEN_LEVEL_MAX = 5;

    /// <summary>
    /// Text that Load logs when the player's level is still below the interstitial starting level.
    /// </summary>
    public const string NOT_AD_LEVEL = "Not AD Level";

    /// <summary>
    /// Switches without an initialiser start false, which is also the default Load gives them. Each
    /// default thus stands twice, here and in Load, and both have to change together, or a reader
    /// before the load sees another value than one after it.
    /// </summary>
    public bool CharacterAutoMovement { get; private set; }
    public bool SawCanKillPlayer { get; private set; }
    public bool AnimatableFinishCamera { get; private set; } = true;
    public bool LevelEndControl { get; private set; } = true;
    /// <summary>
    /// More than the remote switch: after Load it is also false below the interstitial starting
    /// level and after the no-ads purchase.
    /// </summary>
    public bool InterToggle { get; private set; } = true;
    public bool BannerToggle { get; private set; } = true;
    public bool CrossToggle { get; private set; } = true;
    public bool InterOnGameEnd { get; private set; }
    public bool SingleHairPlay { get; private set; }
    public bool SwipeToPlayTextActive { get; private set; } = true;
    public bool ShopVisible { get; private set; }
    public int DynamicRewardStartLevel { get; private set; } = 3;
    public int DynamicRewardLevelFrequency { get; private set; } = 3;
    public int LongerHairButtonStartLevel { get; private set; } = 3;
    public int StartLongerHairFrequency { get; private set; } = 3;
    public bool StartLongerHasPreview { get; private set; } = true;
    public bool StartWithLongHair { get; private set; } = true;
    public bool CharacterAngAtStart { get; private set; }
    public int LongHairCount { get; private set; } = 8;
    /// <summary>
    /// The text as Load read it. GetStartLongerPurchaseArray reads the service again and does not
    /// use or update this property.
    /// </summary>
    public string StartLongerPurchaseArray { get; private set; } = "1,0,1,0";
    public int StartLongerPrice { get; private set; } = 400;
    public int FreeFeverFrequency { get; private set; } = 1000;
    public int FeverModeStartLevel { get; private set; } = 3;
    public int FeverModeTime { get; private set; } = 10;
    public int FeverModeCharacterSpeed { get; private set; } = 35;
    public bool FeverModeHasPreview { get; private set; } = true;
    public bool FeverModeFirstIsFree { get; private set; }
    public bool NoADButtonActive { get; private set; }
    public int DynamicRewardArrowMovementTime { get; private set; } = 100;
    public bool HighScoreCameraZoom { get; private set; } = true;
    public bool LevelEnviromentActive { get; private set; }
    public bool FeverRushModeActive { get; private set; }
    public int FeverRushThreshold { get; private set; } = 25;
    public bool VisualFeedbackActive { get; private set; }
    public int VisualFeedbackHairFrequency { get; private set; } = 8;
    public int CharacterMovementSpeed { get; private set; } = 13;
    public int CameraMode { get; private set; } = 1;
    public int ShopFreeMoneyButton { get; private set; } = 150;
    public int ShopUnlockItemPrice { get; private set; } = 600;
    public int GameEndRewardMultiplier { get; private set; } = 3;
    public int GetButtonWaitingTime { get; private set; } = 2;
    public int GiftOpenLevel { get; private set; } = 5;
    public int LoseButtonDelay { get; private set; } = 3;
    public int FinishDiamondMultiplier { get; private set; } = 1;
    public int SingleHairGroupCount { get; private set; } = 3;
    public string RateUsLink_IOS { get; private set; } = TandrelUtil.RATE_LINK_IOS;
    public string RateUsLink_ANDROID { get; private set; } = TandrelUtil.RATE_LINK_ANDROID;
    /// <summary>
    /// Percentages separated by dashes; GetChestProbability turns the default into 50, 75 and 100.
    /// </summary>
    public string ChestProbability { get; private set; } = "50-75-100";
    public string DynamicRewardMultipliers { get; private set; } = "2-3-5-3-2";
    public int RateUsRequest { get; private set; } = 3;
    /// <summary>
    /// Seconds of play. AdvertisementManager keeps the same 30 as its own default for use without
    /// an instance, so the two should change together.
    /// </summary>
    public int InterstitialTimeOut { get; private set; } = 30;
    public int InterstitialStartingLevel { get; private set; } = 3;

    /// <summary>The registered service; without one every value keeps its built-in default.</summary>
    public static IRemoteConfigService Service =>
        Engine.Current.Services.Find<IRemoteConfigService>() ?? new MemoryRemoteConfig(Engine.Current.Log);

    protected override void Awake() => Load();

    /// <summary>Reads every value from the service and applies the level and no-ads rules.</summary>
    public void Load()
    {
        // Fetched once for the whole load: with no service registered, each use of the Service
        // property would create another in-memory configuration.
        var remote = Service;

        CharacterAutoMovement = remote.GetBool(AUTO_MOVEMENT, false);
        SawCanKillPlayer = remote.GetBool(SAW_FAIL_ACTIVE, false);
        // Not tunable: no key is read for it, and each load sets it to true.
        AnimatableFinishCamera = true;
        LevelEndControl = remote.GetBool(LEVEL_END_CONTROL, true);
        InterToggle = remote.GetBool(INTERSTITIAL_TOGGLE, true);
        BannerToggle = remote.GetBool(BANNER_TOGGLE, true);
        CrossToggle = remote.GetBool(CROSS_TOGGLE, true);
        InterOnGameEnd = remote.GetBool(INTERSTITIAL_ON_GAME_END, false);
        SingleHairPlay = remote.GetBool(SINGLE_HAIR_PLAY, false);
        SwipeToPlayTextActive = remote.GetBool(SWIPE_TO_PLAY_TEXT, true);
        ShopVisible = remote.GetBool(SHOP_VISIBLE, false);
        // The numbers after the key are the default, the lowest and the highest value allowed.
        // Levels start from 1 here, so a remote 0 cannot become the start level.
        DynamicRewardStartLevel = RemoteRange.Int(remote, DYNAMIC_REWARD_START_LEVEL, 3, 1, 1000);
        // 0 is allowed and has a meaning: IsFeatureLevel treats it, like 1, as every level from
        // the start level on.
        DynamicRewardLevelFrequency = RemoteRange.Int(remote, DYNAMIC_REWARD_LEVEL_FREQUENCY, 3, 0, 100);
        LongerHairButtonStartLevel = RemoteRange.Int(remote, LONGER_HAIR_BUTTON_START_LEVEL, 3, 1, 1000);
        StartLongerHairFrequency = RemoteRange.Int(remote, START_LONGER_HAIR_BUTTON_FREQUENCY, 3, 0, 100);
        StartLongerHasPreview = remote.GetBool(START_LONGER_HAS_PREVIEW, true);
        StartWithLongHair = remote.GetBool(START_WITH_LONG_HAIR, true);
        CharacterAngAtStart = remote.GetBool(CHARACTER_ANG_AT_START, false);
        LongHairCount = RemoteRange.Int(remote, LONG_HAIR_COUNT, 8, 0, 40);
        StartLongerPurchaseArray = remote.GetString(START_LONGER_PURCHASE_ARRAY, "1,0,1,0");
        StartLongerPrice = RemoteRange.Int(remote, START_LONGER_PRICE, 400, 0, 100000);
        FreeFeverFrequency = RemoteRange.Int(remote, FREE_FEVER_FREQUENCY, 1000, 1, 100000);
        FeverModeStartLevel = RemoteRange.Int(remote, FEVER_MODE_START_LEVEL, 3, 1, 1000);
        FeverModeTime = RemoteRange.Int(remote, FEVER_MODE_TIME, 10, 1, 60);
        FeverModeCharacterSpeed = RemoteRange.Int(remote, FEVER_MODE_CHARACTER_SPEED, 35, 8, 80);
        FeverModeHasPreview = remote.GetBool(FEVER_MODE_HAS_PREVIEW, true);
        FeverModeFirstIsFree = remote.GetBool(FEVER_MODE_FIRST_IS_FREE, false);
        NoADButtonActive = remote.GetBool(NO_AD_BUTTON_ACTIVE, false);
        DynamicRewardArrowMovementTime = RemoteRange.Int(remote, DYNAMIC_REWARD_ARROW_MOVEMENT_TIME, 100, 10, 1000);
        HighScoreCameraZoom = remote.GetBool(HIGH_SCORE_CAMERA_ZOOM, true);
        LevelEnviromentActive = remote.GetBool(ENVIROMENT_ACTIVE, false);
        FeverRushModeActive = remote.GetBool(FEVER_RUSH_MODE, false);
        FeverRushThreshold = RemoteRange.Int(remote, FEVER_RUSH_THRESHOLD, 25, 1, 1000);
        VisualFeedbackActive = remote.GetBool(VISUAL_FEEDBACK_ACTIVE, false);
        VisualFeedbackHairFrequency = RemoteRange.Int(remote, VISUAL_FEEDBACK_HAIR_FREQEUNCY, 8, 1, 100);
        // The lowest value lies well above 0, so a remote 0 or a negative number cannot become the
        // runner's speed; the fever speed is bounded in the same way.
        CharacterMovementSpeed = RemoteRange.Int(remote, CHARACTER_SPEED, 13, 6, 40);
        CameraMode = RemoteRange.Int(remote, CAMERA_MODE, 1, 1, 3);
        ShopFreeMoneyButton = RemoteRange.Int(remote, SHOP_FREE_MONEY_BUTTON, 150, 0, 100000);
        // An unlock costs at least 1, whereas the free-money amount and the longer-hair price may
        // go down to 0.
        ShopUnlockItemPrice = RemoteRange.Int(remote, SHOP_UNLOCK_ITEM_PRICE, 600, 1, 1000000);
        GameEndRewardMultiplier = RemoteRange.Int(remote, GAME_END_REWARD_MULTIPLIER, 3, 1, 10);
        GetButtonWaitingTime = RemoteRange.Int(remote, GET_BUTTON_WAITING_TIME, 2, 0, 10);
        GiftOpenLevel = RemoteRange.Int(remote, GIFT_OPEN_LEVEL, 5, GIFT_OPEN_LEVEL_MIN, GIFT_OPEN_LEVEL_MAX);
        LoseButtonDelay = RemoteRange.Int(remote, PROGRESS_LOSEBUTTON_WAITING_TIME, 3, 0, 10);
        FinishDiamondMultiplier = RemoteRange.Int(remote, FINISH_DIAMOND_MULTIPLIER, 1, 1, 10);
        SingleHairGroupCount = RemoteRange.Int(remote, SINGLE_HAIR_GROUND_COUNT, 3, 0, 5);
        RateUsLink_IOS = remote.GetString(RATEUS_LINK_IOS, TandrelUtil.RATE_LINK_IOS);
        RateUsLink_ANDROID = remote.GetString(RATEUS_LINK_ANDROID, TandrelUtil.RATE_LINK_ANDROID);
        ChestProbability = remote.GetString(CHEST_PROBABILITY, "50-75-100");
        DynamicRewardMultipliers = remote.GetString(DYNAMIC_REWARD_MULTPILERS, "2-3-5-3-2");

        RateUsRequest = RemoteRange.Int(remote, RATE_US_REQUEST, 3, 1, 1000);
        // With 0 the time-out has passed from the first moment, because
        // AdvertisementManager.HasPassedTimeOut compares with "at least" and its counter starts at
        // 0.
        InterstitialTimeOut = RemoteRange.Int(remote, INTERSTITIAL_TIMEOUT, 30, 0, 3600);
        InterstitialStartingLevel = RemoteRange.Int(remote, INTERSTITIAL_STARTING_LEVEL, 3, 1, 1000);

        // Has to follow the reading of both InterToggle and the starting level, as it overrides
        // the first by the second. With a starting level of 3, levels 1 and 2 have no
        // interstitials and level 3 is the first that may. Banner and cross-promotion are not
        // affected.
        if (PrefManager.GetLevel() < InterstitialStartingLevel)
        {
            Log.Message(NOT_AD_LEVEL);
            InterToggle = false;
        }
        // Comes last, so that an owned no-ads purchase wins over whatever the remote switches say.
        CloseADPurchased();
    }

    /// <summary>After the no-ads purchase (or its restore) no interstitial, banner or cross-promotion is shown.</summary>
    public void CloseADPurchased()
    {
        // IAPManager calls this straight after storing the purchase flag, so the ads stop within
        // the running scene; later scenes get the same result through Load.
        if (!PrefManager.IsNoADPurchased())
            return;
        // Nothing turns these back on during the scene except another Load, which ends by calling
        // this method again.
        CrossToggle = false;
        InterToggle = false;
        BannerToggle = false;
    }

    /// <summary>Chances in per cent, each within 0..100.</summary>
    public int[] GetChestProbability() => RemoteRange.List(Service, CHEST_PROBABILITY, SplitRemoteStringToInt(ChestProbability), 0, 100);

    /// <summary>The spinning reward's multipliers, each within 1..10: no zone may pay nothing or take money.</summary>
    public int[] GetDynamicRewardedProbability() =>
        RemoteRange.List(Service, DYNAMIC_REWARD_MULTPILERS, SplitRemoteStringToInt(DynamicRewardMultipliers), 1, 10);

    /// <summary>The longer-hair offer's pattern (1 = paid with money, 0 = with an ad), refreshing its price first.</summary>
    public int[] GetStartLongerPurchaseArray()
    {
        // Reads the service afresh instead of using the loaded text, so pattern and price are
        // taken at the same moment. Both reads and the range check share this one reference.
        var remote = Service;
        // Repeats the default and limits used in Load; change them in both places.
        StartLongerPrice = RemoteRange.Int(remote, START_LONGER_PRICE, 400, 0, 100000);
        // This list is separated by commas, unlike the two above, so the separator has to be
        // passed. The default gives 1, 0, 1, 0, an offer that alternates between money and an ad.
        return RemoteRange.List(remote, START_LONGER_PURCHASE_ARRAY, SplitRemoteStringToInt(remote.GetString(START_LONGER_PURCHASE_ARRAY, "1,0,1,0"), ','), 0, 1);
    }

    /// <summary>
    /// Uses the values read by Load, while the player's level is read at the time of the call.
    /// </summary>
    public bool IsDynamicRewardedLevel() => IsFeatureLevel(DynamicRewardStartLevel, DynamicRewardLevelFrequency);

    public bool HasStartLongerHairButton() => IsFeatureLevel(LongerHairButtonStartLevel, StartLongerHairFrequency);

    /// <summary>
    /// The integers of a list separated by <paramref name="separator"/>, in order. A piece that is not a decimal
    /// integer (an empty piece, letters) is logged and skipped, so a typo in the console cannot stop a level; an
    /// empty text is an empty list.
    /// </summary>
    public static int[] SplitRemoteStringToInt(string text, char separator = '-')
    {
        // Needed ahead of the split, because splitting an empty text yields one empty piece, which
        // would be logged as a typo.
        if (string.IsNullOrWhiteSpace(text))
            return [];
        var result = new List<int>();
        // A skipped piece closes the gap: "2-x-5" gives 2 and 5, so the 5 moves from third to
        // second place. In a dash list a minus sign is itself a separator, so "-5-10" gives an
        // empty piece, which is logged, and then 5 and 10.
        foreach (string piece in text.Split(separator))
        {
            // Spaces around a number are accepted, so "1, 0" parses with a comma as separator. A
            // number too large for an int fails like letters do and is skipped.
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                result.Add(value);
            else
                Log.WarningMessage($"Remote list \"{text}\": \"{piece}\" is not a whole number; skipped.");
        }
        return [.. result];
    }

    /// <summary>
    /// Tells whether the stored level is one on which a repeating feature appears. Multiples are
    /// counted from 0 and not from the start level: with start 3 and frequency 3 it holds for 3, 6
    /// and 9, but with start 4 and frequency 3 the first is 6.
    /// </summary>
    private static bool IsFeatureLevel(int startLevel, int frequency)
    {
        int level = PrefManager.GetLevel();
        if (level < startLevel)
            return false;
        // The test for less than 2 must stay in front: it makes 0 and 1 mean every level, and it
        // keeps a frequency of 0 away from the remainder, which would throw a division by zero.
        return frequency < 2 || level % frequency == 0;
    }
}
