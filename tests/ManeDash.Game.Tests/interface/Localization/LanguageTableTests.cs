/*
 * Checks the content of the shipped language tables straight from their JSON, without the game's
 * own loader. Texts opens one table and hands its "Texts" object to the theories, which run once
 * per language and test keys, line breaks, praise words and the level prefix. The last theory
 * instead takes all texts of a table as one string and looks for the language's special letters. A
 * key added to the tables must also be added to expectedKeys at the same position.
 */
using System.Text.Json;

namespace ManeDash.Game.Tests.Interface.Localization;

public class LanguageTableTests
{
    // Every key a table must carry, in the order the tables list them.
    private static readonly string[] expectedKeys =
    [
        "TOAST_MESSAGE_AD", "HIGH_SCORE", "WATCH_FOR_SPECIAL_TEXT", "PLAY_FOR_SPECIAL_TEXT", "CLAIM", "FAIL",
        "YOU_NEED_MORE_DIAMOND", "SWIPE_TO_PLAY", "LVL_TEXT", "RATE", "SOUND", "VIBRATION", "RESTART", "EXIT",
        "RESUME", "GET", "SHOP", "TAP_FOR_TEXT", "FEVER_MODE", "START_LONGER_BUTTON_TEXT", "TAP_AND_HOLD",
        "X_TEXT", "GET_FREE_TEXT", "UNLOCK_RANDOM_TEXT", "STAR_TEXT", "TRENDY_TEXT", "HOT_TEXT", "SUCCESS_TEXT",
        "YOU_FAILED_TEXT", "RETRY_TEXT", "SECOND_CHANCE_TEXT", "OPEN_ALL_TEXT", "CONTINUE_TEXT",
        "BEST_PRIZE_TEXT", "LOSE_IT_TEXT", "ON_TEXT", "OFF_TEXT", "TAP_CHESTS_TO_OPEN_TEXT",
        "SHOWROOM_CLAIM_TEXT", "NEW_HIGH_SCORE_TEXT", "FREE_TEXT", "IT_LOOKS_GREAT_ON_YOU_TEXT",
        "RESTORE_PURCHASE_TEXT", "NO_AD_PURCHASED_SUCCESSFULLY_TEXT", "NO_AD_PURCHASE_FAILED_TEXT",
        "SUCCESSFULLY_RESTORE_TEXT", "ALREADY_RESTORED_TEXT", "FAILED_RESTORE_TEXT", "MUSIC_TEXT",
        "MORE_GAMES_TEXT", "NEW_TEXT", "AD_TEXT", "PLAY_TEXT", "PLAY_FREE_TEXT", "AD_TAGLINE_TEXT", "REWARDED_VIDEO_TEXT",
        "SPONSORED_TEXT", "REWARD_PENDING_TEXT", "REWARD_UNLOCKED_TEXT", "AD_CLOSES_SOON_TEXT", "THANKS_FOR_WATCHING_TEXT",
        "WON_HAIR_TEXT", "WON_CHARACTER_TEXT", "WON_ACCESSORY_TEXT", "WON_HAIR_STYLE_TEXT",
        "REDUCED_MOTION_TEXT", "MUSIC_VOLUME_TEXT", "EFFECTS_VOLUME_TEXT", "SETTINGS_TEXT", "PAUSED_TEXT", "QUIT_TEXT", "NO_ADS_TEXT",
        "FAIL_REASON_HAIR_TEXT", "FAIL_REASON_FELL_TEXT", "FAIL_REASON_HIT_TEXT",
        "REVIEW_TITLE_TEXT", "REVIEW_BODY_TEXT", "REVIEW_RATE_TEXT", "REVIEW_LATER_TEXT", "REVIEW_NEVER_TEXT", "STORE_PAGE_FAILED_TEXT",
        "NO_AD_SHEET_TITLE_TEXT", "NO_AD_SHEET_BODY_TEXT", "NO_AD_SHEET_CANCEL_TEXT", "NO_AD_SHEET_BUY_TEXT",
        "VISUAL_FEEDBACK_TEXTS",
    ];

    /// <summary>
    /// The one entry that holds an array instead of a string, so the plain text checks skip it and
    /// the praise test reads it alone.
    /// </summary>
    private const string FeedbackKey = "VISUAL_FEEDBACK_TEXTS";

    // One praise text per hair-count step (Hair_Count_5 ... Hair_Count_25).
    private const int FeedbackSteps = 5;

    public static TheoryData<string> Languages => new() { "English", "Turkish", "German", "Chinese", "Arabic" };

    /// <summary>
    /// Parses the table afresh on each call and throws if "Language" or "Texts" is missing, which
    /// fails the calling test. A null language name becomes an empty string, which then differs
    /// from the expected name.
    /// </summary>
    private static JsonElement Texts(string language, out string declaredLanguage)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepositoryContent.TablePath(language)));
        declaredLanguage = doc.RootElement.GetProperty("Language").GetString() ?? "";
        // The clone outlives the document, which is disposed on return; without it the caller
        // would read from a disposed JsonDocument.
        return doc.RootElement.GetProperty("Texts").Clone();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TableNamesItsLanguageAndHasEveryKeyInOrder(string language)
    {
        var texts = Texts(language, out var declared);

        Assert.Equal(language, declared);
        // Both sequences are compared item by item, so a missing, extra, doubled or moved key
        // fails.
        Assert.Equal(expectedKeys, texts.EnumerateObject().Select(p => p.Name));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextIsNonEmptyAndHasAtMostOneLineBreak(string language)
    {
        var texts = Texts(language, out _);

        foreach (var entry in texts.EnumerateObject().Where(p => p.Name != FeedbackKey))
        {
            Assert.True(entry.Value.ValueKind == JsonValueKind.String, $"{language} {entry.Name} is not a text");
            var text = entry.Value.GetString()!;
            Assert.False(string.IsNullOrWhiteSpace(text), $"{language} {entry.Name} is empty");
            // The label shows only the first two pieces of a text split at ';'.
            var pieces = text.Split(';');
            Assert.True(pieces.Length <= 2, $"{language} {entry.Name} has more than two lines: \"{text}\"");
            // A stray separator is caught here: "PLAY;" splits into "PLAY" and "", which passes
            // the count of two but has an empty second line.
            Assert.All(pieces, p => Assert.False(string.IsNullOrWhiteSpace(p), $"{language} {entry.Name} has an empty line"));
            // The break is written as ';' in the tables, so a raw newline would bypass the
            // two-line limit checked above.
            Assert.DoesNotContain('\n', text);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PraiseTextsAreOneShortWordPerStep(string language)
    {
        var feedback = Texts(language, out _).GetProperty(FeedbackKey);

        Assert.Equal(JsonValueKind.Array, feedback.ValueKind);
        // A null entry turns into an empty string and fails the length check below, while a number
        // or object makes GetString throw.
        var words = feedback.EnumerateArray().Select(e => e.GetString() ?? "").ToList();
        Assert.Equal(FeedbackSteps, words.Count);
        Assert.All(words, w => Assert.InRange(w.Trim().Length, 1, 16));
        // The comparison is case-sensitive and untrimmed, so "Wow" and "WOW" count as two words.
        Assert.Equal(words.Count, words.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void LevelPrefixEndsWithAGapBeforeTheNumber(string language)
    {
        // The heads-up display appends the level number directly to this text.
        var prefix = Texts(language, out _).GetProperty("LVL_TEXT").GetString()!;

        Assert.EndsWith(" ", prefix);
        // The first character can be read without a length check, because an empty prefix has
        // already failed the assertion above.
        Assert.False(char.IsWhiteSpace(prefix[0]));
    }

    [Theory]
    [InlineData("Turkish", "şğıİöüçŞÇÖÜĞ")]
    [InlineData("German", "äöüßÄÖÜ")]
    public void LatinLanguagesUseTheirOwnLetters(string language, string letters)
    {
        // Guards against a table typed on a keyboard without them ("Oyun icin", "Grossartig").
        var all = string.Concat(RepositoryContent.AllTexts(RepositoryContent.TablePath(language)));

        // Counts how many of the listed letters occur at least once, with upper and lower case
        // kept apart. Half of them, rounded down, is enough: 6 of the 12 Turkish letters, 3 of the
        // 7 German ones.
        var used = letters.Count(all.Contains);
        Assert.True(used >= letters.Length / 2, $"{language} uses only {used} of \"{letters}\"");
    }
}
