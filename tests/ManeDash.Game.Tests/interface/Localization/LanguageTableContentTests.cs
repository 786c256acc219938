/*
 * Checks the content of the language tables and the lookups that read them. The tables are
 * examined as plain data, without a scene, by field name, by label kind and by praise step. Adding
 * a language, a string field or a praise step means updating the expected lists and counts here
 * along with the tables.
 */
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Runner;

namespace ManeDash.Game.Tests.Interface.Localization;

public class LanguageTableContentTests
{
    /// <summary>
    /// Written out and not taken from LanguageTables, so a table that goes missing makes its cases
    /// fail instead of vanish.
    /// </summary>
    public static TheoryData<string> Languages => new() { "English", "Turkish", "German", "Chinese", "Arabic" };

    [Fact]
    public void TheFiveTablesAreListedInTheShippedOrderEachAsItsOwnType()
    {
        var tables = LanguageTables.All;

        Assert.Equal(["English", "Turkish", "German", "Chinese", "Arabic"], tables.Select(t => t.Name));
        // IsType accepts only the exact type, so a table built from a shared or derived class
        // would fail.
        Assert.IsType<Localization_English>(tables[0]);
        Assert.IsType<Localization_Turkish>(tables[1]);
        Assert.IsType<Localization_German>(tables[2]);
        Assert.IsType<Localization_Chinese>(tables[3]);
        Assert.IsType<Localization_Arabic>(tables[4]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTableHasATextForEveryKeyAndAWordForEveryPraiseStep(string language)
    {
        var table = Assert.Single(LanguageTables.All, t => t.Name == language);

        // Reflection finds the public fields of type string, so a new key is checked in each
        // language without being listed here. The praise words are an array and are checked
        // separately below.
        var keys = typeof(LocalizationBase).GetFields().Where(f => f.FieldType == typeof(string)).Select(f => f.Name).ToList();
        // The fixed count makes adding or removing a key a deliberate step: change this number
        // together with the table fields.
        Assert.Equal(85, keys.Count);
        Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(table.GetText(key)), $"{language} has no {key}"));
        Assert.Equal(Enum.GetValues<VisualFeedbackType>().Length, table.VISUAL_FEEDBACK_TEXTS.Length);
        Assert.All(table.VISUAL_FEEDBACK_TEXTS, word => Assert.False(string.IsNullOrWhiteSpace(word)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelKindShowsATextInEveryLanguage(string language)
    {
        var table = Assert.Single(LanguageTables.All, t => t.Name == language);

        Assert.All(Enum.GetValues<TextName>(), name => Assert.NotEqual("", table.GetText(name)));
    }

    /// <summary>
    /// The name of a label kind is often not the name of its key, as with HigScoreText and
    /// HIGH_SCORE, so the mapping cannot be derived from the name. Values outside the enum, such as
    /// 48 and -1, give an empty key.
    /// </summary>
    [Theory]
    [InlineData(TextName.HigScoreText, "HIGH_SCORE")]
    [InlineData(TextName.SwipeToPlay, "SWIPE_TO_PLAY")]
    [InlineData(TextName.StartLonger, "START_LONGER_BUTTON_TEXT")]
    [InlineData(TextName.Rate, "RATE")]
    [InlineData(TextName.TAP_FOR, "TAP_FOR_TEXT")]
    [InlineData(TextName.FAIL_TEXT, "FAIL")]
    [InlineData(TextName.MUSIC, "MUSIC_TEXT")]
    [InlineData(TextName.RESTORE_PURCHASES, "RESTORE_PURCHASE_TEXT")]
    [InlineData(TextName.SOUND, "SOUND")]
    [InlineData(TextName.IT_LOOKS_GREAT_ON_YOU_TEXT, "IT_LOOKS_GREAT_ON_YOU_TEXT")]
    [InlineData(TextName.REDUCED_MOTION_TEXT, "REDUCED_MOTION_TEXT")]
    [InlineData(TextName.NO_ADS_TEXT, "NO_ADS_TEXT")]
    [InlineData(TextName.FAIL_REASON_HAIR_TEXT, "FAIL_REASON_HAIR_TEXT")]
    [InlineData(TextName.FAIL_REASON_FELL_TEXT, "FAIL_REASON_FELL_TEXT")]
    [InlineData(TextName.FAIL_REASON_HIT_TEXT, "FAIL_REASON_HIT_TEXT")]
    [InlineData((TextName)48, "")]
    [InlineData((TextName)(-1), "")]
    public void ALabelKindShowsTheKeyOfItsTableEntry(TextName name, string key)
    {
        Assert.Equal(key, LocalizationBase.KeyOf(name));
    }

    [Fact]
    public void TextsAreReturnedExactlyAsStored()
    {
        var english = LanguageTables.All[0];

        Assert.Equal(english.FAIL, english.GetText(TextName.FAIL_TEXT));
        Assert.Equal(english.SUCCESSFULLY_RESTORE_TEXT, english.GetText("SUCCESSFULLY_RESTORE_TEXT"));
        // The semicolon is still in the text here, because line breaks are applied by the label
        // that shows it and not by the table.
        Assert.Contains(";", english.GetText(TextName.StartLonger));
        Assert.Equal("", english.GetText((TextName)48));
        // This field exists but is an array and not a string, so a lookup by its name gives an
        // empty text.
        Assert.Equal("", english.GetText("VISUAL_FEEDBACK_TEXTS"));
        // The enum value serves directly as the index into the praise words, so their order must
        // match the enum. Index 4 is the last word, and 5 gives an empty text instead of an
        // exception.
        Assert.Equal(english.VISUAL_FEEDBACK_TEXTS[4], english.GetVisualFeedbackText((int)VisualFeedbackType.Hair_Count_25));
        Assert.Equal("", english.GetVisualFeedbackText(5));
    }

    [Theory]
    [InlineData("chinese", "Chinese")]
    [InlineData("ARABIC", "Arabic")]
    [InlineData("Klingon", null)]
    public void ALanguageNamedOnTheCommandLineIsMatchedInAnyCase(string asked, string? expected)
    {
        // The match ignores case but returns the table's own spelling, so "ARABIC" gives "Arabic".
        // An unknown name gives null and no fallback.
        Assert.Equal(expected, LanguageTables.CanonicalName(asked));
    }
}
