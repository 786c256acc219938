/*
 * Starts the shop from stored or scene data it would not normally meet and checks that play goes
 * on with a sensible fallback. Most cases seed the store through the ShopGame callback, which runs
 * before the scene loads, then drive the shop by taps and read the result from ShopPrefManager,
 * the log or the scene. Others call a controller directly, because a tap would let time pass or
 * because the state belongs to the end of a run. One case hands the whole level to a bot.
 */
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Input;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Tests.Shop;

public sealed class ShopBadInputTests
{
    /// <summary>
    /// A stored -4 reads as 0, so one ad makes 1. A stored 2 becomes 3, which reaches the price and
    /// unlocks the item. A stored 7 is owned already, so the tap adds no ad and 7 stays.
    /// </summary>
    [Theory]
    [InlineData(-4, "0/3", false, 1)]
    [InlineData(2, "2/3", false, 3)]
    [InlineData(7, "7/3", true, 7)]
    public void AStoredAdCountOutOfRangeReadsAsTheNearestSensibleOne(int stored, string shown, bool owned, int afterOneAd)
    {
        const string item = nameof(TrendyPlayerType.Player8);
        using var game = new ShopGame(store: s => s.SetInt(ShopPrefManager.AD_PREFIX + item, stored));
        game.OpenShop();
        // Player8 is a Trendy character, so its page must be showing before the slot can be
        // tapped.
        game.Tap("SubTab1");
        var slot = game.Slot(item);

        // Enough ads stored means owned: the badge goes and the slot wears the item on a tap.
        Assert.Equal(owned, ShopPrefManager.GetIsBuy(item));
        Assert.Equal(!owned, slot.adButton!.ActiveSelf);
        // The count is compared just while the badge is up; an owned item has its badge hidden.
        if (!owned)
            Assert.Equal(shown, slot.adText!.Content);
        game.Tap(slot.Name);

        Assert.Equal(afterOneAd, ShopPrefManager.GetAdCount(item));
        // The second row changes hands here: not owned before the tap, owned after its third ad.
        Assert.Equal(owned || afterOneAd >= 3, ShopPrefManager.GetIsBuy(item));
    }

    [Fact]
    public void AStoredSelectionThatIsNoItemGoesBackToTheDefaultWithOneLine()
    {
        using var game = new ShopGame(store: s =>
        {
            s.SetString(nameof(ShopType.Hair), "Rainbow_Nowhere");
            s.SetString(nameof(ShopType.Accessory), "Hat99");
        });

        game.OpenShop();

        Assert.Equal(ShopPrefManager.NULL_HAIR, ShopPrefManager.GetActiveItem(ShopType.Hair));
        Assert.Equal(ShopPrefManager.NULL_ACCESSORY, ShopPrefManager.GetActiveItem(ShopType.Accessory));
        // Exactly one line may name the bad value, even though opening the shop and the checks
        // above read the selection more than once.
        Assert.Single(game.Log.Recent, l => l.Text.Contains("Rainbow_Nowhere", StringComparison.Ordinal));
        Assert.Single(game.Log.Recent, l => l.Text.Contains("Hat99", StringComparison.Ordinal));
        // The shop must still close normally after the repair, back to the start screen.
        game.Tap(ShopPanelBuilder.EXIT_BUTTON);
        Assert.Equal(GameStatus.Start, game.Status);
    }

    [Fact]
    public void AnItemWithoutAModelIsPreviewedByItsPicture()
    {
        using var game = new ShopGame(store: s =>
        {
            // Both characters are owned and Player12 is selected, so the missing model is the one
            // thing out of order.
            s.SetInt(ShopPrefManager.DEF_PLAYER, 1);
            s.SetInt(nameof(TrendyPlayerType.Player12), 1);
            s.SetString(nameof(ShopType.Player), nameof(TrendyPlayerType.Player12));
        });

        // A build without this character's showroom model (every shipped character has one).
        var templates = GameContent.Managers(game.Engine).OfType<TemplateManager>().Single();
        // The models are removed after the scene has loaded but before the shop opens, so the
        // preview meets the gap when it first looks for Player12.
        templates.showroomCharacters = [.. templates.showroomCharacters.Where(t => !t.Name.StartsWith(nameof(TrendyPlayerType.Player12), StringComparison.Ordinal))];
        templates.gameCharacters = [.. templates.gameCharacters.Where(t => !t.Name.StartsWith(nameof(TrendyPlayerType.Player12), StringComparison.Ordinal))];
        game.OpenShop();
        game.Host.Seconds(0.2);

        var preview = ShopObjectsController.instance!;
        Assert.False(preview.character);
        Assert.True(preview.fallbackImage!.SceneObject.ActiveSelf);
        // Comparing by reference works because ItemArt hands back the same sprite object for the
        // same item.
        Assert.Same(ItemArt.ForShop(ShopType.Player, nameof(TrendyPlayerType.Player12)), preview.fallbackImage.Sprite);
        Assert.Single(game.Log.Recent, l => l.Text.Contains("No Character Player12", StringComparison.Ordinal));

        // The default character has its model: it stands on the stage and the picture goes.
        game.Tap("Slot0");
        Assert.Equal(ShopPrefManager.DEF_PLAYER, ShopPrefManager.GetActiveItem(ShopType.Player));
        Assert.True(preview.character);
        Assert.False(preview.fallbackImage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATapWhileThePagesSlideChoosesNothing()
    {
        using var game = new ShopGame(store: s => s.SetInt(nameof(StarHairType.Rainbow_Harley), 1));
        game.OpenShop();
        game.Tap("Tab" + ShopType.Hair);
        game.Tap("SubTab1");
        var slot = game.Slot(nameof(TrendyHairType.TrendyHair0));

        // No frame runs between starting the slide and the click, so the page is certain to be
        // moving. ButtonClick is called directly because Tap would advance the host and let the
        // slide go on.
        game.Shop.scrollSnap!.ScrollToPage(1);
        Assert.True(game.Shop.IsSliding);
        slot.ButtonClick();

        // No ad was requested and no count was added, so the click had no effect at all.
        Assert.Equal(ADType.None, GameManager.instance!.ClickedButton);
        Assert.Equal(0, ShopPrefManager.GetAdCount(nameof(TrendyHairType.TrendyHair0)));
        game.Host.Seconds(1.0);
        Assert.False(game.Shop.IsSliding);
    }

    [Theory]
    [InlineData(AdBehaviour.Skip)]
    [InlineData(AdBehaviour.Fail)]
    public void AShowroomVideoNotWatchedWinsNothingAndTheGiftIndexReturns(AdBehaviour ads)
    {
        // The game and the bot must share this one input object; otherwise the bot's touches would
        // not reach the game.
        var live = new LiveInput();
        // Progress starts at 4 so that a single level is enough to bring up the gift, as the
        // reported claim tap below shows.
        using var game = new ShopGame(ads, live: live, store: s => s.SetInt(TandrelUtil.GIFT_PROGRESS, 4));
        var bot = new AutoplayBot(game.Engine, live, levels: 1);
        bot.Attach();

        // The wait allows the bot's time limit for one run multiplied by its permitted attempts,
        // so a lost run does not end the test early.
        game.Host.Until(() => bot.Done, AutoplayBot.RunTimeout * AutoplayBot.DefaultMaxAttempts);

        Assert.Equal(2, PrefManager.GetLevel());
        Assert.Equal(0, PrefManager.GetGiftProgress());
        Assert.Equal(0, PrefManager.GetGiftIndex());
        // The claim button was tapped, yet nothing was published with the gift as its source: the
        // failed or skipped video paid no reward.
        Assert.DoesNotContain(game.Analytics.Published, e => (string?)e.Parameters?["source"] == "gift_progress");
        Assert.Contains("progress_gift_claim_button_tapped_lvl_1", game.Analytics.Designs);
    }

    [Fact]
    public void TheChestPanelsWonItemOpensTheShopOnItAndLeavingItShowsTheWinPanel()
    {
        using var game = new ShopGame(store: s => s.SetInt(nameof(StarAccessoryType.Bag1), 1));
        // As at the end of a run whose key completed a set.
        CanvasManager.instance!.GameEndCanvas(true);
        GameManager.instance!.SetStatusDirectly(GameStatus.ChestPanel);
        var chests = CanvasManagerChestPanel(game);
        // These two fields tell ContinueButton that an item was won and where the shop should
        // open. They are set after the panel has had its first frame.
        chests.openInfo = new OpenInfo(ShopType.Accessory, nameof(StarAccessoryType.Bag1));
        chests.isPrized = true;

        chests.ContinueButton();
        game.Host.Seconds(0.2);

        Assert.Equal(GameStatus.Shop, game.Status);
        Assert.Equal(ShopType.Accessory, game.Shop.activeShopType);
        Assert.Equal(SubShopType.Star, game.Shop.activeSubShopType);
        Assert.Contains(game.VisibleSlots(), s => s.ItemName == nameof(StarAccessoryType.Bag1));

        game.Tap(ShopPanelBuilder.EXIT_BUTTON);

        // The way out depends on the way in: from the chest panel the shop returns to the end of
        // the run, not to the start screen.
        Assert.Equal(GameStatus.GameEndPanel, game.Status);
        Assert.True(GameEndPanel.instance!.gameEndPanels[GameEndPanel.WIN_PANEL].ActiveInHierarchy);
        Assert.False(CanvasManager.instance!.shop!.ActiveSelf);
    }

    /// <summary>
    /// Activates the chest panel and runs one frame before returning its controller, so its
    /// start-up work is done before a test writes to the fields.
    /// </summary>
    private static KeyPanelController CanvasManagerChestPanel(ShopGame game)
    {
        var panel = CanvasManager.instance!.chestPanel!;
        panel.SetActive(true);
        game.Host.Frames(1);
        return panel.GetComponent<KeyPanelController>()!;
    }

    [Fact]
    public void ABoughtStyleWhoseHairIsNotMadeYetLeavesTheRunnerWithTheDefaultHairNotBald()
    {
        // The style is owned and selected before loading, and the shop is never opened, so the
        // runner is dressed by the scene's own start.
        using var game = new ShopGame(store: s =>
        {
            s.SetInt(nameof(HotHairStyleType.PonyTailHair), 1);
            s.SetString(nameof(ShopType.HairStyle), nameof(HotHairStyleType.PonyTailHair));
        });

        var hair = HairBaseController.instance;
        Assert.NotNull(hair);
        Assert.True(hair.SceneObject.ActiveInHierarchy);
        Assert.True(hair.Transform.IsChildOf(PlayerController.instance!.Transform), "the hair is on the runner");
        // The selection is kept as stored; just the hair on the runner falls back.
        Assert.Equal(nameof(HotHairStyleType.PonyTailHair), ShopPrefManager.GetActiveItem(ShopType.HairStyle));
    }
}
