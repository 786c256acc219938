/*
 * Plays the longer-hair offer on the start screen in whole player sessions, from the stored
 * preferences to the tap, the charge or the ad, and the start of the run. Launch writes level,
 * money and price index before the session starts, because the offer depends on them. The tests
 * then tap the button, let host time pass and compare hair length, money and game status with the
 * values before the tap. Sessions are collected in a list and disposed after each test.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Rewards.LongHair;
using ManeDash.Game.Tests.Interface.Settings;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Rewards.LongHair;

public sealed class LongHairOfferTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so this holds only the
    /// sessions of the current one.
    /// </summary>
    private readonly List<PlayerSession> sessions = [];

    public void Dispose()
    {
        foreach (var s in sessions)
            s.Dispose();
    }

    /// <summary>
    /// The index picks the step of the offer: with 1000 money, index 0 gives a price of 400 and
    /// index 1 gives the ad offer.
    /// </summary>
    private PlayerSession Launch(int level, int money, int index, bool preview = true)
    {
        var s = new PlayerSession(
            remote: r => r.Set("start_longer_has_preview", preview),
            prefs: p =>
            {
                p.SetInt("Level", level);
                p.SetInt("Money", money);
                p.SetInt("StartLongerPurchaseArrayIndex", index);
                // The review prompt of level 3 has been answered long ago.
                p.SetString("ReviewPromptAnswer", "never");
            });
        sessions.Add(s);
        return s;
    }

    private static int Hair => HairBaseController.instance!.GetHairLength();

    /// <summary>
    /// False both when no object has the name and when the object or one of its parents is
    /// inactive.
    /// </summary>
    private static bool Shows(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Levels 3 and 6 show the offer, while their neighbours 2 and 7 do not.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void TheOfferShowsOnEveryThirdLevelFromLevelThree(int level, bool shown)
    {
        Launch(level, 0, 0);
        Assert.Equal(shown, Shows("StartLongHairButton"));
    }

    [Fact]
    public void TheMoneyOfferChargesOnceAddsThePiecesAndStartsTheRun()
    {
        var s = Launch(3, 1000, 0);
        var offer = LongHairButton.instance!;
        Assert.False(offer.startLongerWithAD);
        Assert.True(Shows("PriceBadge"));
        Assert.Equal("400", offer.priceText!.Content);
        int before = Hair;
        var button = s.Find("StartLongHairButton");

        s.Tap(button);
        s.Host.Seconds(1.2);

        Assert.Equal(600, s.Engine.Store.GetInt("Money", 0));
        Assert.Equal(before + 8, Hair);
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
        Assert.False(Shows("StartLongHairButton"));
        // Taps the object found earlier, although it is hidden by now, to show that a repeated tap
        // neither charges nor adds hair again.
        s.Tap(button);
        s.Host.Seconds(1.2);
        Assert.Equal(600, s.Engine.Store.GetInt("Money", 0));
        Assert.Equal(before + 8, Hair);
        Assert.Contains("\"event\":\"diamond_lvl_3_amount_-400_final_600_src_start_longer_hair_button\"", s.AnalyticsText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// There are two ways to the ad offer: index 1 even with enough money, or index 0 with 399, one
    /// short of the price of 400.
    /// </summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(399, 0)]
    public void TheAdOfferPreviewsTheHairAndKeepsItWhenTheAdIsWatched(int money, int index)
    {
        var s = Launch(3, money, index);
        var offer = LongHairButton.instance!;
        Assert.True(offer.startLongerWithAD);
        Assert.True(Shows("AdBadge"));
        Assert.False(Shows("PriceBadge"));
        int before = Hair;

        s.Tap(s.Find("StartLongHairButton"));
        s.Host.Seconds(1);
        // After one second the preview is on the head but no ad has run. The ad follows within the
        // next 1.5 seconds.
        Assert.Equal(before + 8, Hair);
        Assert.Equal(0, s.Ads.RewardedShown);
        s.Host.Seconds(1.5);

        Assert.Equal(1, s.Ads.RewardedShown);
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
        // Still 8 and not 16: watching the ad keeps the previewed pieces and adds no second set.
        Assert.Equal(before + 8, Hair);
        Assert.Equal(money, s.Engine.Store.GetInt("Money", 0));
        Assert.Contains("\"event\":\"start_longer_hair_button_tapped_lvl_3\"", s.AnalyticsText(), StringComparison.Ordinal);
    }

    [Fact]
    public void ASkippedAdTakesThePreviewedHairAwayAndLeavesTheStartScreen()
    {
        var s = Launch(3, 0, 1);
        s.Ads.Behaviour = AdBehaviour.Skip;
        int before = Hair;

        var button = s.Find("StartLongHairButton");
        s.Tap(button);
        // Long enough for the preview, the skipped ad and the removal of the hair.
        s.Host.Seconds(4);

        Assert.Equal(before, Hair);
        Assert.Equal(GameStatus.Start, s.Game.ActiveStatus);
        Assert.True(Shows("FirstClickArea"));
        Assert.False(button.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void WithoutThePreviewTheHairComesAfterTheAd()
    {
        var s = Launch(3, 0, 1, preview: false);
        int before = Hair;
        s.Tap(s.Find("StartLongHairButton"));
        // Without a preview to wait for, the ad and the hair both arrive within 1.5 seconds.
        s.Host.Seconds(1.5);

        Assert.Equal(1, s.Ads.RewardedShown);
        Assert.Equal(before + 8, Hair);
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
    }
}
