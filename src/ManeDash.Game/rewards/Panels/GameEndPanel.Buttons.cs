using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Rewards.Panels;

// The buttons of the level-end cards and where each leads: the payment, the next level, a retry, a second chance.
public sealed partial class GameEndPanel
{
    /// <summary>A payment has begun (a video on its way or a claim): the money buttons stay locked until the level moves on.</summary>
    public bool PayoutStarted { get; private set; }

    /// <summary>The multiply button: a rewarded video; while one plays, neither money button can be pressed.</summary>
    public void GetMultipliedMoneyButton()
    {
        if (PayoutStarted)
            return;
        gameManager?.ShowRewardedAD(ADType.x3ADButton, ButtonRect(adButton), hasRewarded =>
        {
            if (!hasRewarded)
                return;
            LockPayout();
        });
    }

    /// <summary>The multiply button's video was watched to the end: the multiplied money flies from that button.</summary>
    public void MoneyFlyAfterRewarded()
    {
        if (gameManager is not null)
            gameManager.GameWinMoney *= RewardMultiplier;
        FlyFrom(adButton, EventInfoType.level_completed_claimx3);
    }

    /// <summary>The plain claim button; a press during a payment is ignored.</summary>
    public void GetButton()
    {
        if (PayoutStarted)
            return;
        Claim();
    }

    /// <summary>The multiply button's video was skipped or failed: the money is claimed as it is.</summary>
    public void ClaimAfterVideo() => Claim();

    private void Claim()
    {
        LockPayout();
        Analytics_Init.instance?.ButtonEvent(EventInfoType.claim_button);
        MoveStreamStart(getMoneyButton);
        if (InterOnGameEnd && InterToggle)
        {
            gameManager?.ShowInter(ADType.ClaimButton, hasInter =>
            {
                if (!hasInter)
                    MoneyParticle.instance?.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
            });
            return;
        }
        MoneyParticle.instance?.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
    }

    private void LockPayout()
    {
        PayoutStarted = true;
        SetMoneyButtons(false);
        canvasManager?.ControlShopButton(false);
    }

    /// <summary>A won level's money stream has landed.</summary>
    public void CallAfterMoneyFly() => NextButton();

    /// <summary>On to the next level: the gift progress and the key strip advance, then the scene reloads.</summary>
    public void NextButton()
    {
        PrefManager.SetForceQuit(0);
        PrefManager.IncrementGiftProgress();
        if (PrefManager.GetGiftProgress() == GiftProgressAnimation.Period)
            PrefManager.ResetGiftProgress();
        if (!PrefManager.IsCurrentFullKey())
            ChestKeyUI.instance?.IncrementKey();
        (gameManager ?? GameManager.instance)?.NextLevel();
    }

    /// <summary>The same level again, after an interstitial when the remote settings put one here.</summary>
    public void RetryButton()
    {
        SetMoneyButtons(true);
        Analytics_Init.instance?.ButtonEvent(EventInfoType.retry_button);
        var game = gameManager ?? GameManager.instance;
        if (game is null)
            return;
        if (InterOnGameEnd && InterToggle)
        {
            game.ShowInter(ADType.RetryButton, hasInter =>
            {
                if (hasInter)
                    return;
                PrefManager.SetForceQuit(1);
                game.RestartLevel();
            });
            return;
        }
        PrefManager.SetForceQuit(1);
        game.RestartLevel();
    }

    /// <summary>A rewarded video that lets the runner go on from where it fell.</summary>
    public void SecondChanceButton()
    {
        gameManager?.ShowRewardedAD(ADType.SecondChance, ButtonRect(adButton), hasRewarded =>
        {
            if (hasRewarded)
                CloseAllPanels();
        });
    }

    private void FlyFrom(SceneObject? button, EventInfoType source)
    {
        MoveStreamStart(button);
        MoneyParticle.instance?.MoneyFly(true, EventInfoType.diamond, source);
    }

    private static void MoveStreamStart(SceneObject? button)
    {
        if (button is not null && MoneyParticle.instance?.StartPos is { } start)
            start.Position = button.Transform.Position;
    }

    private void SetMoneyButtons(bool interactable)
    {
        foreach (var holder in new[] { getMoneyButton, adButton })
            if (holder?.GetComponentInChildren<Button>(includeInactive: true) is { } button)
                button.Interactable = interactable;
    }

    private static RectTransform? ButtonRect(SceneObject? button) => button?.Transform as RectTransform;
}
