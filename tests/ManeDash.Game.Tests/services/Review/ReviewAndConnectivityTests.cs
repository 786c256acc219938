/*
 * Runs whole player sessions to check two services: the review prompt, with its language, answers
 * and failure, and the internet check against a local server. Launch prepares a session with a
 * stored level, a scripted review answer and an opener that records addresses instead of opening
 * them. The review tests then compare how often the prompt was shown and what was opened, while
 * the connectivity test drives frames until a result arrives. Sessions are collected in a list and
 * disposed after each test.
 */
using System.Diagnostics;
using ManeDash.Game.Services.Review;
using ManeDash.Game.Tests.Interface.Settings;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Services;
using ManeDash.Platform.Services.Review;
using ManeDash.Platform.Services.Web;

namespace ManeDash.Game.Tests.Services.Review;

public sealed class ReviewAndConnectivityTests : IDisposable
{
    private readonly List<PlayerSession> sessions = [];

    public void Dispose()
    {
        foreach (var s in sessions)
            s.Dispose();
    }

    /// <summary>
    /// Starts a session and lets it run for 0.3 seconds, enough for the prompt to have come up and
    /// been answered. The remote callback can change configuration values before play.
    /// </summary>
    private (PlayerSession Session, ReviewDialogService Review, RecordingUrlOpener Opener) Launch(int level, ReviewAnswer answer,
        Action<ManeDash.Platform.Services.RemoteConfig.MemoryRemoteConfig>? remote = null)
    {
        ReviewDialogService? review = null;
        var opener = new RecordingUrlOpener();
        // The services callback runs while the session is being constructed, so the prompt already
        // has its answer and the opener is in place when the first scene asks for them. This is
        // also why review is set once the constructor returns.
        var s = new PlayerSession(remote: remote, prefs: p => p.SetInt("Level", level), services: e =>
        {
            review = ReviewDialogService.Register(e, drawn: false);
            review.AutoAnswer = answer;
            e.Services.Register<IUrlOpener>(opener);
        });
        sessions.Add(s);
        s.Host.Seconds(0.3);
        return (s, review!, opener);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void TheReviewPromptIsAskedForOnTheRateUsLevel(int level, int shown)
    {
        // The level on which the prompt appears is 3 by default, and it is matched exactly: level
        // 4 gets no prompt although it is past it.
        var (_, review, _) = Launch(level, ReviewAnswer.Later);
        Assert.Equal(shown, review.Shown);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    [InlineData("Chinese")]
    public void TheDrawnPromptSpeaksThePlayersLanguage(string language)
    {
        ReviewDialogService? review = null;
        var s = new PlayerSession(prefs: p => p.SetInt("Level", 3), services: e =>
        {
            e.Services.Register(new ManeDash.Game.Interface.Localization.LanguageSettings(language));
            review = ReviewDialogService.Register(e, drawn: true);
        });
        sessions.Add(s);
        // No automatic answer is set, so the dialog stays open to be inspected; the wait ends as
        // soon as it is alive.
        s.Host.Until(() => review!.Dialog is { IsAlive: true }, 3);
        var table = ManeDash.Game.Interface.Localization.LanguageTables.All.Single(t => t.Name == language);

        var dialog = review!.Dialog!;
        var shown = dialog.Root.GetComponentsInChildren<ManeDash.Platform.UI.Text>().Select(t => t.Content).ToList();
        Assert.Contains(table.REVIEW_TITLE_TEXT, shown);
        Assert.Contains(table.REVIEW_BODY_TEXT, shown);
        // Compares the whole sequence, so the order rate, later, never is checked as well as the
        // wording.
        Assert.Equal([table.REVIEW_RATE_TEXT, table.REVIEW_LATER_TEXT, table.REVIEW_NEVER_TEXT], dialog.Buttons.Select(b => b.Name));
        if (language != "English")
            Assert.DoesNotContain("Enjoying Mane Dash?", shown);
    }

    [Fact]
    public void RateOpensTheStorePageAndIsNotAskedAgain()
    {
        var (s, review, opener) = Launch(3, ReviewAnswer.Rate);
        Assert.Equal(1, review.Shown);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.manedash.game&hl="], opener.Opened);

        // Restarting loads the same level 3 again, so a second prompt would be possible; the count
        // staying at 1 shows that the answer was remembered.
        s.Game.RestartLevel();
        s.Host.Seconds(0.3);
        Assert.Equal(1, review.Shown);
    }

    /// <summary>
    /// The count covers both loads: Later gives one prompt at the launch and one after the restart,
    /// Never only the first. Neither answer may open the store page.
    /// </summary>
    [Theory]
    [InlineData(ReviewAnswer.Later, 2)]
    [InlineData(ReviewAnswer.Never, 1)]
    public void LaterAsksAgainOnTheNextLoadAndNeverDoesNot(ReviewAnswer answer, int shown)
    {
        var (s, review, opener) = Launch(3, answer);
        s.Game.RestartLevel();
        s.Host.Seconds(0.3);
        Assert.Equal(shown, review.Shown);
        Assert.Empty(opener.Opened);
    }

    [Fact]
    public void AFailedReviewRequestIsLoggedAndNotLaunched()
    {
        // A link of only a space counts as no store page, so the request fails before the dialog
        // and the count stays at zero, even though Rate was the answer waiting.
        var (s, review, _) = Launch(3, ReviewAnswer.Rate, r => r.Set("RateUsLinkAndroid", " "));
        Assert.Equal(0, review.Shown);
        Assert.Contains(s.Log.Recent, l => l.Text.Contains("RV_ Rate Error 0 : NoStorePage", StringComparison.Ordinal));
    }

    public static TheoryData<string, bool> Servers => new()
    {
        { "answers", true },
        { "error", false },
        { "silent", false },
        { "closed", false },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void TheConnectivityCheckFetchesTheConfiguredAddressWithinItsTimeOut(string server, bool connected)
    {
        // The closed case starts as a normal server to obtain a port and is then shut down, which
        // leaves an address where nothing listens. The using disposes it a second time at the end,
        // which Dispose tolerates.
        using var loopback = new LoopbackServer(status: server == "error" ? 500 : 204, silent: server == "silent");
        string url = loopback.Url;
        if (server == "closed")
            loopback.Dispose();
        // A short time-out only where the server keeps quiet: a busy machine may answer slowly, but it answers.
        float timeout = server == "silent" ? 0.5f : 10f;
        var (s, _, _) = Launch(1, ReviewAnswer.Later, r => r.Set("ConnectivityCheckUrl", url).Set("ConnectivityCheckTimeout", timeout));
        // Registered after the launch, so that the check goes through real HTTP requests to the
        // loopback server.
        s.Engine.Services.Register<IWebRequests>(new HttpWebRequests(s.Engine));
        var check = CheckInternetConnection.instance!;

        check.CheckConnection();
        // The fetch runs in real time; frames go on until its answer is handed back.
        var clock = Stopwatch.StartNew();
        // A null result means that no answer has come yet. The limit of 30 seconds is longer than
        // the longest time-out of 10, so the check can report its own failure before the loop
        // gives up.
        while (check.LastResult is null && clock.Elapsed < TimeSpan.FromSeconds(30))
            s.Host.Frame();

        Assert.Equal(connected, check.LastResult);
        Assert.Contains(s.Log.Recent, l => l.Level == LogLevel.Info && l.Text.EndsWith("hasInternet : " + (connected ? "True" : "False"), StringComparison.Ordinal));
        // Proves that the result came from reaching the server, so false in the error and silent
        // cases is not merely a failed connection.
        if (server != "closed")
            Assert.True(loopback.Requests > 0);
    }
}
