using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Interface.Hud;

// The shop's doors on the interface: the shop button with its badge, the showroom's way in, and the banner's removal
// after the no-ads purchase.
public sealed partial class CanvasManager
{
    public const int DEBUG_PANEL_ORDER_IN_SHOP = 0;

    /// <summary>The shop button: opens the shop, reports it, and clears the start screen's gift bar and the button itself.</summary>
    public void ShopButton()
    {
        ShopPanelActivater.instance?.ActivatePanel(true);
        Analytics_Init.instance?.ButtonEvent(EventInfoType.shop_button);
        WarningIcon.instance?.DisableWarningIcon();
        if (DebugActive && debugPanel?.GetComponentInParent<Canvas>() is { } debugCanvas)
            debugCanvas.SortingOrder = DEBUG_PANEL_ORDER_IN_SHOP;
        ControlGiftBox(false);
        ControlShopButton(false);
        Game?.SetDefaultQuality();
    }

    /// <summary>Opens the shop from the showroom: no event and no quality change.</summary>
    public void OpenShopWithoutEvent()
    {
        ShopPanelActivater.instance?.ActivatePanel(true);
        WarningIcon.instance?.DisableWarningIcon();
        ControlGiftBox(false);
        ControlShopButton(false);
    }
}
