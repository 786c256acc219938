using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Rewards.Spinning;

// The two ways out of the spinning reward: the video (the arrow's multiplier) and the plain claim.
public sealed partial class DynamicRewardedController
{
    /// <summary>A video is on its way: the arrow stops, its zone lights up and the buttons wait for the result.</summary>
    /// <summary>A payment has begun (the arrow frozen for a video, or a claim): no button comes back until the level moves on.</summary>
    public bool PayoutStarted { get; private set; }

    public void HasRewardedProcess()
    {
        PayoutStarted = true;
        Tweens.Kill(TWEEN_ID);
        var zone = Zone(lastIndex);
        zone?.AnimateDynamicReward();
        rewardMoney = (gameManager?.GameWinMoney ?? 0) * (zone?.Multiplier ?? 1);
        SetRewardedButton(shown: true, interactable: false);
        getButton?.SceneObject.SetActive(false);
        if (baseImage is not null && spriteManager?.GetDynamicRewardSprite(lastIndex) is { } chosen)
            baseImage.Sprite = chosen;
    }

    /// <summary>The video was watched: the arrow's money flies from the video button.</summary>
    public void OnRewardedComplete()
    {
        SetRewardedButton(shown: true, interactable: false);
        getButton?.SceneObject.SetActive(false);
        if (gameManager is not null)
            gameManager.GameWinMoney = rewardMoney;
        Fly(dynamicRWButton, EventInfoType.level_completed_dynamic_claimx3);
    }

    /// <summary>The video was skipped or failed: the money is claimed as it is.</summary>
    public void OnRewardedSkipped() => Claim();

    /// <summary>The plain claim: the finish's money, with an interstitial first when the remote settings put one here.</summary>
    public void GetButton()
    {
        if (PayoutStarted)
            return;
        Claim();
    }

    private void Claim()
    {
        PayoutStarted = true;
        ClaimStates();
        Analytics_Init.instance?.ButtonEvent(EventInfoType.claim_button);
        MoveStreamStart(getButton);
        var remote = RemoteManager.instance;
        bool interOnGameEnd = remote?.InterOnGameEnd ?? RemoteManager.Service.GetBool(RemoteManager.INTERSTITIAL_ON_GAME_END, false);
        bool interToggle = remote?.InterToggle ?? RemoteManager.Service.GetBool(RemoteManager.INTERSTITIAL_TOGGLE, true);
        if (interOnGameEnd && interToggle)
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

    private void ClaimStates()
    {
        SetRewardedButton(shown: false, interactable: true);
        if (getButton is null)
            return;
        getButton.SceneObject.SetActive(true);
        SetInteractable(getButton, false);
    }

    private void ShowButtons(bool interactable)
    {
        SetRewardedButton(shown: true, interactable);
        if (getButton is null)
            return;
        getButton.SceneObject.SetActive(true);
        SetInteractable(getButton, interactable);
    }

    private void SetRewardedButton(bool shown, bool interactable)
    {
        if (dynamicRWButton is null)
            return;
        (dynamicRWButton.Parent?.SceneObject ?? dynamicRWButton.SceneObject).SetActive(shown);
        SetInteractable(dynamicRWButton, interactable);
    }

    private static void SetInteractable(RectTransform rect, bool interactable)
    {
        if (rect.SceneObject.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            button.Interactable = interactable;
    }

    private void Fly(RectTransform? from, EventInfoType source)
    {
        MoveStreamStart(from);
        MoneyParticle.instance?.MoneyFly(true, EventInfoType.diamond, source);
    }

    private static void MoveStreamStart(RectTransform? from)
    {
        if (from is not null && MoneyParticle.instance?.StartPos is { } start)
            start.Position = from.Position;
    }
}
