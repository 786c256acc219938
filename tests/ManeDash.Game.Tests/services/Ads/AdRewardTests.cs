/*
 * Runs the rewarded-video flow of GameManager against a house ad service told in advance to
 * complete, skip, fail or have no ad, and checks what the game does with each outcome. A test
 * takes the scene field, or replaces it when it needs another behaviour or extra objects, and
 * calls Load before touching Flow or Glue. ShowRewardedAD then makes the request, and Settle runs
 * the frames in which the queued result arrives. Outcomes are read from the recorded publisher
 * events, the preferences and the components' static instances.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Services.Ads;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;
using Canvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Tests.Services.Ads;

public sealed class AdRewardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case begins with its
    /// own scene. The field is not readonly because tests swap in a scene of another behaviour, and
    /// Dispose releases whichever one is held at the end.
    /// </summary>
    private AdScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The old scene is disposed before the next one is constructed, because the game is reached
    /// through statics such as PrefManager and GameManager.instance, which two live scenes would
    /// share. The new scene is not loaded yet, so the caller has to call Load.
    /// </summary>
    private void Use(AdBehaviour behaviour, bool withRunner = false)
    {
        scene.Dispose();
        scene = new AdScene(behaviour, withRunner: withRunner);
    }

    /// <summary>
    /// Both None and the undefined value 42 are expected to give the button name "none", so the tap
    /// event for either is "none_tapped".
    /// </summary>
    [Theory]
    [InlineData(ADType.SecondChance, "second_chance_button")]
    [InlineData(ADType.x3ADButton, "claimx3_button")]
    [InlineData(ADType.ShopADButton, "shop_unlock_item_via_ad_button")]
    [InlineData(ADType.AddMoneyButton, "shop_add_money_button")]
    [InlineData(ADType.ClaimButton, "claim_button")]
    [InlineData(ADType.None, "none")]
    [InlineData(ADType.ProgressClaimButton, "progress_gift_claim_button")]
    [InlineData(ADType.ChestADButton, "chest_open_all_button")]
    [InlineData(ADType.RetryButton, "retry_button")]
    [InlineData(ADType.DynamicRewardButton, "dynamic_claimx3_button")]
    [InlineData(ADType.LongHairRewardButton, "start_longer_hair_button")]
    [InlineData(ADType.FeverRewardADButton, "fever_button")]
    [InlineData((ADType)42, "none")]
    public void AnAvailableRewardedVideoIsReportedWithTheButtonsEventAndCompletes(ADType type, string button)
    {
        scene.Load();
        var answers = new List<bool>();

        scene.Flow.ShowRewardedAD(type, null, answers.Add);
        // Checked before Settle, because the result that arrives in the next frames sets the
        // clicked button back to None.
        Assert.Equal(type, scene.Flow.ClickedButton);
        scene.Settle();

        Assert.Equal([true], answers);
        // The whole list is compared, so the order counts and an extra event fails the test.
        // SecondChance, for example, gives rw_ad_impression, rw_ad_tapped,
        // second_chance_button_tapped, rw_ad_completed.
        Assert.Equal(["rw_ad_impression", "rw_ad_tapped", button + "_tapped", "rw_ad_completed"], scene.Publisher.Events);
        Assert.Equal(1, scene.Ads.RewardedShown);
    }

    [Theory]
    [InlineData(AdBehaviour.Available, true)]
    [InlineData(AdBehaviour.Skip, false)]
    [InlineData(AdBehaviour.Fail, false)]
    public void EveryResultResetsThePacingTheTimeScaleAndTheClickedButton(AdBehaviour behaviour, bool completed)
    {
        Use(behaviour);
        scene.Load();
        // The counter and the preference start away from zero, so the zeros asserted below come
        // from a reset and not from untouched defaults.
        scene.Glue.interCounter = 12f;
        scene.Glue.SetInterstitialPref(1);

        scene.Flow.ShowRewardedAD(ADType.x3ADButton, null, null);
        scene.Settle();

        Assert.Equal(ADType.None, scene.Flow.ClickedButton);
        Assert.Equal(0f, scene.Glue.interCounter);
        Assert.Equal(0, scene.InterActivated);
        Assert.Equal(1f, scene.Test.Engine.Time.TimeScale);
        Assert.Equal(completed, scene.AdEvents.Contains("rw_ad_completed"));
    }

    [Theory]
    [InlineData(AdBehaviour.Available, true)]
    [InlineData(AdBehaviour.Skip, false)]
    [InlineData(AdBehaviour.Fail, false)]
    public void AWatchedSecondChanceVideoPutsTheRunnerBackOnTheTrack(AdBehaviour behaviour, bool restored)
    {
        Use(behaviour, withRunner: true);
        scene.Load();
        var runner = scene.Runner!;
        // The tag is cleared first, so finding PLAYER afterwards proves that the reward put it
        // back; a skipped or failed video leaves it Untagged.
        runner.SceneObject.Tag = SceneObject.Untagged;

        scene.Flow.ShowRewardedAD(ADType.SecondChance, null, null);
        scene.Settle();

        Assert.Equal(restored ? TandrelUtil.PLAYER : SceneObject.Untagged, runner.SceneObject.Tag);
    }

    [Theory]
    [InlineData(AdBehaviour.Available, 450, "level_completed_claimx3")]
    [InlineData(AdBehaviour.Skip, 150, "level_completed")]
    [InlineData(AdBehaviour.Fail, 150, "level_completed")]
    public void TheMultiplyButtonsVideoPaysThreeTimesWhenWatchedAndThePlainRewardOtherwise(AdBehaviour behaviour, int paid, string source)
    {
        // Use has no option for the panel, so the scene is replaced by hand in the same order:
        // dispose, construct, load.
        scene.Dispose();
        scene = new AdScene(behaviour, withPanel: true).Load();
        scene.Flow.GameWinMoney = 150;

        scene.Flow.ShowRewardedAD(ADType.x3ADButton, null, null);
        scene.Settle();

        // The balance is compared directly with the payment, which relies on a new scene starting
        // with no money: 150 x 3 = 450 when watched, 150 otherwise.
        Assert.Equal(paid, PrefManager.GetMoney());
        Assert.Contains("transaction " + source, scene.Publisher.Events);
        // An unwatched video ends in the plain claim, which reports its own button tap; a watched
        // one must not report it.
        Assert.Equal(behaviour != AdBehaviour.Available, scene.Publisher.Events.Contains("claim_button_tapped"));
    }

    [Theory]
    [InlineData(AdBehaviour.Available, 500, "level_completed_dynamic_claimx3")]
    [InlineData(AdBehaviour.Skip, 100, "level_completed")]
    [InlineData(AdBehaviour.Fail, 100, "level_completed")]
    public void TheSpinningRewardsVideoPaysTheArrowsMoneyWhenWatchedAndThePlainRewardOtherwise(AdBehaviour behaviour, int paid, string source)
    {
        scene.Dispose();
        scene = new AdScene(behaviour, withPanel: true).Load();
        scene.Flow.GameWinMoney = 100;
        // 500 is deliberately not three times 100, so a payment of 500 can only be the arrow's
        // amount and not a multiple of the plain reward.
        DynamicRewardedController.instance!.rewardMoney = 500;

        scene.Flow.ShowRewardedAD(ADType.DynamicRewardButton, null, null);
        scene.Settle();

        Assert.Equal(paid, PrefManager.GetMoney());
        Assert.Contains("transaction " + source, scene.Publisher.Events);
    }

    [Theory]
    [InlineData(AdBehaviour.Available, AdScene.ChestCount, true)]
    [InlineData(AdBehaviour.Skip, 0, false)]
    [InlineData(AdBehaviour.Fail, 0, false)]
    public void TheOpenAllVideoOpensEveryChestWhenWatchedAndContinuesOtherwise(AdBehaviour behaviour, int opened, bool panelStays)
    {
        scene.Dispose();
        scene = new AdScene(behaviour, withPanel: true).Load();
        var panel = KeyPanelController.instance!;

        scene.Flow.ShowRewardedAD(ADType.ChestADButton, null, null);
        scene.Settle();

        // A watched video opens all nine chests and leaves the panel up; otherwise none opens, and
        // the flow goes through the continue button, which closes the panel.
        Assert.Equal(opened, panel.chestButtons.Count(c => c.isOpen));
        Assert.Equal(panelStays, panel.SceneObject.ActiveSelf);
        Assert.Equal(!panelStays, scene.Publisher.Events.Contains("chest_continue_button_tapped"));
    }

    [Theory]
    [InlineData(AdBehaviour.Skip)]
    [InlineData(AdBehaviour.Fail)]
    public void ASecondChanceVideoNotWatchedToItsEndRetriesTheLevel(AdBehaviour behaviour)
    {
        scene.Dispose();
        scene = new AdScene(behaviour, withPanel: true).Load();
        // Zeroed so that the 1 read at the end must have been written by the retry.
        PrefManager.SetForceQuit(0);

        scene.Flow.ShowRewardedAD(ADType.SecondChance, null, null);
        // The retry reloads the scene, so the test waits for the reload and not just for the ad
        // result. Builds is then 2: one for Load and one for the reload.
        scene.Test.FinishReload();

        Assert.Equal(2, scene.Builds);
        Assert.Equal(1, PrefManager.GetForceQuit());
        Assert.Contains("retry_button_tapped", scene.Publisher.Events);
    }

    [Fact]
    public void WithNoRewardedVideoTheRequestIsRefusedAndOnlyTheClickedButtonChanges()
    {
        Use(AdBehaviour.Unavailable);
        scene.Load();
        scene.Glue.interCounter = 7f;
        var answers = new List<bool>();

        scene.Flow.ShowRewardedAD(ADType.x3ADButton, null, answers.Add);
        scene.Settle();

        Assert.Equal([false], answers);
        // No ad was shown, so no result comes to reset the clicked button and it keeps the
        // requested type. The counter likewise stays at the 7 set above.
        Assert.Equal(ADType.x3ADButton, scene.Flow.ClickedButton);
        Assert.Equal(0, scene.Ads.RewardedShown);
        Assert.Equal(7f, scene.Glue.interCounter);
        Assert.Empty(scene.Publisher.Events);
    }

    [Fact]
    public void WithNoRewardedVideoTheToastSaysSo()
    {
        scene.Dispose();
        scene = new AdScene(AdBehaviour.Unavailable, withCanvas: true).Load();
        var canvas = UiObjects.Create("PanelCanvas");
        canvas.AddComponent<Canvas>();
        var button = UiObjects.Create("x3", canvas.Transform, new Vector2(0.5f), new Vector2(300f, 120f), new Vector2(0f, 250f));

        scene.Flow.ShowRewardedAD(ADType.x3ADButton, button.Rect(), null);

        // There is no Settle before this, so the toast has to be up by the time the request
        // returns.
        Assert.True(scene.ToastCanvas!.ActiveSelf);
        // Rules out a match between two blank texts in the next assertion.
        Assert.NotEqual("", scene.ToastText!.Content);
        Assert.Equal(TextUpdater.ApplyLineBreak(TandrelUtil.TOAST_MESSAGE_AD), scene.ToastText.Content);
    }

    /// <summary>
    /// Skip and Fail count as available, since the question is whether an ad can be shown and not
    /// how it will end.
    /// </summary>
    [Theory]
    [InlineData(AdBehaviour.Available, true)]
    [InlineData(AdBehaviour.Skip, true)]
    [InlineData(AdBehaviour.Fail, true)]
    [InlineData(AdBehaviour.Unavailable, false)]
    public void TheAvailabilityQuestionsAnswerAtOnceFromTheService(AdBehaviour behaviour, bool available)
    {
        Use(behaviour);
        scene.Load();
        // Both start as null, so a callback that is never called fails the assertions even where
        // false is expected. No frame runs in between, which makes the answers immediate.
        bool? rewarded = null, interstitial = null;

        scene.Flow.HasRewardedAD(a => rewarded = a);
        scene.Flow.HasInterstitialAD(a => interstitial = a);

        Assert.Equal(available, rewarded);
        Assert.Equal(available, interstitial);
    }
}
