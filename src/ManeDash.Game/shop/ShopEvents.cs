/*
 * Translates shop kinds and sub-shops into analytics ids through plain switches that hold no
 * state. ShopController sends the tab and sub-tab ids as button events, and the random-unlock id
 * as the source of a money transaction. A value without an arm yields none instead of throwing, so
 * a new kind needs an arm in each switch to be told apart in the reports.
 */
using ManeDash.Game.Services.Analytics;

namespace ManeDash.Game.Shop;

/// <summary>The button ids the shop reports: per tab, per tab and sub-tab, and the money source of a random unlock per kind.</summary>
public static class ShopEvents
{
    /// <summary>
    /// The ids use other words than the enum: Player reports as skin and Accessory as hat.
    /// </summary>
    public static EventInfoType Tab(ShopType kind) => kind switch
    {
        ShopType.Hair => EventInfoType.shop_hair_button,
        ShopType.Player => EventInfoType.shop_skin_button,
        ShopType.Accessory => EventInfoType.shop_hat_button,
        ShopType.HairStyle => EventInfoType.shop_hairstyle_button,
        _ => EventInfoType.none,
    };

    /// <summary>
    /// Both halves of the pair must match: Hair with Star gives shop_hair_star_tab_button. Hair
    /// styles have arms for all three sub-shops, although the panel builder gives their tab just
    /// the first.
    /// </summary>
    public static EventInfoType SubTab(ShopType kind, SubShopType sub) => (kind, sub) switch
    {
        (ShopType.Hair, SubShopType.Hot) => EventInfoType.shop_hair_hot_tab_button,
        (ShopType.Hair, SubShopType.Trendy) => EventInfoType.shop_hair_trendy_tab_button,
        (ShopType.Hair, SubShopType.Star) => EventInfoType.shop_hair_star_tab_button,
        (ShopType.Player, SubShopType.Hot) => EventInfoType.shop_skin_hot_tab_button,
        (ShopType.Player, SubShopType.Trendy) => EventInfoType.shop_skin_trendy_tab_button,
        (ShopType.Player, SubShopType.Star) => EventInfoType.shop_skin_star_tab_button,
        (ShopType.Accessory, SubShopType.Hot) => EventInfoType.shop_hat_hot_tab_button,
        (ShopType.Accessory, SubShopType.Trendy) => EventInfoType.shop_hat_trendy_tab_button,
        (ShopType.Accessory, SubShopType.Star) => EventInfoType.shop_hat_star_tab_button,
        (ShopType.HairStyle, SubShopType.Hot) => EventInfoType.shop_hairstyle_hot_tab_button,
        (ShopType.HairStyle, SubShopType.Trendy) => EventInfoType.shop_hairstyle_trendy_tab_button,
        (ShopType.HairStyle, SubShopType.Star) => EventInfoType.shop_hairstyle_star_tab_button,
        _ => EventInfoType.none,
    };

    /// <summary>The transaction source of a random unlock: hair colours have their own, the others share their tab's id.</summary>
    public static EventInfoType RandomUnlockSource(ShopType kind) => kind switch
    {
        ShopType.Hair => EventInfoType.shop_unlock_hair,
        ShopType.Player => EventInfoType.shop_skin_button,
        ShopType.Accessory => EventInfoType.shop_hat_button,
        ShopType.HairStyle => EventInfoType.shop_hairstyle_button,
        _ => EventInfoType.none,
    };
}
