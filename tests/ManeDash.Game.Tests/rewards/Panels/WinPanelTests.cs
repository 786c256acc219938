/*
 * Checks the plain win card: its amounts, the delayed claim, the gift progress, both ways to take
 * the money and the phone layout. OpenWin stores the gift settings, loads the scene, finishes the
 * level and activates the panel as a win. Tests then press buttons or let time pass. A test that
 * needs another ad behaviour replaces the scene before OpenWin, because the remote values and the
 * panel both come from the scene the field holds.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;
using ManeDash.Game.Tests.Interface.Hud;

namespace ManeDash.Game.Tests.Rewards.Panels;

public sealed class WinPanelTests : IDisposable
{
    private InterfaceScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The gift period and progress are stored before Load, so the card opens with them. The
    /// defaults, 2 of 5, leave the gift unfinished, so the money buttons are not held back in tests
    /// that are not about the gift.
    /// </summary>
    private GameEndPanel OpenWin(int money = 150, int progress = 2, int giftPeriod = 5)
    {
        scene.Remote.Set(RemoteManager.GIFT_OPEN_LEVEL, giftPeriod);
        PrefManager.SetGiftProgress(progress);
        scene.Load();
        scene.Finish(money);
        var panel = scene.Panel;
        panel.ActivatePanel(true, 0f, false);
        scene.Test.Host.Frames(1);
        return panel;
    }

    [Fact]
    public void TheWinCardOpensWithTheMultiplierAndBothAmountsAndStoresTheStatusDirectly()
    {
        var panel = OpenWin(money: 150);

        Assert.Equal(GameStatus.GameEndPanel, scene.Flow.ActiveStatus);
        Assert.True(panel.gameEndPanels[GameEndPanel.WIN_PANEL].ActiveSelf);
        Assert.False(panel.gameEndPanels[GameEndPanel.FAIL_PANEL].ActiveSelf);
        Assert.Equal("x3", panel.adMultiplierText!.Content);
        Assert.Equal("150", panel.getDefaultMoneyText!.Content);
        // The video offer shows the total and not the extra: 150 x 3 = 450.
        Assert.Equal("CLAIM <size=60>450</size>", panel.adOfferMoneyText!.Content);
        // The heads-up money moves over the card, under the panel.
        Assert.Same(panel.Transform, scene.Canvas.moneyArea!.Transform.Parent);
    }

    [Fact]
    public void ThePlainClaimAppearsOnlyAfterTheWaitingTime()
    {
        var panel = OpenWin();

        // Hidden at 1.8 seconds and visible at 2.2, so the waiting time ends between the two.
        scene.Seconds(1.8);
        Assert.False(panel.getMoneyButton!.ActiveSelf);
        scene.Seconds(0.4);
        Assert.True(panel.getMoneyButton.ActiveSelf);
    }

    /// <summary>
    /// The card shows the stored progress and then one step more, cut down to whole percent. 4 of 5
    /// goes from 80 to 100 and opens the gift. 1 of 3 goes from 33 to 66, as 66.67 is not rounded
    /// up, while the fill keeps the exact 2/3.
    /// </summary>
    [Theory]
    [InlineData(4, 5, "%80", "%100", 1f, true)]
    [InlineData(1, 3, "%33", "%66", 2f / 3f, false)]
    public void TheGiftFillsAndCountsAndOpensWhenTheCycleCompletes(int progress, int period, string before, string after, float fill, bool opens)
    {
        var panel = OpenWin(progress: progress, giftPeriod: period);
        var area = panel.giftBoxGO!.Transform.Parent!.SceneObject;

        Assert.Equal(before, panel.giftProgressCounterText!.Content);
        scene.Seconds(1.1);
        Assert.Equal(after, panel.giftProgressCounterText.Content);
        Assert.Equal(fill, panel.giftProgressFill!.FillAmount, 3);
        Assert.True(area.ActiveSelf);

        scene.Seconds(2.5);
        // After 3.6 seconds in all, the whole gift area has gone if the gift opened and stays if
        // it did not.
        Assert.Equal(!opens, area.ActiveSelf);
        // The progress itself is stored only when the player moves on.
        Assert.Equal(progress, PrefManager.GetGiftProgress());
    }

    [Fact]
    public void ACompletingGiftHoldsTheMoneyButtonsUntilItHasOpened()
    {
        // 4 of 5 completes the cycle on this card. The claim is locked while the gift opens, so
        // the player cannot take the money and leave before it is done.
        var panel = OpenWin(progress: 4, giftPeriod: 5);
        var claim = panel.getMoneyButton!.GetComponent<Button>()!;

        Assert.False(claim.Interactable);
        scene.Seconds(3.5);
        Assert.True(claim.Interactable);
    }

    [Fact]
    public void ThePlainClaimPaysTheFinishMoneyOnceAndMovesOn()
    {
        // With interstitials off, the claim goes straight to the payout and no ad stands in
        // between.
        scene.Remote.Set(RemoteManager.INTERSTITIAL_TOGGLE, false);
        PrefManager.SetMoney(100);
        var panel = OpenWin(money: 150);

        panel.GetButton();
        // The second press must add nothing: 100 + 150 = 250, with a single transaction.
        panel.GetButton();

        Assert.Equal(250, PrefManager.GetMoney());
        Assert.Equal(["transaction level_completed"], scene.Transactions);
        scene.Seconds(3.4);
        // The money is stored at once, but level 2 is still stored after 3.4 seconds; it becomes 3
        // only through the reload.
        Assert.Equal(2, PrefManager.GetLevel());
        scene.Test.FinishReload();
        Assert.Equal(3, PrefManager.GetLevel());
    }

    [Fact]
    public void TheWatchedMultiplyVideoPaysThreeTimesTheMoney()
    {
        var panel = OpenWin(money: 150);

        panel.GetMultipliedMoneyButton();
        // The video needs a few frames to finish before the reward is paid.
        scene.Test.Host.Frames(3);

        Assert.Equal(450, PrefManager.GetMoney());
        Assert.Equal(["transaction level_completed_claimx3"], scene.Transactions);
    }

    [Fact]
    public void WithoutAVideoTheMultiplyButtonStaysUsableAndTheToastShowsAtItsHeight()
    {
        scene.Dispose();
        scene = new InterfaceScene(AdBehaviour.Unavailable);
        var panel = OpenWin(money: 150);

        panel.GetMultipliedMoneyButton();
        scene.Test.Host.Frames(1);

        // The button stays usable so the player can try the video again, and since nothing was
        // watched no money is paid.
        Assert.True(panel.adButton!.GetComponentInChildren<Button>()!.Interactable);
        Assert.True(scene.Canvas.toastCanvas!.ActiveSelf);
        Assert.Equal(0, PrefManager.GetMoney());
    }

    [Fact]
    public void ASkippedMultiplyVideoFallsBackToThePlainClaim()
    {
        scene.Dispose();
        scene = new InterfaceScene(AdBehaviour.Skip);
        // Set on the new scene, as a value given to the disposed one would not reach this panel.
        scene.Remote.Set(RemoteManager.INTERSTITIAL_TOGGLE, false);
        var panel = OpenWin(money: 150);

        panel.GetMultipliedMoneyButton();
        scene.Test.Host.Frames(3);

        Assert.Equal(150, PrefManager.GetMoney());
        // The transaction has the plain name and not the claimx3 one, so reports do not count a
        // skipped video as a multiplied reward.
        Assert.Equal(["transaction level_completed"], scene.Transactions);
    }

    [Fact]
    public void TheMultiplyButtonPulsesAroundItsOwnScale()
    {
        var panel = OpenWin();
        var t = panel.adButton!.Transform;

        // One pulse takes about 1.5 seconds: near its largest at 0.75, back at the button's own
        // size at 1.5.
        scene.Seconds(0.75);

        Assert.InRange(t.LocalScale.X, 1.03f, 1.06f);
        scene.Seconds(0.75);
        Assert.InRange(t.LocalScale.X, 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(1080, 1920, 401f)]
    public void APhoneKeepsTheAuthoredLayout(int width, int height, float dpi)
    {
        // The screen is set before OpenWin loads the scene, since the layout is chosen on loading.
        scene.Screen(width, height, dpi);
        var panel = OpenWin();

        Assert.Equal(-150f, panel.top!.AnchoredPosition.Y);
        Assert.Equal(300f, panel.bottom!.AnchoredPosition.Y);
        Assert.Equal(Vector3.One, panel.middle!.LocalScale);
    }
}
