/*
 * Covers the ways into the shop from the start screen, and what the canvas hides on opening it or
 * on closing the banner.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopDoorsTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheShopButtonReportsTheTapAndTheShowroomOpensTheShopWithoutAWord(bool byButton, int events)
    {
        using var game = new ShopGame(money: 700);
        var canvas = CanvasManager.instance!;

        if (byButton)
            game.Tap(ShopButtonBuilder.SHOP_BUTTON);
        else
            canvas.OpenShopWithoutEvent();
        // The direct call runs no frames by itself, unlike Tap, so it needs these to take effect.
        game.Host.Frames(2);

        Assert.Equal(GameStatus.Shop, game.Status);
        Assert.Equal(events, game.Analytics.Designs.Count(d => d == "shop_button_tapped_lvl_1"));
        Assert.False(canvas.giftBar!.ActiveSelf);
        Assert.False(canvas.shopButton!.ActiveSelf);
        // Passes also when there is no warning icon; it fails just for one that is showing.
        Assert.False(WarningIcon.instance is { warningIconGO.ActiveSelf: true });
    }

    [Fact]
    public void AfterTheNoAdsPurchaseTheBannerAreaTheCrossPromotionAndTheNoAdsButtonGo()
    {
        using var game = new ShopGame();
        var canvas = CanvasManager.instance!;
        // Switched on first, so that finding it off later proves CloseBanner hid it.
        canvas.crossPromo!.SetActive(true);

        canvas.CloseBanner();

        Assert.False(canvas.bannerAreas[0].ActiveSelf);
        Assert.False(canvas.crossPromo.ActiveSelf);
        Assert.False(canvas.noADButton is { ActiveSelf: true });
    }
}
