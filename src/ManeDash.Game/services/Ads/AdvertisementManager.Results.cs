/*
 * Finishes both kinds of ad by reading the button stored in GameManager.ClickedButton and sending
 * control to the object that owns that occasion. An interstitial has one outcome, so its callback
 * acts on the button directly. A rewarded video has two: Finished leads to Reward, and any other
 * result leads to Fallback. Both callbacks set the time scale to 1 before anything else reacts.
 * The stored button must therefore stay unchanged from the request until the callback reads it.
 */
using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.LongHair;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Services.Ads;

// What happens when an ad ends: the interstitial's follow-up and the rewarded video's reward or fallback, chosen by
// the button that asked for it.
public sealed partial class AdvertisementManager
{
    /// <summary>An interstitial closed: the occasion it interrupted goes on.</summary>
    public void InterstitialCallBack()
    {
        // Sets normal speed outright rather than restoring an earlier scale, and does so before
        // the null check, so time runs even without a GameManager.
        SceneObject.Engine.Time.TimeScale = 1f;
        Analytics_Init.instance?.AdvertisementEvent(AdvertisementEventStatus.int_ad_completed);
        var flow = GameManager.instance;
        if (flow is null)
            return;
        // Only these two buttons have a follow-up here; with any other value the callback ends
        // after the analytics event.
        switch (flow.ClickedButton)
        {
            case ADType.RetryButton:
                PrefManager.SetForceQuit(1);
                flow.RestartLevel();
                break;
            case ADType.ClaimButton:
                MoneyParticle.instance?.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
                break;
        }
    }

    /// <summary>A rewarded video ended: the reward when it was watched to the end, the fallback otherwise.</summary>
    public void RewardedAdResultCallback(RewardedAdResult result)
    {
        interCounter = 0f;
        SetInterstitialPref(0);
        SceneObject.Engine.Time.TimeScale = 1f;
        var flow = GameManager.instance;
        // Read once, before any handler runs. Without a GameManager it becomes None, which matches
        // no case in Reward or Fallback, so nothing is granted or undone.
        var clicked = flow?.ClickedButton ?? ADType.None;
        if (result == RewardedAdResult.Finished)
        {
            Analytics_Init.instance?.AdvertisementEvent(AdvertisementEventStatus.rw_ad_completed);
            Reward(clicked);
        }
        else
        {
            Fallback(clicked);
        }
        // Cleared only after the handler returns, so code called from it still sees the button,
        // and a later callback cannot repeat this reward.
        if (flow is not null)
            flow.ClickedButton = ADType.None;
        // Repeats the reset so that a value set while the reward or fallback ran does not outlast
        // this callback.
        SetInterstitialPref(0);
    }

    private static void Reward(ADType clicked)
    {
        // Each case relies on a live singleton; when that instance is null, the case does nothing.
        switch (clicked)
        {
            case ADType.SecondChance:
                PlayerController.instance?.SecondChance();
                break;
            case ADType.x3ADButton:
                GameEndPanel.instance?.MoneyFlyAfterRewarded();
                break;
            case ADType.ShopADButton:
                ShopController.instance?.RewardShopADButton();
                break;
            case ADType.AddMoneyButton:
                ShopController.instance?.RewardAddMoneyButton();
                break;
            case ADType.ProgressClaimButton:
                ShowroomController.instance?.SendUnlockItemInfo();
                break;
            case ADType.ChestADButton:
                KeyPanelController.instance?.OpenAll();
                break;
            case ADType.DynamicRewardButton:
                DynamicRewardedController.instance?.OnRewardedComplete();
                break;
            case ADType.LongHairRewardButton:
                LongHairButton.instance?.OnRWCompleted();
                break;
            case ADType.FeverRewardADButton:
                FeverController.instance?.StartFever(true);
                break;
        }
    }

    private static void Fallback(ADType clicked)
    {
        // ShopADButton and AddMoneyButton have a reward but no case here, so an unfinished video
        // changes nothing for them.
        switch (clicked)
        {
            case ADType.SecondChance:
                GameEndPanel.instance?.RetryButton();
                break;
            case ADType.x3ADButton:
                GameEndPanel.instance?.ClaimAfterVideo();
                break;
            case ADType.ProgressClaimButton:
                ShowroomController.instance?.OnAdSkipped();
                break;
            case ADType.ChestADButton:
                KeyPanelController.instance?.ContinueButton();
                break;
            case ADType.DynamicRewardButton:
                DynamicRewardedController.instance?.OnRewardedSkipped();
                break;
            case ADType.LongHairRewardButton:
                LongHairButton.instance?.OnRWSkipped();
                break;
            case ADType.FeverRewardADButton:
                // The preview gave the hair and the speed on trust; an ad not watched takes them back.
                HairBaseController.instance?.RemoveHairBone(FeverController.BonusHair);
                FeverController.instance?.CancelFever();
                break;
        }
    }

    /// <summary>
    /// With no canvas present the height is dropped, not kept for later.
    /// </summary>
    private static void SizeBannerArea(float height) => CanvasManager.instance?.BannerArea(height);
}
