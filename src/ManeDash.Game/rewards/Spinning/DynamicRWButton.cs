using ManeDash.Game.Flow;
using ManeDash.Game.Services.Ads;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Game.Rewards.Spinning;

/// <summary>The spinning reward's video button: it acts on the press, so the arrow stops where the finger came down.</summary>
public sealed class DynamicRWButton : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        // A frozen arrow leaves the button shown but not interactable: a second press must not ask for a second video.
        if (GetComponent<Button>() is { } button && !button.IsInteractable())
            return;
        if (DynamicRewardedController.instance is { PayoutStarted: true })
            return;
        GameManager.instance?.ShowRewardedAD(ADType.DynamicRewardButton, Transform as RectTransform, hasRewarded =>
        {
            if (hasRewarded)
                DynamicRewardedController.instance?.HasRewardedProcess();
        });
    }
}
