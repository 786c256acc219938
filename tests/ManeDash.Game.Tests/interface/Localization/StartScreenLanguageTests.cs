/*
 * Loads the real start screen in a chosen language and searches everything visible on it for
 * English wording. StartScreen builds the game and waits for the ads, ShownTexts collects the
 * visible texts, and EnglishPhrases lists what must not appear among them. Shows compares one text
 * with one phrase. The English test runs the same search where it must succeed, so an empty result
 * in the other languages cannot come from a search that finds nothing.
 */
using System.Text.RegularExpressions;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Tests.Interface.Localization;

public sealed class StartScreenLanguageTests
{
    public static TheoryData<string> OtherLanguages => new() { "Turkish", "German", "Chinese", "Arabic" };

    /// <summary>The real start screen in <paramref name="language"/>, with drawn house ads (banner and cross-promotion up).</summary>
    private static (GameTestHost Game, HouseAdService Ads) StartScreen(string language)
    {
        var game = new GameTestHost();
        // The language and the ad service are registered before Configure and Load, so they are in
        // place when the scene is built.
        game.Engine.Services.Register(new LanguageSettings(language));
        var ads = HouseAdService.Register(game.Engine, new HouseAdSettings { Instant = false });
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        Assert.True(game.Host.Until(() => ads.Banner is { IsAlive: true } && ads.CrossPromo is { IsAlive: true }, 3),
            "the start screen shows the banner and the cross-promotion");
        game.Host.Frames(2);
        // The host is returned running, and the caller has to dispose it.
        return (game, ads);
    }

    /// <summary>Every text a player can see: interface labels and 3D texts that are on.</summary>
    private static List<string> ShownTexts() =>
        SceneObject.FindObjectsOfType<UiText>().Where(t => t.IsActiveAndEnabled).Select(t => t.Content)
            .Concat(SceneObject.FindObjectsOfType<TextMesh>().Where(t => t.Enabled && t.SceneObject.ActiveInHierarchy).Select(t => t.Text))
            .Where(t => !string.IsNullOrWhiteSpace(t))
            .ToList();

    /// <summary>
    /// English wording that a translated screen must not show: every English table text the language words differently,
    /// and every English word of the ads.
    /// </summary>
    private static List<string> EnglishPhrases(string language)
    {
        var english = LanguageTables.All.Single(t => t.Name == "English");
        var other = LanguageTables.All.Single(t => t.Name == language);
        // Keys worded alike in both languages are left out, since the shared word is correct
        // there. Texts are split at ';' because the screen puts a line break in its place, so
        // "A;B" is searched as "A" and as "B".
        var table = LocalizationFieldNames()
            .Where(key => english.GetText(key) != other.GetText(key))
            .SelectMany(key => english.GetText(key).Split(';'));
        var captions = AdCaptions.English;
        var ads = new[]
        {
            captions.MoreGames, captions.New, captions.Ad, captions.Play, captions.PlayFree, captions.Free, captions.Tagline,
            captions.RewardedVideo, captions.Sponsored, captions.RewardPending, captions.RewardUnlocked, captions.ClosesSoon,
            captions.ThanksForWatching,
        };
        // Empty and one-character phrases are dropped, as they would match too easily in unrelated
        // text.
        return table.Concat(ads).Select(p => p.Trim()).Where(p => p.Length > 1).Distinct().ToList();
    }

    /// <summary>
    /// Reads the public string fields by reflection, so a new text key is covered without a change
    /// here. VISUAL_FEEDBACK_TEXTS is not a string and stays out.
    /// </summary>
    private static IEnumerable<string> LocalizationFieldNames() =>
        typeof(LocalizationBase).GetFields().Where(f => f.FieldType == typeof(string)).Select(f => f.Name);

    /// <summary>
    /// Matches whole words in any case: "PLAY" is found in "Play now" but not in "Display". The
    /// lookarounds also work for a phrase that begins or ends with punctuation, where \b would not.
    /// The invariant culture keeps the machine's own casing rules, such as the Turkish i, out of
    /// the result.
    /// </summary>
    private static bool Shows(string text, string phrase) =>
        Regex.IsMatch(text, @"(?<!\w)" + Regex.Escape(phrase) + @"(?!\w)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void TheStartScreenShowsNoEnglishInAnotherLanguage(string language)
    {
        var (game, ads) = StartScreen(language);
        using var _ = game;
        var shown = ShownTexts();
        var phrases = EnglishPhrases(language);

        // Collects all matches before asserting, so one failure names each leftover text with its
        // English phrase.
        var english = shown.SelectMany(text => phrases.Where(p => Shows(text, p)).Select(p => $"\"{text}\" (English \"{p}\")")).ToList();
        Assert.True(english.Count == 0, $"{language} start screen shows English: {string.Join(", ", english)}");
        // The ads' words are the table's own.
        var table = LanguageTables.All.Single(t => t.Name == language);
        Assert.Equal(table.MORE_GAMES_TEXT, ads.CrossPromo!.Label);
        Assert.Contains(table.AD_TAGLINE_TEXT, string.Join("\n", ads.Banner!.Texts), StringComparison.Ordinal);
        // The label draws the separator as a newline, so the table text is converted before the
        // exact comparison.
        Assert.Contains(table.SWIPE_TO_PLAY.Replace(';', '\n'), shown);
    }

    [Fact]
    public void InEnglishTheSameCheckFindsTheAdsWords()
    {
        var (game, _) = StartScreen("English");
        using var __ = game;
        var shown = ShownTexts();

        Assert.Contains(shown, t => Shows(t, AdCaptions.English.MoreGames));
        Assert.Contains(shown, t => Shows(t, AdCaptions.English.Play));
        Assert.Contains(shown, t => Shows(t, "SWIPE TO PLAY"));
    }
}
