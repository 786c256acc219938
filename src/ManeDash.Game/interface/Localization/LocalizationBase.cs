namespace ManeDash.Game.Interface.Localization;

/// <summary>
/// One language table: a text per key, the same keys in every language, plus the list of praise words. The asset's
/// name is the language's name. Texts are shown exactly as stored; a ";" inside one is a line break.
/// </summary>
public class LocalizationBase
{
    public string Name { get; set; } = "";

    public string TOAST_MESSAGE_AD = "";
    public string HIGH_SCORE = "";
    public string WATCH_FOR_SPECIAL_TEXT = "";
    public string PLAY_FOR_SPECIAL_TEXT = "";
    public string CLAIM = "";
    public string FAIL = "";
    public string YOU_NEED_MORE_DIAMOND = "";
    public string SWIPE_TO_PLAY = "";
    public string LVL_TEXT = "";
    public string RATE = "";
    public string SOUND = "";
    public string VIBRATION = "";
    public string RESTART = "";
    public string EXIT = "";
    public string RESUME = "";
    public string GET = "";
    public string SHOP = "";
    public string TAP_FOR_TEXT = "";
    public string FEVER_MODE = "";
    public string START_LONGER_BUTTON_TEXT = "";
    public string TAP_AND_HOLD = "";
    public string X_TEXT = "";
    public string GET_FREE_TEXT = "";
    public string UNLOCK_RANDOM_TEXT = "";
    public string STAR_TEXT = "";
    public string TRENDY_TEXT = "";
    public string HOT_TEXT = "";
    public string SUCCESS_TEXT = "";
    public string YOU_FAILED_TEXT = "";
    public string RETRY_TEXT = "";
    public string SECOND_CHANCE_TEXT = "";
    public string OPEN_ALL_TEXT = "";
    public string CONTINUE_TEXT = "";
    public string BEST_PRIZE_TEXT = "";
    public string LOSE_IT_TEXT = "";
    public string ON_TEXT = "";
    public string OFF_TEXT = "";
    public string TAP_CHESTS_TO_OPEN_TEXT = "";
    public string SHOWROOM_CLAIM_TEXT = "";
    public string NEW_HIGH_SCORE_TEXT = "";
    public string FREE_TEXT = "";
    public string IT_LOOKS_GREAT_ON_YOU_TEXT = "";
    public string RESTORE_PURCHASE_TEXT = "";
    public string NO_AD_PURCHASED_SUCCESSFULLY_TEXT = "";
    public string NO_AD_PURCHASE_FAILED_TEXT = "";
    public string SUCCESSFULLY_RESTORE_TEXT = "";
    public string ALREADY_RESTORED_TEXT = "";
    public string FAILED_RESTORE_TEXT = "";
    public string MUSIC_TEXT = "";
    public string MORE_GAMES_TEXT = "";
    public string NEW_TEXT = "";
    public string AD_TEXT = "";
    public string PLAY_TEXT = "";
    public string PLAY_FREE_TEXT = "";
    public string AD_TAGLINE_TEXT = "";
    public string REWARDED_VIDEO_TEXT = "";
    public string SPONSORED_TEXT = "";
    public string REWARD_PENDING_TEXT = "";
    public string REWARD_UNLOCKED_TEXT = "";
    public string AD_CLOSES_SOON_TEXT = "";
    public string THANKS_FOR_WATCHING_TEXT = "";
    public string WON_HAIR_TEXT = "";
    public string WON_CHARACTER_TEXT = "";
    public string WON_ACCESSORY_TEXT = "";
    public string WON_HAIR_STYLE_TEXT = "";
    public string REDUCED_MOTION_TEXT = "";
    public string MUSIC_VOLUME_TEXT = "";
    public string EFFECTS_VOLUME_TEXT = "";
    public string SETTINGS_TEXT = "";
    public string PAUSED_TEXT = "";
    public string QUIT_TEXT = "";
    public string NO_ADS_TEXT = "";
    public string FAIL_REASON_HAIR_TEXT = "";
    public string FAIL_REASON_FELL_TEXT = "";
    public string FAIL_REASON_HIT_TEXT = "";
    public string REVIEW_TITLE_TEXT = "";
    public string REVIEW_BODY_TEXT = "";
    public string REVIEW_RATE_TEXT = "";
    public string REVIEW_LATER_TEXT = "";
    public string REVIEW_NEVER_TEXT = "";
    public string STORE_PAGE_FAILED_TEXT = "";
    public string NO_AD_SHEET_TITLE_TEXT = "";
    public string NO_AD_SHEET_BODY_TEXT = "";
    public string NO_AD_SHEET_CANCEL_TEXT = "";
    public string NO_AD_SHEET_BUY_TEXT = "";
    public string[] VISUAL_FEEDBACK_TEXTS = [];

    /// <summary>The key a label of this kind shows; the empty text for a value outside the enumeration.</summary>
    public static string KeyOf(TextName textName) => textName switch
    {
        TextName.HigScoreText => nameof(HIGH_SCORE),
        TextName.SwipeToPlay => nameof(SWIPE_TO_PLAY),
        TextName.StartLonger => nameof(START_LONGER_BUTTON_TEXT),
        TextName.Rate => nameof(RATE),
        TextName.TAP_FOR => nameof(TAP_FOR_TEXT),
        TextName.FAIL_TEXT => nameof(FAIL),
        TextName.MUSIC => nameof(MUSIC_TEXT),
        TextName.RESTORE_PURCHASES => nameof(RESTORE_PURCHASE_TEXT),
        _ when Enum.IsDefined(textName) => textName.ToString(),
        _ => "",
    };

    public string GetText(TextName textName) => GetText(KeyOf(textName));

    /// <summary>The text stored under a key; the empty text for an unknown key or the list of praise words.</summary>
    public string GetText(string key) => LocalizationFields.Texts.TryGetValue(key, out var field) ? (string?)field.GetValue(this) ?? "" : "";

    /// <summary>The praise word of a step; the empty text when the table has none for it.</summary>
    public string GetVisualFeedbackText(int index) =>
        index >= 0 && index < VISUAL_FEEDBACK_TEXTS.Length ? VISUAL_FEEDBACK_TEXTS[index] : "";

    public override string ToString() => Name;
}
