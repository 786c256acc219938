using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Flow;

// The ad requests of every button: which ad was asked for, the interstitial pacing, and what happens when none is
// available. The ad glue routes each result back by ClickedButton.
public sealed partial class GameManager
{
    /// <summary>The button event sent when a rewarded video is requested for <paramref name="adType"/>.</summary>
    public static EventInfoType ButtonEventOf(ADType adType) => adType switch
    {
        ADType.SecondChance => EventInfoType.second_chance_button,
        ADType.x3ADButton => EventInfoType.claimx3_button,
        ADType.ShopADButton => EventInfoType.shop_unlock_item_via_ad_button,
        ADType.AddMoneyButton => EventInfoType.shop_add_money_button,
        ADType.ClaimButton => EventInfoType.claim_button,
        ADType.ProgressClaimButton => EventInfoType.progress_gift_claim_button,
        ADType.ChestADButton => EventInfoType.chest_open_all_button,
        ADType.RetryButton => EventInfoType.retry_button,
        ADType.DynamicRewardButton => EventInfoType.dynamic_claimx3_button,
        ADType.LongHairRewardButton => EventInfoType.start_longer_hair_button,
        ADType.FeverRewardADButton => EventInfoType.fever_button,
        _ => EventInfoType.none,
    };

    /// <summary>Shows the cross-promotion only on the start screen and only when the remote switch allows it.</summary>
    public void CrossPromo(bool active)
    {
        if (AdvertisementManager.Instance?.Service is not { } service)
            return;
        bool crossToggle = RemoteManager.instance?.CrossToggle ?? RemoteManager.Service.GetBool(RemoteManager.CROSS_TOGGLE, true);
        if (crossToggle && active && ActiveStatus == GameStatus.Start)
            service.ShowCrossPromo();
        else
            service.HideCrossPromo();
    }

    /// <summary>
    /// An interstitial occasion at a level-end button. <paramref name="hasInter"/> hears at once whether one is ready;
    /// when it is and one is due (time-out passed or owed), it is shown and the button's action follows when it
    /// closes; when it is ready but not due, one is owed from now on and the action runs at once.
    /// </summary>
    public void ShowInter(ADType adType, Action<bool>? hasInter)
    {
        if (adType != ADType.None)
            ClickedButton = adType;
        var ads = AdvertisementManager.Instance;
        bool ready = ads is not null && ads.HasInterstitial();
        hasInter?.Invoke(ready);
        if (!ready)
            return;

        if (ads!.HasPassedTimeOut() || ads.GetInterstitialPref() == 1)
        {
            if (!InterToggle)
                return;
            Log.Message("HasInter Active");
            ads.SetInterstitialPref(0);
            Analytics_Init.instance?.AdvertisementEvent(AdvertisementEventStatus.int_ad_impression);
            ads.ShowInterstitial();
            return;
        }

        if (InterToggle)
            ads.SetInterstitialPref(1);
        switch (adType)
        {
            case ADType.RetryButton:
                Analytics_Init.instance?.ButtonEvent(EventInfoType.retry_button);
                PrefManager.SetForceQuit(1);
                RestartLevel();
                break;
            case ADType.ClaimButton:
                Analytics_Init.instance?.ButtonEvent(EventInfoType.claim_button);
                MoneyParticle.instance?.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
                break;
        }
    }

    /// <summary>
    /// A rewarded video for a button. <paramref name="hasRewarded"/> hears at once whether one is available; when it
    /// is, the request is reported and the ad shown, and the reward comes through the ad glue; when it is not, the no-ad
    /// toast appears at the button.
    /// </summary>
    public void ShowRewardedAD(ADType adType, RectTransform? buttonTransform, Action<bool>? hasRewarded)
    {
        ClickedButton = adType;
        bool available = AdvertisementManager.Instance?.HasRewarded() ?? false;
        hasRewarded?.Invoke(available);
        if (available)
        {
            var analytics = Analytics_Init.instance;
            analytics?.AdvertisementEvent(AdvertisementEventStatus.rw_ad_impression);
            analytics?.AdvertisementEvent(AdvertisementEventStatus.rw_ad_tapped);
            analytics?.ButtonEvent(ButtonEventOf(adType));
            RequestRewarded();
        }
        else
        {
            ShowNoAdToast(buttonTransform);
        }
    }

    public void HasRewardedAD(Action<bool> callback) => callback(AdvertisementManager.Instance?.HasRewarded() ?? false);

    public void HasInterstitialAD(Action<bool> callback) => callback(AdvertisementManager.Instance?.HasInterstitial() ?? false);

    public void RequestRewarded() => AdvertisementManager.Instance?.RequestRewardedAD();

    private static bool InterToggle => RemoteManager.instance?.InterToggle ?? RemoteManager.Service.GetBool(RemoteManager.INTERSTITIAL_TOGGLE, true);

    private static void ShowNoAdToast(RectTransform? buttonTransform) =>
        CanvasManager.instance?.ToastMessage(TandrelUtil.TOAST_MESSAGE_AD, buttonTransform);
}
