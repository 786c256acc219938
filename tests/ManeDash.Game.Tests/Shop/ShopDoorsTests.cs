/*
 * Checks how the canvas changes when the shop is opened and when the banner is closed after the
 * no-ads purchase. Each test creates a ShopGame first and then works on CanvasManager.instance.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopDoorsTests
{
    /// <summary>
    /// Both rows expect the same shop screen and differ in the analytics count: 1 for a tap, 0 for
    /// the direct call.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_shop_button_reports_the_tap_and_the_showroom_opens_the_shop_without_a_word(bool byButton, int events)
    {
        using var game = new ShopGame(money: 700);
        var canvas = CanvasManager.instance!;

        if (byButton)
            game.Tap(ShopButtonBuilder.SHOP_BUTTON);
        else
            canvas.OpenShopWithoutEvent();
        game.Host.Frames(2);

        Assert.Equal(GameStatus.Shop, game.Status);
        Assert.Equal(events, game.Analytics.Designs.Count(d => d == "shop_button_tapped_lvl_1"));
        Assert.False(canvas.giftBar!.ActiveSelf);
        Assert.False(canvas.shopButton!.ActiveSelf);
        // Passes when there is no warning icon as well as when its object is inactive.
        Assert.False(WarningIcon.instance is { warningIconGO.ActiveSelf: true });
    }

    [Fact]
    public void After_the_no_ads_purchase_the_banner_area_the_cross_promotion_and_the_no_ads_button_go()
    {
        using var game = new ShopGame();
        var canvas = CanvasManager.instance!;
        // Switched on first, so that finding it off afterwards is due to CloseBanner.
        canvas.crossPromo!.SetActive(true);

        canvas.CloseBanner();

        Assert.False(canvas.bannerAreas[0].ActiveSelf);
        Assert.False(canvas.crossPromo.ActiveSelf);
        Assert.False(canvas.noADButton is { ActiveSelf: true });
    }
}
