/*
 * Checks the chest panel by scripting the numbers its prize rolls draw and then reading what the
 * panel shows, stores and publishes. A test creates a ChestScene, calls Open to queue the draws
 * and activate the panel, and then taps chests or calls the controller directly. Open has to come
 * before the taps, since it installs the scripted draw. Rolls past the script take the highest
 * number allowed, so a test lists just the draws it cares about. The stored keys, money and shop
 * state belong to the scene's own game host, which is disposed at the end of the test.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Shop;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Rewards.Chests;

public sealed class ChestPanelTests
{
    /// <summary>
    /// Chest money is a multiple of ten between 30 and 60, so 30, 40, 50 and 60 are the accepted
    /// amounts.
    /// </summary>
    private static void AssertChestMoney(int paid)
    {
        Assert.InRange(paid, 30, 60);
        Assert.Equal(0, paid % 10);
    }

    /// <summary>
    /// With chances of 50, 75 and 100, a draw below the chance wins. In the second row 70 loses
    /// against 50 and 10 wins against 75, so chest 1 has the prize. In the third row 70 and 80 both
    /// lose, and the unscripted third roll of 99 still wins against 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, 0)]
    [InlineData(new[] { 70, 10 }, 1)]
    [InlineData(new[] { 70, 80 }, 2)]
    public void OnTheFirstPanelEverTheBestPrizeGoesToTheFirstChestWhoseRollWins(int[] draws, int prizeChest)
    {
        using var scene = ChestScene.Create();
        scene.Open(draws);
        // The prize is picked when the panel opens, so it is known before any chest is tapped.
        var prize = scene.Controller.openInfo;
        Assert.NotNull(prize);

        scene.Tap(0, 1, 2);

        Assert.Equal([prizeChest], scene.ItemChests());
        Assert.True(scene.Controller.isPrized);
        Assert.True(ShopPrefManager.GetIsBuy(prize.name), "the item is bought");
        Assert.Equal(prize.name, ShopPrefManager.GetActiveItem(prize.shopType));
        Assert.Same(scene.Controller.bestPrizeSprite, scene.Chests[prizeChest].chestImage!.Sprite);
        Assert.Contains("shop_unlock_" + prize.shopType.ToString().ToLowerInvariant(), scene.Publisher.Events);
        // The other two chests paid money, each 30 to 60.
        Assert.Equal(2, scene.Publisher.Events.Count(e => e == "transaction chest"));
        Assert.InRange(scene.Money, 60, 120);
        // The default of -1 separates a stored zero from a missing key, so this passes only if the
        // key count was written back as 0.
        Assert.Equal(0, scene.Game.Store.GetInt(TandrelUtil.KEY, -1));
        Assert.True(scene.Game.Store.HasKey(KeyPanelController.FIRST_KEY_PANEL));
    }

    [Fact]
    public void LaterPanelsNeverGiveTheBestPrizeForATap()
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        // Zero is the lowest draw and would win against any chance above zero, so the absence of a
        // prize shows that the chances themselves are 0.
        scene.Open(0, 0, 0);

        scene.Tap(0, 4, 8);

        Assert.Equal([0, 0, 0], scene.Controller.firstChestPrizeProbability);
        Assert.Empty(scene.ItemChests());
        Assert.False(scene.Controller.isPrized);
        foreach (int i in new[] { 0, 4, 8 })
            AssertChestMoney(int.Parse(scene.Chests[i].diamondCountText!.Content, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(3, scene.Publisher.Events.Count(e => e == "transaction chest"));
    }

    [Fact]
    public void ARemoteListOfFewerThanThreeChancesIsReportedAndTheDefaultsAreUsed()
    {
        // The chances are separated by dashes, so this text holds two where the panel needs three.
        using var scene = ChestScene.Create(chestProbability: "50-75");

        scene.Open(99);

        Assert.Contains(KeyPanelController.UNEXPECTED_REMOTE, scene.Game.Errors);
        Assert.Equal([50, 75, 100], scene.Controller.firstChestPrizeProbability);
    }

    [Fact]
    public void ThreeKeysOpenThreeChestsAndAFourthTapDoesNothing()
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        scene.Open();
        Assert.Equal(KeyPanelController.KEYS, scene.Controller.keyCount);

        // Pressed as the player does, through each chest's button.
        foreach (int i in new[] { 0, 1, 2 })
            scene.Chests[i].GetComponent<Button>()!.OnClick.Invoke();
        Assert.All(scene.Chests.Take(3), c => Assert.True(c.isOpen));
        // Read after the three paid chests, so that the comparison below isolates what the fourth
        // tap does.
        int money = scene.Money;
        scene.Chests[3].GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(0, scene.Controller.keyCount);
        Assert.False(scene.Chests[3].isOpen);
        Assert.Equal(money, scene.Money);
        Assert.All(scene.Controller.keyBase!.Transform.Children, k => Assert.False(k.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AfterTheLastKeyTheOpenAllButtonComesAndLaterTheContinueButton()
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        scene.Open();
        var openAll = scene.Controller.openAllButtonTransform!.SceneObject;
        var next = scene.Controller.continueButtonTransform!.SceneObject;
        Assert.True(scene.Controller.tapChest!.SceneObject.ActiveSelf);

        scene.Tap(0);
        Assert.False(scene.Controller.tapChest!.SceneObject.ActiveSelf, "the hint goes with the first tap");
        scene.Tap(1, 2);
        // The steps bracket the delays after the last tap: at 0.9 seconds nothing has come, at 1.1
        // the open-all button is up and the keys are gone, and at 3.1 the continue button has
        // passed its 3 seconds.
        scene.Game.Host.Seconds(0.9);
        Assert.False(openAll.ActiveSelf);
        scene.Game.Host.Seconds(0.2);
        Assert.True(openAll.ActiveSelf);
        Assert.False(scene.Controller.keyBase!.ActiveSelf);
        Assert.False(next.ActiveSelf);
        scene.Game.Host.Seconds(2);

        Assert.True(next.ActiveSelf, "continue after LoseButtonDelay (3 s)");
    }

    /// <summary>
    /// A drawn chest that is already open passes the prize on to the next closed one. In the third
    /// row chest 1 is drawn, but 1 and 2 were tapped, so chest 3 receives it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 2, 2)]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 1, 2 }, 1, 3)]
    public void OpenAllGivesThePrizeToTheDrawnChestOrTheNextClosedOne(int[] tapped, int drawn, int prizeChest)
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        scene.Open();
        scene.Tap(tapped);

        // The panel is already up, so this second Open serves to queue the draw for OpenAll.
        // Queuing it after the taps keeps a tap from using it up.
        scene.Open(drawn);
        scene.Controller.OpenAll();

        Assert.All(scene.Chests, c => Assert.True(c.isOpen));
        Assert.Equal([prizeChest], scene.ItemChests());
        // One chest holds the item, and each of the others publishes a single money transaction.
        Assert.Equal(scene.Chests.Length - 1, scene.Publisher.Events.Count(e => e == "transaction chest"));
    }

    [Fact]
    public void OpenAllAfterThePrizeWasWonPaysMoneyOnly()
    {
        using var scene = ChestScene.Create();
        scene.Open(10);
        scene.Tap(0);
        Assert.Equal([0], scene.ItemChests());

        // This draw would place a prize if OpenAll rolled for one. Chest 0 is already open, so a
        // second prize would show up as another index in the list.
        scene.Open(0);
        scene.Controller.OpenAll();

        Assert.Equal([0], scene.ItemChests());
    }

    [Fact]
    public void WithEveryItemOwnedTheBestPrizeIsAHundred()
    {
        // With nothing left to buy there is no item to offer, so openInfo is null and the winning
        // roll of 10 pays the fixed money prize instead. The panel still counts as prized.
        using var scene = ChestScene.Create(everyItemOwned: true);
        scene.Open(10);
        Assert.Null(scene.Controller.openInfo);
        Assert.True(scene.Controller.prizeEndGO!.ActiveSelf);
        Assert.False(scene.Controller.bestPrize!.Enabled);

        scene.Tap(0);

        Assert.Equal("100", scene.Chests[0].diamondCountText!.Content);
        Assert.Equal(KeyPanelController.BEST_PRIZE_MONEY, scene.Money);
        Assert.True(scene.Controller.isPrized);
    }

    [Fact]
    public void ThePanelCountsItsMoneyUpToTheStoredMoney()
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        // Stored before Open because the panel shows the stored money as soon as it opens.
        scene.Game.Store.SetInt(TandrelUtil.PKEY_MONEY, 200);
        scene.Open();
        Assert.Equal("200", scene.Controller.moneyText!.Content);
        Assert.Equal(GameStatus.ChestPanel, GameManager.instance!.ActiveStatus);

        scene.Tap(0);
        scene.Controller.UpdateMoneyUI(0.75f, 0f);
        // Waits slightly longer than the 0.75 passed to UpdateMoneyUI, so the text has reached its
        // final value.
        scene.Game.Host.Seconds(0.8);

        Assert.Equal(scene.Money.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Controller.moneyText!.Content);
        // The 200 stored at the start plus one chest of 30 to 60 gives 230 to 260.
        Assert.InRange(scene.Money, 230, 260);
    }

    [Fact]
    public void ContinueReportsTheTapAndClosesThePanel()
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        scene.Open();
        scene.Tap(0, 1, 2);

        scene.Controller.ContinueButton();

        Assert.False(scene.Panel.ActiveSelf);
        Assert.Contains("chest_continue_button_tapped", scene.Publisher.Events);
    }

    [Fact]
    public void OpenAllAsksForARewardedVideoForTheChests()
    {
        using var scene = ChestScene.Create(firstPanelEver: false);
        scene.Open();

        scene.Controller.OpenAllButton();

        // Only the record of which button asked for the video is checked here, not the outcome of
        // watching it.
        Assert.Equal(ADType.ChestADButton, GameManager.instance!.ClickedButton);
    }
}
