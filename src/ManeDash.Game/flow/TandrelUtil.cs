/*
 * Gives strings that must match elsewhere character for character one spelling, and gives callers
 * one place to read translated text. The two halves work differently: names, paths and lists are
 * fixed values, while a text property looks its value up at every read. Such a property hands a
 * selector to Text, which takes the current table from ActiveLanguage, and that in turn asks the
 * LanguageInitializer instance. The class keeps no state and needs no set-up call. A text read
 * before a language is active comes back empty instead of throwing, so a caller that keeps the
 * result must read again later.
 */
using ManeDash.Game.Interface.Localization;

namespace ManeDash.Game.Flow;

/// <summary>
/// The game's shared vocabulary: store keys, tags, child names, scene and resource paths, built-in lists, shader
/// properties, and the texts of the active language.
/// </summary>
public static class TandrelUtil
{
    // Key-value store keys.
    public const string PKEY_BYPASS = "Bypass";
    /// <summary>
    /// For a store key the value matters, not the constant's name: changing the text of a key cuts
    /// the game off from whatever was saved under the old text.
    /// </summary>
    public const string PKEY_LEVEL = "Level";
    public const string PKEY_MONEY = "Money";
    public const string PKEY_VIBRATION = "Vibration";
    public const string PKEY_SOUND = "Sound";
    public const string PKEY_MUSIC = "Music";
    public const string PKEY_REDUCED_MOTION = "ReducedMotion";
    /// <summary>
    /// A separate entry from "Music", so the two settings are stored without overwriting each
    /// other.
    /// </summary>
    public const string PKEY_MUSIC_VOLUME = "MusicVolume";
    public const string PKEY_EFFECTS_VOLUME = "EffectsVolume";
    public const string PKEY_HIGH_SCORE = "HighScore";
    /// <summary>
    /// The stored text is "LastLoopFailed", which differs from the constant's name; search for that
    /// text when inspecting saved values.
    /// </summary>
    public const string LAST_LOOP_PLAYED = "LastLoopFailed";
    public const string FORCE_QUIT = "ForceQuit";
    public const string INTER_ACTIVATED = "InterActivated";
    public const string KEY = "Key";
    public const string LANGUAGE = "Language";
    public const string GIFT_PROGRESS = "GiftProgress";
    public const string GIFT_INDEX = "GiftIndex";
    public const string PKEY_LOOPLEVEL = "LoopLevel";

    /// <summary>
    /// A property, not a constant, so it cannot serve as a case label, attribute argument or
    /// default parameter value. The key's unusual casing is part of it and must be kept to find a
    /// stored purchase.
    /// </summary>
    public static string PKEY_NO_AD_PURCHASE => "NoADPURCHASED";

    // Tags.
    public const string UNTAGGED = "Untagged";
    public const string PLAYER = "Player";
    public const string HAIR_CONTACT = "HairContact";
    /// <summary>
    /// BoneFollower gives a follower this tag when it shows it and puts UNTAGGED back when it hides
    /// it, so the tag marks only followers whose strand bone is showing.
    /// </summary>
    public const string HAIR_BONE = "HairBone";
    public const string HAIR_ADDER = "HairAdder";
    public const string FINISH = "Finish";
    public const string FAIL = "Fail";
    public const string CHEST_KEY = "ChestKey";
    public const string ITEM_ON_LANE = "ItemOnLane";
    public const string FRAGMENTED_OBJECT = "FragmentedObject";
    public const string ENEMY = "Enemy";
    public const string TRUCK = "Truck";
    public const string PORTER = "Porter";
    public const string ROAD = "Road";
    public const string IGNORE = "Ignore";
    public const string COLOR_SPRAY = "ColorSpray";
    public const string GROUND = "Ground";

    // Name parts, animation names and child names.
    public const string GUILLOTINE = "Guillotine";
    public const string FALLBACK = "FallBack";
    public const string DANCE = "Dance";
    public const string RUN = "Run";
    public const string SWING = "Swing";
    /// <summary>
    /// Lower case, unlike its neighbours; C# string equality is case-sensitive, so "Mesh" would not
    /// match.
    /// </summary>
    public const string MESH = "mesh";
    public const string ARROW = "Arrow";
    public const string PARTICLE_POINT = "ParticlePoint";
    public const string MULTIPLIER_TEXT = "MultiplierText";
    /// <summary>
    /// The names of the rainbow sets start with this text, and HairMaterials builds material names
    /// from them, for example "Rainbow_Harley_0" for the first strand.
    /// </summary>
    public const string RAINBOW_HAIR = "Rainbow";
    /// <summary>
    /// Matches the built-in gradients, "Gradient0" to "Gradient5". The shop's gradient materials
    /// have names such as "HotHair0", so a test for this name part does not catch them.
    /// </summary>
    public const string GRADIENT_HAIR = "Gradient";
    public const string EMISSION_COLOR = "_EmissionColor";

    // Scenes, resources and built-in lists.
    public const string MAIN_SCENE = "Main";
    /// <summary>
    /// Same text as PKEY_LEVEL but a different job: LEVELS_PATH is built from this one, so changing
    /// it moves the path of the level resources and leaves the store key alone.
    /// </summary>
    public const string LEVEL = "Level";
    public const string LEVELS = "Levels";

    /// <summary>Resource paths are joined with "/" on every platform, so level index 12 is "Levels/Level12".</summary>
    public const string LEVELS_PATH = LEVELS + "/" + LEVEL;

    public const string PROGRESS_SPRITES_PATH = "ProgressSprites";
    public const string DEFAULT_LANGUAGE = "English";
    /// <summary>
    /// Starts with the whole text of the ITEM_ON_LANE tag, so a prefix test for that tag's text
    /// would match this name too.
    /// </summary>
    public const string ITEM_ON_LANE_LEVELS = "ItemOnLaneLevels";
    /// <summary>
    /// Forty level numbers joined by "-", in which position and number agree: the twelfth entry is
    /// 12.
    /// </summary>
    public const string DEFAULT_LEVEL_ORDER = "1-2-3-4-5-6-7-8-9-10-11-12-13-14-15-16-17-18-19-20-21-22-23-24-25-26-27-28-29-30-31-32-33-34-35-36-37-38-39-40";
    /// <summary>
    /// Also forty entries, but each even position p up to 30 holds 40 + p/2 instead of p: position
    /// 2 gives 41, position 28 gives 54 and position 30 gives 55. From 31 on it equals the default
    /// order.
    /// </summary>
    public const string ROTATABLE_ROAD_LEVEL_ORDER = "1-41-3-42-5-43-7-44-9-45-11-46-13-47-15-48-17-49-19-50-21-51-23-52-25-53-27-54-29-55-31-32-33-34-35-36-37-38-39-40";
    /// <summary>
    /// The twenty odd numbers from 1 to 39, in the same dash-separated form as the level orders.
    /// </summary>
    public const string DEFAULT_KEY_LEVELS = "1-3-5-7-9-11-13-15-17-19-21-23-25-27-29-31-33-35-37-39";
    /// <summary>
    /// Holds the same list as DEFAULT_KEY_LEVELS, but neither is built from the other, so an edit
    /// to one does not reach the other.
    /// </summary>
    public const string DEFAULT_KEY_LEVELS_V2_1 = "1-3-5-7-9-11-13-15-17-19-21-23-25-27-29-31-33-35-37-39";
    /// <summary>
    /// Eight rising numbers at uneven distances, from 5 up to 40, the last number of the default
    /// level order.
    /// </summary>
    public const string DEFAULT_PROGRESS_ORDER = "5-10-11-20-22-28-35-40";

    // Store pages; there is no published page, so these are the stores' own addresses for the game's name.
    public const string RATE_LINK_IOS = "https://apps.apple.com/app/mane-dash";
    /// <summary>
    /// Ends in an open "hl=" parameter, which the store reads as the page's language, so a language
    /// code can be appended directly. Keep that parameter last.
    /// </summary>
    public const string RATE_LINK_ANDROID = "https://play.google.com/store/apps/details?id=com.manedash.game&hl=";

    // Texts of the active language table, read at each call so that a language change shows at the next read.
    public static string HIGH_SCORE => Text(t => t.HIGH_SCORE);
    /// <summary>
    /// The selector names a member of LocalizationBase, so a new text needs its entry there first;
    /// a misspelt entry stops the build instead of showing a blank label.
    /// </summary>
    public static string SWIPE_TO_PLAY => Text(t => t.SWIPE_TO_PLAY);
    public static string START_LONGER_BUTTON_TEXT => Text(t => t.START_LONGER_BUTTON_TEXT);
    public static string RATE => Text(t => t.RATE);
    /// <summary>
    /// The translated label, not the setting: the store key is PKEY_SOUND. Used as a key, this
    /// would change with the language.
    /// </summary>
    public static string SOUND => Text(t => t.SOUND);
    public static string VIBRATION => Text(t => t.VIBRATION);
    public static string RESTART => Text(t => t.RESTART);
    public static string EXIT => Text(t => t.EXIT);
    public static string RESUME => Text(t => t.RESUME);
    public static string GET => Text(t => t.GET);
    public static string CLAIM => Text(t => t.CLAIM);
    public static string SHOP => Text(t => t.SHOP);
    public static string TAP_FOR_TEXT => Text(t => t.TAP_FOR_TEXT);
    public static string FEVER_MODE => Text(t => t.FEVER_MODE);
    public static string TAP_AND_HOLD => Text(t => t.TAP_AND_HOLD);
    public static string X_TEXT => Text(t => t.X_TEXT);
    public static string HOT_TEXT => Text(t => t.HOT_TEXT);
    public static string TRENDY_TEXT => Text(t => t.TRENDY_TEXT);
    public static string STAR_TEXT => Text(t => t.STAR_TEXT);
    public static string UNLOCK_RANDOM_TEXT => Text(t => t.UNLOCK_RANDOM_TEXT);
    public static string GET_FREE_TEXT => Text(t => t.GET_FREE_TEXT);
    public static string SUCCESS_TEXT => Text(t => t.SUCCESS_TEXT);
    public static string YOU_FAILED_TEXT => Text(t => t.YOU_FAILED_TEXT);
    public static string RETRY_TEXT => Text(t => t.RETRY_TEXT);
    public static string SECOND_CHANCE_TEXT => Text(t => t.SECOND_CHANCE_TEXT);
    public static string OPEN_ALL_TEXT => Text(t => t.OPEN_ALL_TEXT);
    public static string BEST_PRIZE_TEXT => Text(t => t.BEST_PRIZE_TEXT);
    public static string CONTINUE_TEXT => Text(t => t.CONTINUE_TEXT);
    public static string LOSE_IT_TEXT => Text(t => t.LOSE_IT_TEXT);
    public static string ON_TEXT => Text(t => t.ON_TEXT);
    public static string OFF_TEXT => Text(t => t.OFF_TEXT);
    public static string TAP_CHESTS_TO_OPEN_TEXT => Text(t => t.TAP_CHESTS_TO_OPEN_TEXT);
    public static string SHOWROOM_CLAIM_TEXT => Text(t => t.SHOWROOM_CLAIM_TEXT);
    public static string FREE_TEXT => Text(t => t.FREE_TEXT);
    public static string IT_LOOKS_GREAT_ON_YOU_TEXT => Text(t => t.IT_LOOKS_GREAT_ON_YOU_TEXT);
    public static string MUSIC_TEXT => Text(t => t.MUSIC_TEXT);
    public static string RESTORE_PURCHASE_TEXT => Text(t => t.RESTORE_PURCHASE_TEXT);
    public static string WATCH_FOR_SPECIAL_TEXT => Text(t => t.WATCH_FOR_SPECIAL_TEXT);
    public static string PLAY_FOR_SPECIAL_TEXT => Text(t => t.PLAY_FOR_SPECIAL_TEXT);
    public static string YOU_NEED_MORE_DIAMOND => Text(t => t.YOU_NEED_MORE_DIAMOND);
    public static string TOAST_MESSAGE_AD => Text(t => t.TOAST_MESSAGE_AD);
    public static string LVL_TEXT => Text(t => t.LVL_TEXT);
    public static string NEW_HIGH_SCORE_TEXT => Text(t => t.NEW_HIGH_SCORE_TEXT);
    public static string NO_AD_PURCHASED_SUCCESSFULLY_TEXT => Text(t => t.NO_AD_PURCHASED_SUCCESSFULLY_TEXT);
    public static string NO_AD_PURCHASE_FAILED_TEXT => Text(t => t.NO_AD_PURCHASE_FAILED_TEXT);
    public static string ALREADY_RESTORED_TEXT => Text(t => t.ALREADY_RESTORED_TEXT);
    /// <summary>
    /// Reads the table's FAIL entry under another name, because FAIL in this class is already the
    /// tag "Fail".
    /// </summary>
    public static string FAIL_TEXT => Text(t => t.FAIL);
    /// <summary>
    /// The table's entry has its words in another order, as has the one for RESTORE_FAILED_TEXT, so
    /// searching for this property's name does not lead to the translation.
    /// </summary>
    public static string RESTORE_SUCCESSFULLY_TEXT => Text(t => t.SUCCESSFULLY_RESTORE_TEXT);
    public static string RESTORE_FAILED_TEXT => Text(t => t.FAILED_RESTORE_TEXT);
    public static string MORE_GAMES_TEXT => Text(t => t.MORE_GAMES_TEXT);
    public static string NEW_TEXT => Text(t => t.NEW_TEXT);
    public static string AD_TEXT => Text(t => t.AD_TEXT);
    public static string PLAY_TEXT => Text(t => t.PLAY_TEXT);
    public static string PLAY_FREE_TEXT => Text(t => t.PLAY_FREE_TEXT);
    public static string AD_TAGLINE_TEXT => Text(t => t.AD_TAGLINE_TEXT);
    public static string REWARDED_VIDEO_TEXT => Text(t => t.REWARDED_VIDEO_TEXT);
    public static string SPONSORED_TEXT => Text(t => t.SPONSORED_TEXT);
    public static string REWARD_PENDING_TEXT => Text(t => t.REWARD_PENDING_TEXT);
    public static string REWARD_UNLOCKED_TEXT => Text(t => t.REWARD_UNLOCKED_TEXT);
    public static string AD_CLOSES_SOON_TEXT => Text(t => t.AD_CLOSES_SOON_TEXT);
    public static string THANKS_FOR_WATCHING_TEXT => Text(t => t.THANKS_FOR_WATCHING_TEXT);
    public static string WON_HAIR_TEXT => Text(t => t.WON_HAIR_TEXT);
    public static string WON_CHARACTER_TEXT => Text(t => t.WON_CHARACTER_TEXT);
    public static string WON_ACCESSORY_TEXT => Text(t => t.WON_ACCESSORY_TEXT);
    public static string WON_HAIR_STYLE_TEXT => Text(t => t.WON_HAIR_STYLE_TEXT);
    public static string REVIEW_TITLE_TEXT => Text(t => t.REVIEW_TITLE_TEXT);
    public static string REVIEW_BODY_TEXT => Text(t => t.REVIEW_BODY_TEXT);
    public static string REVIEW_RATE_TEXT => Text(t => t.REVIEW_RATE_TEXT);
    public static string REVIEW_LATER_TEXT => Text(t => t.REVIEW_LATER_TEXT);
    public static string REVIEW_NEVER_TEXT => Text(t => t.REVIEW_NEVER_TEXT);
    public static string STORE_PAGE_FAILED_TEXT => Text(t => t.STORE_PAGE_FAILED_TEXT);
    public static string NO_AD_SHEET_TITLE_TEXT => Text(t => t.NO_AD_SHEET_TITLE_TEXT);
    public static string NO_AD_SHEET_BODY_TEXT => Text(t => t.NO_AD_SHEET_BODY_TEXT);
    public static string NO_AD_SHEET_CANCEL_TEXT => Text(t => t.NO_AD_SHEET_CANCEL_TEXT);
    public static string NO_AD_SHEET_BUY_TEXT => Text(t => t.NO_AD_SHEET_BUY_TEXT);
    /// <summary>
    /// Bypasses Text, which yields a single string. A missing table and a missing array both give
    /// an empty array, so check the length before picking an element. No copy is made here, so
    /// treat the result as read-only.
    /// </summary>
    public static string[] VISUAL_FEEDBACK_TEXTS => ActiveLanguage?.VISUAL_FEEDBACK_TEXTS ?? [];

    // Before the scene's language initializer exists there is no table, and so nothing to show.
    private static LocalizationBase? ActiveLanguage => LanguageInitializer.instance?.ActiveLanguage;

    /// <summary>
    /// The table is read once and kept in a local, so the null test and the lookup use the same
    /// one. With no table the selector is not called at all; with a table whose entry is null, the
    /// second fallback applies. RATE, for instance, yields the table's RATE entry, or an empty
    /// string in either of those cases, so callers need no null check.
    /// </summary>
    private static string Text(Func<LocalizationBase, string> entry) => ActiveLanguage is { } table ? entry(table) ?? "" : "";
}
