/*
 * Plays the no-ads purchase through whole game sessions, mostly by tapping the buttons a player
 * would, and checks the stored flag, the receipt file, the visible objects, the ads and the
 * analytics text. Launch opens a session with a chosen store behaviour and the remote switch for
 * the button on. Restart gives a further session that continues with the same saved data, which
 * lets tests delete or alter files in between. Restore goes through the settings panel to bring a
 * purchase back from its receipt.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Settings;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Purchases;
using ManeDash.Game.Tests.Interface.Settings;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Purchases;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Services.Purchases;

public sealed class NoAdsPurchaseTests : IDisposable
{
    /// <summary>
    /// Holds the sessions to dispose after the test, including those that a restart has replaced.
    /// Launch adds its own session; one made by Restart or by the constructor has to be added by
    /// the test.
    /// </summary>
    private readonly List<PlayerSession> sessions = [];

    public void Dispose()
    {
        foreach (var s in sessions)
            s.Dispose();
    }

    /// <summary>
    /// The default store behaviour, Confirm, completes a purchase without a sheet to answer. The
    /// remote setting is needed because the no-ads button stays hidden without it.
    /// </summary>
    private PlayerSession Launch(StoreBehaviour store = StoreBehaviour.Confirm)
    {
        var session = new PlayerSession(store, remote: PlayerSession.NoAdsButtonOn);
        sessions.Add(session);
        return session;
    }

    /// <summary>
    /// A missing entry reads as 0 and so counts as not purchased, which is the state after the
    /// settings file is lost.
    /// </summary>
    private static bool Purchased(PlayerSession s) => s.Engine.Store.GetInt("NoADPURCHASED", 0) == 1;

    /// <summary>
    /// False when the object does not exist as well as when it or one of its parents is inactive.
    /// </summary>
    private static bool Shows(PlayerSession s, string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    // A ";" in a table text is the toast's line break.
    private static void AssertToast(PlayerSession s, string text) =>
        Assert.Equal(text.Replace(';', '\n'), s.Find("ToastText").GetComponent<Text>()!.Content);

    /// <summary>
    /// The check that the panel opened separates a failed tap on the settings button from a failed
    /// restore. The short wait afterwards gives the restore time to finish and show its toast.
    /// </summary>
    private static void Restore(PlayerSession s)
    {
        s.Tap(s.Find("SettingsButton"));
        Assert.True(SettingPanelController.instance!.IsOpen);
        s.Tap(s.Find("RestorePurchases"));
        s.Host.Seconds(0.2);
    }

    [Fact]
    public void ABoughtNoAdsIsStoredRemovesTheBannerAndInterstitialsAndSurvivesARestartAndALostSettingsFile()
    {
        var first = Launch();
        Assert.True(Shows(first, "NoADButton"));
        // Gives the banner time to load, so its absence after the purchase is a removal and not a
        // banner that had yet to arrive.
        first.Host.Seconds(0.5);
        Assert.True(first.Ads.BannerLoaded);

        first.Tap(first.Find("NoADButton"));

        Assert.True(Purchased(first));
        Assert.False(Shows(first, "NoADButton"));
        Assert.False(Shows(first, "BannerArea"));
        Assert.False(first.Ads.BannerLoaded);
        Assert.False(first.Ads.CrossPromoShown);
        Assert.True(first.Data.Exists(ReceiptBook.ReceiptsFile));
        // Byte for byte, as each service writes it.
        string analytics = first.AnalyticsText();
        Assert.Contains("\"event\":\"no_ads_purchase_successfullevel_1\"", analytics, StringComparison.Ordinal);
        Assert.Contains("\"event\":\"no_ads_purchase_successful\",\"type\":\"custom\"", analytics, StringComparison.Ordinal);
        Assert.Contains("{\"no_ads_purchase_successful\":\"no_ads_purchase_successfullevel_1\"}", analytics, StringComparison.Ordinal);
        // The preference is raised to 1 and an interstitial is requested, so a count still at 0
        // shows that the purchase holds it back.
        AdvertisementManager.Instance!.SetInterstitialPref(1);
        first.Game.ShowInter(ADType.RetryButton, null);
        first.Host.Seconds(0.3);
        Assert.Equal(0, first.Ads.InterstitialsShown);

        // The stored flag alone carries the purchase over this restart, since nothing is restored
        // here.
        var second = first.Restart();
        sessions.Add(second);
        second.Host.Seconds(0.5);
        Assert.True(Purchased(second));
        Assert.False(Shows(second, "NoADButton"));
        Assert.False(Shows(second, "BannerArea"));
        Assert.False(second.Ads.BannerLoaded);

        // The settings file is lost; the receipt in the data folder brings the purchase back.
        second.Data.Delete("prefs.json");
        var third = second.Restart();
        sessions.Add(third);
        // The receipt is not applied at start-up: the flag is unset and the button is back until
        // the player asks for a restore.
        Assert.False(Purchased(third));
        Assert.True(Shows(third, "NoADButton"));
        Restore(third);
        Assert.True(Purchased(third));
        Assert.False(Shows(third, "BannerArea"));
        AssertToast(third, TandrelUtil.RESTORE_SUCCESSFULLY_TEXT);
    }

    [Fact]
    public void WithoutTheRemoteSwitchTheNoAdsButtonStaysHidden()
    {
        // Built without the remote setting that Launch passes, which is the one difference this
        // test is about.
        var s = new PlayerSession();
        sessions.Add(s);

        Assert.False(Shows(s, "NoADButton"));
        Assert.Contains(s.Log.Recent, l => l.Text.EndsWith("No ad button closed", StringComparison.Ordinal));
        Assert.True(Shows(s, "BannerArea"));
    }

    [Theory]
    [InlineData(StoreBehaviour.Cancel)]
    [InlineData(StoreBehaviour.Fail)]
    public void ACancelledOrFailedPurchaseChangesNothingAndTheButtonCanBePressedAgain(StoreBehaviour outcome)
    {
        var s = Launch(outcome);
        s.Host.Seconds(0.5);

        s.Tap(s.Find("NoADButton"));

        Assert.False(Purchased(s));
        Assert.True(Shows(s, "NoADButton"));
        // Being visible is not enough; the button must also accept another press after the failed
        // attempt.
        Assert.True(s.Find("NoADButton").GetComponent<Button>()!.Interactable);
        Assert.True(Shows(s, "BannerArea"));
        Assert.True(s.Ads.BannerLoaded);
        Assert.False(s.Data.Exists(ReceiptBook.ReceiptsFile));
        // Cancel and Fail are reported alike, with the failed event, and neither may leave a
        // receipt.
        Assert.Contains("\"event\":\"no_ads_purchase_failedlevel_1\"", s.AnalyticsText(), StringComparison.Ordinal);
        Assert.DoesNotContain("no_ads_purchase_successful", s.AnalyticsText(), StringComparison.Ordinal);
    }

    [Fact]
    public void ThePurchaseSheetAsksAndItsCancelChangesNothingWhileBuyCompletes()
    {
        // With Ask the purchase waits for an answer on the sheet, so right after the tap there is
        // a sheet but no purchase yet.
        var s = Launch(StoreBehaviour.Ask);
        s.Tap(s.Find("NoADButton"));
        Assert.NotNull(s.Store.Sheet);
        Assert.False(Purchased(s));

        s.Tap(s.Store.Sheet!.Find("Cancel")!.SceneObject);
        Assert.False(Purchased(s));
        // The store still refers to the cancelled sheet, now dead. The next tap on the button
        // opens a new one, which is why Sheet is read again below.
        Assert.False(s.Store.Sheet.IsAlive);

        s.Tap(s.Find("NoADButton"));
        s.Tap(s.Store.Sheet!.Find("Buy")!.SceneObject);
        Assert.True(Purchased(s));
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Chinese")]
    [InlineData("Arabic")]
    public void ThePurchaseSheetSpeaksThePlayersLanguageAndItsBuyStillCompletes(string language)
    {
        // The language is registered while the session is being built, so the game already starts
        // in it and the sheet has no chance to appear in another first.
        var s = new PlayerSession(StoreBehaviour.Ask, remote: PlayerSession.NoAdsButtonOn,
            services: e => e.Services.Register(new ManeDash.Game.Interface.Localization.LanguageSettings(language)));
        sessions.Add(s);
        var table = ManeDash.Game.Interface.Localization.LanguageTables.All.Single(t => t.Name == language);

        s.Tap(s.Find("NoADButton"));
        var sheet = s.Store.Sheet!;
        var shown = sheet.Root.GetComponentsInChildren<Text>().Select(t => t.Content).ToList();
        Assert.Contains(table.NO_AD_SHEET_TITLE_TEXT, shown);
        // A semicolon in a table text marks a line break, so it is replaced before comparing with
        // what is shown.
        Assert.Contains(table.NO_AD_SHEET_BODY_TEXT.Replace(';', '\n'), shown);
        Assert.DoesNotContain("Remove ads", shown);
        // The sheet's buttons are looked up by their translated labels here, which also proves
        // that the labels were translated.
        Assert.NotNull(sheet.Find(table.NO_AD_SHEET_CANCEL_TEXT));

        s.Tap(sheet.Find(table.NO_AD_SHEET_BUY_TEXT)!.SceneObject);
        Assert.True(Purchased(s));
    }

    /// <summary>
    /// Three kinds of bad receipt: one signed with a different secret, one genuine but with an
    /// altered date, and one cut off in the middle.
    /// </summary>
    public static TheoryData<string> Forgeries => new()
    {
        "copied",
        "edited",
        "garbage",
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void AForgedOrDamagedReceiptGrantsNothingAndSaysWhy(string forgery)
    {
        var s = Launch();
        // A real purchase comes first so that there is a genuine receipt to alter. The settings
        // file is then deleted, which leaves the receipt as the only possible proof of the
        // purchase.
        s.Tap(s.Find("NoADButton"));
        Assert.True(Purchased(s));
        string text = s.Data.ReadAllText(ReceiptBook.ReceiptsFile);
        s.Data.Delete("prefs.json");
        switch (forgery)
        {
            case "copied":
                // Signed with another install's secret.
                var other = new Receipt(IAPManager.NO_ADS_PRODUCT, "0123456789abcdef01234567", "2026-05-01T10:00:00.0000000+00:00", "");
                other = other with { Signature = ReceiptBook.Sign(other, new byte[32]) };
                s.Data.WriteAllText(ReceiptBook.ReceiptsFile, ManeDash.Platform.Storage.Json.Serialize(new ReceiptFile { Receipts = [other] }));
                break;
            case "edited":
                // Changes the first digit of the purchase year, turning 2026 into 1026, for
                // example. The file stays readable JSON and keeps its old signature, which no
                // longer fits the content.
                s.Data.WriteAllText(ReceiptBook.ReceiptsFile, text.Replace("\"PurchasedAt\": \"2", "\"PurchasedAt\": \"1", StringComparison.Ordinal));
                break;
            default:
                // Keeps the first half of the text, so the JSON breaks off and cannot be read.
                s.Data.WriteAllText(ReceiptBook.ReceiptsFile, text[..(text.Length / 2)]);
                break;
        }

        var next = s.Restart();
        sessions.Add(next);
        Restore(next);

        Assert.False(Purchased(next));
        Assert.True(Shows(next, "NoADButton"));
        // Either wording is accepted, since an unreadable file and a receipt with a wrong
        // signature are different failures. What matters is that the log gives a reason.
        Assert.Contains(next.Lines(LogLevel.Error), l => l.StartsWith("purchases: ", StringComparison.Ordinal)
            && (l.Contains("is refused", StringComparison.Ordinal) || l.Contains("is damaged", StringComparison.Ordinal)));
        // A restore that finds nothing to grant shows this text and not the success message.
        AssertToast(next, TandrelUtil.ALREADY_RESTORED_TEXT);
    }

    [Fact]
    public void BuyingAgainAfterThePurchaseChangesNothingAndSendsNoSecondEvent()
    {
        var s = Launch();
        s.Tap(s.Find("NoADButton"));
        // Splitting gives one piece more than there are matches, so the length minus 1 is the
        // number of occurrences.
        int Events() => s.AnalyticsText().Split("no_ads_purchase_successful").Length - 1;
        int once = Events();
        // One purchase writes this name several times across the services, so the later count is
        // compared with this one and not with 1.
        Assert.True(once > 0);

        // The button is hidden once the purchase is made and cannot be tapped, so its handler is
        // called directly.
        IAPManager.instance!.NoADButton();
        s.Host.Seconds(0.3);
        Restore(s);

        Assert.True(Purchased(s));
        Assert.Equal(once, Events());
        // Restoring something already owned still reports success, although it adds no purchase
        // event.
        AssertToast(s, TandrelUtil.RESTORE_SUCCESSFULLY_TEXT);
    }
}
