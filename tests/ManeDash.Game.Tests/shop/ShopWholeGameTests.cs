/*
 * Plays the shop inside the running game, from the button on the start screen to the result on the
 * runner, in the store and in the analytics. Items are obtained by paying for a random draw or by
 * watching ads, and each test checks that exactly one purchase takes effect, or none. Results of
 * the random draw are made certain by owning items beforehand, or compared with the list of items
 * still locked. The settle times matter, because the draw is animated.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Runner;
using ManeDash.Game.Shop;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopWholeGameTests
{
    private static readonly string[] HotHair = Enum.GetNames<HotHairType>();

    [Fact]
    public void MoneyBuysAHairColourWhichTheStoreKeepsAndTheRunnerWearsOnceTheShopCloses()
    {
        // Every Hot colour but one is owned, so the draw can only give that one.
        using var game = new ShopGame(money: 1000, store: s =>
        {
            foreach (var name in HotHair.Where(n => n != nameof(HotHairType.HotHair2)))
                s.SetInt(name, 1);
        });
        var badge = game.Find(ShopButtonBuilder.SHOP_BUTTON).Transform.Find("Badge")!.SceneObject;
        Assert.True(badge.ActiveSelf, "600 is affordable: the shop button wears its badge");

        game.OpenShop();
        // Opening the shop clears the badge, before anything is bought.
        Assert.False(badge.ActiveSelf);
        game.Tap("Tab" + ShopType.Hair);
        // The longer settle lets the draw animation finish, since the item is given at its end.
        game.Tap(ShopPanelBuilder.RANDOM_UNLOCK_BUTTON, settle: 1.0);

        Assert.Equal(400, game.Money);
        Assert.True(ShopPrefManager.GetIsBuy(nameof(HotHairType.HotHair2)));
        Assert.Equal(nameof(HotHairType.HotHair2), ShopPrefManager.GetActiveItem(ShopType.Hair));
        Assert.Contains("transaction diamond -600 400 shop_unlock_hair", game.Analytics.Names);
        Assert.Contains("diamond_lvl_1_amount_-600_final_400_src_shop_unlock_hair", game.Analytics.Designs);
        // The design events carry the item name in lower case, while the published event below
        // keeps its original case.
        Assert.Contains("shop_unlock_hair_lvl_1_item_hair_itemname_hothair2", game.Analytics.Designs);
        Assert.Contains("shop_hair_equipped_lvl1_itemname_hothair2", game.Analytics.Designs);
        Assert.Contains(game.Analytics.Published, e => e.Name == "shop_hair_equipped" && (string?)e.Parameters?["item"] == "HotHair2");

        game.Tap(ShopPanelBuilder.EXIT_BUTTON, settle: 0.5);

        Assert.Equal(GameStatus.Start, game.Status);
        Assert.Contains("shop_exit_button_tapped_lvl_1", game.Analytics.Designs);
        // The runner is checked after the exit, when the new colour is put on; a Hot colour is
        // worn as a gradient spray.
        var worn = Assert.IsType<GradientSpray>(PlayerController.instance!.LastSelectedHair);
        Assert.Equal(nameof(HotHairType.HotHair2), worn.gradientMaterial!.Name);
        Assert.Equal(1, game.Store.GetInt(nameof(HotHairType.HotHair2)));
    }

    /// <summary>
    /// A skipped, failed or missing ad leaves the count at 0 however often the slot is tapped. The
    /// item is owned only in the row where three ads were watched.
    /// </summary>
    [Theory]
    [InlineData(AdBehaviour.Available, 3, true)]
    [InlineData(AdBehaviour.Skip, 0, false)]
    [InlineData(AdBehaviour.Fail, 0, false)]
    [InlineData(AdBehaviour.Unavailable, 0, false)]
    public void ThreeWatchedAdsUnlockAnAdItemAndAnAdNotWatchedCountsNothing(AdBehaviour ads, int count, bool owned)
    {
        using var game = new ShopGame(ads);
        const string item = nameof(TrendyPlayerType.Player7);
        game.OpenShop();
        game.Tap("SubTab1");
        var slot = game.Slot(item);
        Assert.Equal("0/3", slot.adText!.Content);

        for (int i = 1; i <= 3; i++)
        {
            game.Tap(slot.Name, settle: 0.3);
            // The text is read after the first two ads alone, because the third unlocks the item
            // and its badge goes.
            if (ads == AdBehaviour.Available && i < 3)
                Assert.Equal(i + "/3", slot.adText.Content);
        }

        Assert.Equal(count, ShopPrefManager.GetAdCount(item));
        Assert.Equal(owned, ShopPrefManager.GetIsBuy(item));
        // Unlocking also selects the item; without it the default character stays selected.
        Assert.Equal(owned ? item : ShopPrefManager.DEF_PLAYER, ShopPrefManager.GetActiveItem(ShopType.Player));
        Assert.Equal(!owned, slot.adButton!.ActiveSelf);
        Assert.Equal(owned ? 1 : 0, game.Analytics.Designs.Count(d => d.StartsWith("shop_unlock_player_lvl_1_item_player_itemname_player7", StringComparison.Ordinal)));
        Assert.Equal(GameStatus.Shop, game.Status);
    }

    [Fact]
    public void TheRandomUnlockDrawsALockedItemOfTheVisiblePageAndChargesOnceHoweverOftenItIsTapped()
    {
        using var game = new ShopGame(money: 2000, store: s =>
        {
            s.SetInt(nameof(HotPlayerType.Player1), 1);
            s.SetInt(nameof(HotPlayerType.Player3), 1);
        });
        game.OpenShop();
        var page = game.VisibleSlots().Where(b => b.isActive).Select(b => b.ItemName).ToArray();
        string[] locked = [.. page.Where(n => !ShopPrefManager.GetIsBuy(n))];
        // Of six Hot characters, Player0 is owned from the first start and two from the store,
        // which leaves these three in page order.
        Assert.Equal([nameof(HotPlayerType.Player2), nameof(HotPlayerType.Player14), nameof(HotPlayerType.Player5)], locked);

        // Settles for less time than the draw takes, so the next checks see it still running.
        game.Tap(ShopPanelBuilder.RANDOM_UNLOCK_BUTTON, settle: 0.15);
        // The draw is under way: the blocker takes a second tap, and the button itself ignores one.
        Assert.True(game.Shop.IsDrawing);
        Assert.True(game.Shop.clickBlocker!.ActiveSelf);
        // Called directly to get past the blocker and reach the method's own check for a running
        // draw.
        game.Shop.RandomUnlockButton();
        // Allows 0.4 seconds for each locked item and 0.5 to finish, here 1.7 seconds.
        game.Host.Seconds(0.4 * locked.Length + 0.5);

        // One charge of 600 although the button was asked twice: 2000 - 600 = 1400.
        Assert.Equal(1400, game.Money);
        var won = Assert.Single(locked, ShopPrefManager.GetIsBuy);
        Assert.Equal(won, ShopPrefManager.GetActiveItem(ShopType.Player));
        Assert.Single(game.Analytics.Names, n => n.StartsWith("transaction diamond -600", StringComparison.Ordinal));
        Assert.Single(game.Analytics.Designs, d => d == "shop_random_unlock_button_tapped_lvl_1");
        Assert.Contains("diamond_lvl_1_amount_-600_final_1400_src_shop_skin_button", game.Analytics.Designs);
        Assert.False(game.Shop.clickBlocker.ActiveSelf);
        // The list holds items that can still be drawn, so the won one must leave it: 3 - 1 = 2.
        Assert.Equal(locked.Length - 1, game.Shop.activeShopButtons.Count);
    }

    [Fact]
    public void WithoutTheMoneyTheRandomUnlockOnlySaysSo()
    {
        // One less than the price of 600, to test the edge of the money check.
        using var game = new ShopGame(money: 599);
        game.OpenShop();

        game.Tap(ShopPanelBuilder.RANDOM_UNLOCK_BUTTON);

        Assert.Equal(599, game.Money);
        Assert.False(game.Shop.IsDrawing);
        Assert.True(CanvasManager.instance!.toastCanvas!.ActiveSelf);
        Assert.DoesNotContain(game.Analytics.Names, n => n.StartsWith("transaction", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePreviewCameraExistsOnlyWhileTheShopIsOpenAndAHeadlessHostDrawsNothingIntoIt()
    {
        using var game = new ShopGame();
        var world = ManeDash.Platform.Rendering.RenderWorld.Of(game.Engine);
        // The preview camera is recognised by drawing into a texture, which no other camera here
        // does.
        Assert.DoesNotContain(world.Cameras, c => c.TargetTexture is not null);

        game.OpenShop();
        var stage = Assert.Single(world.Cameras, c => c.TargetTexture is not null);
        Assert.False(stage.ShowsLayer(0), "the stage's camera sees only the stage");
        Assert.False(Camera().ShowsLayer(GameLayers.Preview), "the level's camera never sees the stage");
        game.Host.Seconds(0.5);
        // The camera exists and time passes, but a headless host renders nothing, so the frame
        // count stays at 0.
        Assert.Equal(0, stage.TargetTexture!.DrawnFrames);

        game.Tap(ShopPanelBuilder.EXIT_BUTTON);
        Assert.DoesNotContain(world.Cameras, c => c.TargetTexture is not null);
    }

    /// <summary>
    /// The level's camera, which must exist once the scene has loaded.
    /// </summary>
    private static ManeDash.Platform.Rendering.Camera Camera() => ManeDash.Platform.Rendering.Camera.Main!;
}
