using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Rewards.Chests;

// The panel's two buttons: open all (a rewarded video) and continue.
public sealed partial class KeyPanelController
{
    /// <summary>The open-all button: a rewarded video; the button goes while one plays.</summary>
    public void OpenAllButton()
    {
        gameManager ??= GameManager.instance;
        gameManager?.ShowRewardedAD(ADType.ChestADButton, openAllButtonTransform as RectTransform, available =>
        {
            if (available)
                openAllButtonTransform?.SceneObject.SetActive(false);
        });
    }

    /// <summary>
    /// The video was watched: every chest still closed opens. Unless the best prize was given, it goes to a chest
    /// drawn among all but the last three, or, when that one is open, to the next closed one.
    /// </summary>
    public void OpenAll()
    {
        int prizeAt = Draw(chestButtons.Length - 3);
        for (int i = 0; i < chestButtons.Length; i++)
        {
            if (i == prizeAt && !isPrized)
                isAllowPrize = true;
            chestButtons[i].OpenDirect();
        }
    }

    /// <summary>On to the win panel, or, when an item was won, to the shop on that item (whose exit then opens the win panel).</summary>
    public void ContinueButton()
    {
        Analytics_Init.instance?.ButtonEvent(EventInfoType.chest_continue_button);
        if (openInfo is not null && isPrized)
        {
            Log.Message("ProcessToShop Called : " + openInfo.name + " isPrized : " + isPrized);
            // The item is already worn; say what it was, in the player's language, on the way to the shop.
            if (WonText(openInfo.shopType) is { Length: > 0 } won)
                CanvasManager.instance?.ToastMessage(won, null, PRIZE_TOAST_STAY_TIME);
            ShopPanelActivater.instance?.ProcessToShop(openInfo);
        }
        else
        {
            GameEndPanel.instance?.ActivatePanel(true, 0f, false);
        }
        MoneyUIController.instance?.UpdateMoneyUI(CONTINUE_COUNT_TIME, 0f);
        SceneObject.SetActive(false);
    }
}
