/*
 * Plays a win in the full game up to the end card and then taps its buttons, to check that a
 * payout happens once and shows correctly. OnLevel starts a game with known money and level,
 * WinToCard brings it to the card, and GameWinMoney is read before the tap as the base for the
 * expected total. The tests compare stored money, event counts and ad counts before and after
 * further taps.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Services.Remote;

namespace ManeDash.Game.Tests.Rewards.Panels;

public sealed class PayoutTests
{
    private const int StartMoney = 480;

    /// <summary>
    /// The level decides which card WinToCard reaches: 1 gives the plain win card, 3 the spinning
    /// one. The 480 already held means a payout that replaced the balance instead of adding to it
    /// would give a wrong total.
    /// </summary>
    private static MainGame OnLevel(int level, bool interOnGameEnd = false) => new(
        prefs: s =>
        {
            s.SetInt(TandrelUtil.PKEY_LEVEL, level);
            s.SetInt(TandrelUtil.PKEY_MONEY, StartMoney);
        },
        remote: r => r.Set(RemoteManager.INTERSTITIAL_ON_GAME_END, interOnGameEnd));

    [Fact]
    public void TheSpinningRewardPaysOnceAndItsClaimButtonNeverComesBackDuringThePayout()
    {
        using var game = OnLevel(3);
        game.WinToCard();
        var spin = DynamicRewardedController.instance;
        Assert.NotNull(spin);
        int money = game.Flow.GameWinMoney;

        game.Tap(spin.dynamicRWButton!);
        // The tap replaces GameWinMoney with the multiplied amount, so the value is read once
        // before and once after it.
        int paid = game.Flow.GameWinMoney;
        Assert.True(paid > money, $"the video pays the arrow's multiple ({paid} for {money})");
        // Past the claim button's delay, during the money stream: the claim stays away and a tap there does nothing.
        game.Host.Seconds(RemoteManager.Service.GetInt(RemoteManager.PROGRESS_LOSEBUTTON_WAITING_TIME, 3) + 0.2);
        // Passes when the claim is hidden or when it is visible but locked; either way a tap
        // cannot reach it.
        Assert.False(spin.getButton!.SceneObject.ActiveInHierarchy && spin.getButton.SceneObject.GetComponent<ManeDash.Platform.UI.Button>()!.IsInteractable());
        game.Tap(spin.getButton);
        game.Tap(spin.dynamicRWButton!);

        Assert.Equal(0, game.Publisher.Count("claim_button_tapped"));
        // Still 1 after the second tap on the video button, so a payout under way does not start
        // another video.
        Assert.Equal(1, game.Ads.RewardedShown);
        Assert.Equal(StartMoney + paid, PrefManager.GetMoney());
        Assert.Equal(1, game.Publisher.Count("transaction level_completed_dynamic_claimx3"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void WithInterstitialsOnTheClaimTapsDuringThePayoutBringNoMoreInterstitialsAndPayOnce(int level)
    {
        using var game = OnLevel(level, interOnGameEnd: true);
        game.WinToCard();
        // Waits until the claim button has appeared, as it is held back for a few seconds on both
        // cards.
        game.Host.Seconds(3.5);
        var claim = level == 3 ? DynamicRewardedController.instance!.getButton!.Transform : GameEndPanel.instance!.getMoneyButton!.Transform;
        int money = game.Flow.GameWinMoney;
        int interstitials = game.Ads.InterstitialsShown;

        game.Tap(claim);
        int claimEvents = game.Publisher.Count("claim_button_tapped");
        // Taken after the first tap, which may itself bring one interstitial. The three taps that
        // follow are measured against this number and not against the one from before the claim.
        int interstitialsAfterClaim = game.Ads.InterstitialsShown;
        for (int i = 0; i < 3; i++)
            game.Tap(claim);
        game.Host.Seconds(0.5);

        // The owed-interstitial path reports the claim a second time by design; further taps add nothing.
        Assert.InRange(claimEvents, 1, 2);
        Assert.Equal(claimEvents, game.Publisher.Count("claim_button_tapped"));
        Assert.InRange(interstitialsAfterClaim, interstitials, interstitials + 1);
        Assert.Equal(interstitialsAfterClaim, game.Ads.InterstitialsShown);
        Assert.Equal(1, game.Publisher.Count("transaction level_completed"));
        // One payout of the plain amount: four taps in all still add the money only once.
        Assert.Equal(StartMoney + money, PrefManager.GetMoney());
    }

    [Fact]
    public void AfterTheMultiplyVideoTheMoneyCounterOnlyCountsUpToTheStoredMoney()
    {
        using var game = OnLevel(1);
        game.WinToCard();
        var counter = ManeDash.Game.Interface.Hud.CanvasManager.instance!.moneyText!;
        int money = game.Flow.GameWinMoney;

        game.Tap(GameEndPanel.instance!.adButton!.Transform);
        var shown = new List<int>();
        for (int i = 0; i < 240; i++)
        {
            game.Host.Frame();
            // Only frames where the counter is visible and its text is a whole number are sampled;
            // the rest say nothing about what the player sees.
            if (counter.SceneObject.ActiveInHierarchy && int.TryParse(counter.Content, out int value))
                shown.Add(value);
        }

        int stored = PrefManager.GetMoney();
        Assert.Equal(StartMoney + money * 3, stored);
        // The last sample must be the stored total. If the counter was not seen in any frame, the
        // index throws and the test fails.
        Assert.Equal(stored, shown[^1]);
        // Equal neighbours are allowed, since the counter may rest for some frames; only a step
        // down fails.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i] >= shown[i - 1], $"the counter went back from {shown[i - 1]} to {shown[i]}");
        Assert.True(shown[0] < stored, "the counter counted up rather than jumping to the total");
    }
}
