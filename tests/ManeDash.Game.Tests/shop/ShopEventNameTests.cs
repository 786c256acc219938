/*
 * Pins the exact analytics names the shop sends, since reports depend on their spelling. Each test
 * opens the shop, taps by button name and reads the recorded events; the level number is part of
 * the name.
 */
using ManeDash.Game.Hair;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopEventNameTests
{
    [Theory]
    [InlineData(ShopType.Hair, "SubTab2", "shop_hair_star_tab_button", "shop_hair_hot_tab_button", "shop_hair_button")]
    [InlineData(ShopType.Player, "SubTab1", "shop_skin_trendy_tab_button", "shop_skin_hot_tab_button", "shop_skin_button")]
    [InlineData(ShopType.Accessory, "SubTab0", "shop_hat_hot_tab_button", "shop_hat_hot_tab_button", "shop_hat_button")]
    [InlineData(ShopType.HairStyle, "SubTab0", "shop_hairstyle_hot_tab_button", "shop_hairstyle_hot_tab_button", "shop_hairstyle_button")]
    public void ATabTapReportsItsFirstSubTabThenItselfAndASubTabTapReportsItself(ShopType kind, string subTab, string subEvent,
        string firstSubEvent, string tabEvent)
    {
        using var game = new ShopGame(level: 5);
        game.OpenShop();
        // Events sent while opening the shop are left out of the comparison.
        int before = game.Analytics.Designs.Count;

        game.Tap("Tab" + kind);
        game.Tap(subTab);

        // Order matters: the tab tap sends its first sub-tab and then itself, and the second tap
        // adds the third name. With SubTab0 the same sub-tab event therefore appears twice.
        Assert.Equal(
            [firstSubEvent + "_tapped_lvl_5", tabEvent + "_tapped_lvl_5", subEvent + "_tapped_lvl_5"],
            game.Analytics.Designs.Skip(before).Where(d => d.EndsWith("_tapped_lvl_5", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheFreeMoneyVideoPaysTheRemoteAmountAndReportsItAsFromTheShop()
    {
        // The amount comes from the remote configuration, filled before the game is configured: 40
        // + 250 = 290.
        using var game = new ShopGame(money: 40, remote: r => r.Set(ManeDash.Game.Services.Remote.RemoteManager.SHOP_FREE_MONEY_BUTTON, 250));
        game.OpenShop();

        game.Tap(ShopPanelBuilder.AD_MONEY_BUTTON, settle: 3.0);

        Assert.Equal(290, game.Money);
        Assert.Contains("shop_add_money_button_tapped_lvl_1", game.Analytics.Designs);
        Assert.Contains("diamond_lvl_1_amount_250_final_290_src_shop_add_money_button", game.Analytics.Designs);
        Assert.Equal("290", game.Shop.moneyText!.Content);
    }
}
