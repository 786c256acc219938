using System.Collections;
using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Shop;

// Getting items: a rewarded ad towards an item, free money for an ad, and the random unlock among the visible page.
public sealed partial class ShopController
{
    public const float DRAW_STEP = 0.2f;
    public const float DISABLED_ALPHA = 0.5f;
    public const float COIN_COUNT_TIME = 0.35f;

    private bool drawing;

    public bool IsDrawing => drawing;

    public void WatchAd(ShopButton slot)
    {
        activeAdButton = slot;
        (gameManager ?? GameManager.instance)?.ShowRewardedAD(ADType.ShopADButton, slot.Transform as RectTransform, null);
    }

    /// <summary>The ad towards <see cref="activeAdButton"/> was watched to the end.</summary>
    public void RewardShopADButton()
    {
        if (activeAdButton is { } slot && slot)
            slot.RewardAd();
        activeAdButton = null;
    }

    public void WatchMoneyAd() =>
        (gameManager ?? GameManager.instance)?.ShowRewardedAD(ADType.AddMoneyButton, adMoneyButtonGO?.Transform as RectTransform, null);

    /// <summary>The free-money ad was watched: the money is paid and flies in as coins from the button.</summary>
    public void RewardAddMoneyButton()
    {
        int final = PrefManager.GetMoney() + adMoneyPrice;
        Analytics_Init.instance?.TransactionEvent(EventInfoType.diamond, adMoneyPrice, final, EventInfoType.shop_add_money_button);
        PrefManager.ChangeMoney(adMoneyPrice);
        var burst = coinFlyTemplate?.Instantiate(Transform).GetComponent<CoinAnimation>();
        if (burst is null)
        {
            UpdateMoneyUI(COIN_COUNT_TIME, 0f);
            return;
        }
        burst.targetTransform ??= moneyText?.Transform;
        burst.onArrived = () => UpdateMoneyUI(COIN_COUNT_TIME, 0f);
        burst.AnimateCoin(adMoneyButtonGO?.Transform ?? Transform);
    }

    /// <summary>After <paramref name="delay"/> s the money text counts from what it shows to the stored money.</summary>
    public void UpdateMoneyUI(float time, float delay)
    {
        if (moneyText is not { } text)
            return;
        Invoke(() => text.DOCounter(PrefManager.GetMoney(), time).SetEase(Ease.Linear), delay);
    }

    /// <summary>The candidates of a random unlock: the visible page's items that are not owned.</summary>
    public void CheckRandom(SceneObject? panel)
    {
        if (panel is not null)
            activeShopButtons = [.. panel.GetComponentsInChildren<ShopButton>(includeInactive: true).Where(b => b.isActive && !b.isBuy)];
        bool any = activeShopButtons.Count > 0;
        if (randomUnlockButton is not null)
            randomUnlockButton.Interactable = any && !drawing;
        if (randomUnlockButtonGO?.GetComponent<Image>() is { } image)
            image.Alpha = any ? 1f : DISABLED_ALPHA;
    }

    /// <summary>
    /// Pays the unlock price and draws one of the page's locked items, hopping the highlight over the candidates
    /// first. Nothing is charged when there is nothing to draw or a draw is already running.
    /// </summary>
    public void RandomUnlockButton()
    {
        if (drawing)
            return;
        if (PrefManager.GetMoney() < randomUnlockPrice)
        {
            CanvasManager.instance?.ToastMessage(TandrelUtil.YOU_NEED_MORE_DIAMOND, null);
            return;
        }
        if (activeShopButtons.Count == 0)
        {
            Log.Message("Unexpected situation", Colors.red);
            return;
        }
        drawing = true;
        PrefManager.ChangeMoney(-randomUnlockPrice);
        Analytics_Init.instance?.ButtonEvent(EventInfoType.shop_random_unlock_button);
        if (moneyText is not null)
            moneyText.Content = PrefManager.GetMoney().ToString(CultureInfo.InvariantCulture);
        StartCoroutine(Draw());
    }

    public void SetActiveControl(bool active)
    {
        clickBlocker?.SetActive(!active);
        foreach (var go in new[] { adMoneyButtonGO, randomUnlockButtonGO })
            if (go?.GetComponent<Image>() is { } image)
                image.Alpha = active ? 1f : DISABLED_ALPHA;
    }

    private IEnumerator Draw()
    {
        SetActiveControl(false);
        var candidates = activeShopButtons.ToList();
        int n = candidates.Count;
        var random = SceneObject.Engine.Random;
        for (int i = 0; ; i++)
        {
            var pick = candidates[random.Range(0, n)];
            if (i < 2 * n)
            {
                SetLighter(pick.Transform);
                yield return new WaitForSeconds(DRAW_STEP);
                continue;
            }
            var kind = pick.Unlock();
            (gameManager ?? GameManager.instance)?.PlayAudio(AudioType.BigPrize);
            Analytics_Init.instance?.TransactionEvent(EventInfoType.diamond, -randomUnlockPrice, PrefManager.GetMoney(), ShopEvents.RandomUnlockSource(kind));
            activeShopButtons.Remove(pick);
            drawing = false;
            SetActiveControl(true);
            CheckRandom(null);
            yield break;
        }
    }
}
