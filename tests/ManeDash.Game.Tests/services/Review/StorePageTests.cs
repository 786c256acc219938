/*
 * Checks what the player sees when a rate request tries to open the store page, both from the
 * settings button and from the review prompt. Launch builds a session with a chosen language,
 * level, review answer and address opener. With an opener that refuses, the translated failure
 * message and the address must appear in a toast; with one that succeeds, no toast may show.
 */
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Tests.Interface.Settings;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.Services.Review;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Services.Review;

public sealed class StorePageTests : IDisposable
{
    private const string StoreUrl = "https://play.google.com/store/apps/details?id=com.manedash.game&hl=";

    private readonly List<PlayerSession> sessions = [];

    public void Dispose()
    {
        foreach (var s in sessions)
            s.Dispose();
    }

    private PlayerSession Launch(string language, IUrlOpener opener, int level = 1, ReviewAnswer? answer = null)
    {
        var s = new PlayerSession(prefs: p => p.SetInt("Level", level), services: e =>
        {
            e.Services.Register(new LanguageSettings(language));
            // A null answer leaves the prompt without a scripted reply, which does no harm at the
            // default level 1, where the prompt does not appear.
            ReviewDialogService.Register(e, drawn: false).AutoAnswer = answer;
            e.Services.Register(opener);
        });
        sessions.Add(s);
        return s;
    }

    /// <summary>
    /// Gives null when the toast canvas is missing or inactive, so text left in a hidden toast does
    /// not count as shown.
    /// </summary>
    private static string? Toast() =>
        SceneObject.Find("ToastCanvas") is { ActiveInHierarchy: true } ? SceneObject.Find("ToastText")?.GetComponent<Text>()?.Content : null;

    /// <summary>
    /// Builds the expected toast from the language's own table: the message, a line break, then the
    /// full address.
    /// </summary>
    private static string Unopened(string language) =>
        LanguageTables.All.Single(t => t.Name == language).STORE_PAGE_FAILED_TEXT + "\n" + StoreUrl;

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void TheSettingsRateButtonShowsTheStoreAddressWhenNothingCanOpenIt(string language)
    {
        var opener = new NoBrowserUrlOpener();
        var s = Launch(language, opener);
        s.Host.Seconds(0.3);
        s.Tap(s.Find("SettingsButton"));
        s.Tap(s.Find("Rate"));

        Assert.Equal([StoreUrl], opener.Asked);
        Assert.Equal(Unopened(language), Toast());
        // The toast must still be up three seconds later, leaving the player time to read the
        // address.
        s.Host.Seconds(3);
        Assert.Equal(Unopened(language), Toast());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    [InlineData("Chinese")]
    public void TheReviewPromptsRateShowsTheStoreAddressWhenNothingCanOpenIt(string language)
    {
        var opener = new NoBrowserUrlOpener();
        var s = Launch(language, opener, level: 3, answer: ReviewAnswer.Rate);
        s.Host.Seconds(0.3);

        // The scripted Rate answer leads here without a tap, and the address is asked for just
        // once.
        Assert.Equal([StoreUrl], opener.Asked);
        Assert.Equal(Unopened(language), Toast());
    }

    [Fact]
    public void AnOpenedStorePageShowsNoToast()
    {
        var opener = new RecordingUrlOpener();
        var s = Launch("English", opener);
        s.Host.Seconds(0.3);
        s.Tap(s.Find("SettingsButton"));
        s.Tap(s.Find("Rate"));

        Assert.Equal([StoreUrl], opener.Opened);
        Assert.Null(Toast());
    }
}
