/*
 * Opens the end-of-level panel in a test scene on level 4 and checks what its buttons store, load
 * and show. Open brings the scene to the finished level and returns the panel; a test then presses
 * a button and reads PrefManager, the ad and load counters or the panel objects. Tests that need
 * another ad behaviour call Use before Open, because it swaps the shared scene field, and they set
 * remote values after it, on the scene that Open will load. Tests that look at the stored level
 * first let the reload finish.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Services.Ads;
using ManeDash.Game.Tests.Interface.Hud;

namespace ManeDash.Game.Tests.Rewards.Panels;

public sealed class LevelEndFlowTests : IDisposable
{
    private InterfaceScene scene = new(level: 4);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Disposes the current scene before building the next, so the two do not live side by side.
    /// Dispose later releases whichever scene the field then holds, so a replacement must be
    /// assigned to the field and not kept in a local.
    /// </summary>
    private void Use(AdBehaviour ads)
    {
        scene.Dispose();
        scene = new InterfaceScene(ads, level: 4);
    }

    /// <summary>
    /// The steps build on each other: the scene is loaded, the level finished with 120 money, and
    /// only then is the panel activated. One frame runs before the panel is returned, so tests see
    /// its state after an update.
    /// </summary>
    private GameEndPanel Open(bool win, bool adButtonActive = false)
    {
        scene.Load();
        scene.Finish(120);
        scene.Panel.ActivatePanel(win, 0f, adButtonActive);
        scene.Test.Host.Frames(1);
        return scene.Panel;
    }

    /// <summary>
    /// A stored gift progress of 2 steps to 3. From 4 the next step would be 5, which completes the
    /// cycle, so 0 is stored and the count starts again.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 0)]
    public void NextClearsTheForceQuitFlagAdvancesTheGiftAndTheLevel(int progress, int storedAfter)
    {
        // Starting from 1 makes the 0 read at the end proof that NextButton cleared the flag.
        PrefManager.SetForceQuit(1);
        PrefManager.SetGiftProgress(progress);
        var panel = Open(win: true);

        panel.NextButton();
        // The level moves from 4 to 5 as part of the reload, so it can be read only once the
        // reload has finished.
        scene.Test.FinishReload();

        Assert.Equal(0, PrefManager.GetForceQuit());
        Assert.Equal(storedAfter, PrefManager.GetGiftProgress());
        Assert.Equal(5, PrefManager.GetLevel());
    }

    [Fact]
    public void RetrySetsTheForceQuitFlagAndReplaysTheSameLevel()
    {
        // The flag starts at the opposite of the value expected, so the 1 read later must come
        // from the retry.
        PrefManager.SetForceQuit(0);
        var panel = Open(win: false);

        panel.RetryButton();
        scene.Test.FinishReload();

        Assert.Equal(1, PrefManager.GetForceQuit());
        Assert.Equal(4, PrefManager.GetLevel());
        Assert.Contains("retry_button_tapped", scene.Publisher.Events);
    }

    [Fact]
    public void WithInterstitialsAtTheButtonsAndNoneReadyRetryStillRestarts()
    {
        Use(AdBehaviour.Unavailable);
        scene.Remote.Set(RemoteManager.INTERSTITIAL_ON_GAME_END, true);
        var panel = Open(win: false);
        // Counted after Open, which loads the scene itself, so the one extra load expected below
        // belongs to the retry alone.
        int loads = scene.Test.Engine.Scenes.LoadCount;

        panel.RetryButton();
        scene.Test.Host.Frames(1);

        Assert.Equal(loads + 1, scene.Test.Engine.Scenes.LoadCount);
        Assert.Equal(1, PrefManager.GetForceQuit());
    }

    /// <summary>
    /// The fail panel opens in both cases; only the second-chance button follows the flag handed to
    /// ActivatePanel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFailCardOffersTheSecondChanceOnlyAfterAnObstacleDeath(bool adButtonActive)
    {
        var panel = Open(win: false, adButtonActive);

        Assert.True(panel.gameEndPanels[GameEndPanel.FAIL_PANEL].ActiveSelf);
        Assert.Equal(adButtonActive, panel.failADButton!.SceneObject.ActiveSelf);
        // The picture and the buttons pop in to their authored size.
        scene.Seconds(0.5);
        Assert.Equal(1f, panel.reTryButton!.LocalScale.X, 3);
        Assert.Equal(1f, panel.failImage!.LocalScale.X, 3);
    }

    [Fact]
    public void AnAvailableSecondChanceClosesThePanels()
    {
        var panel = Open(win: false, adButtonActive: true);

        panel.SecondChanceButton();

        Assert.All(panel.gameEndPanels, p => Assert.False(p.ActiveSelf));
        // The flow keeps which offer was pressed, and the value is still there after the panels
        // have closed.
        Assert.Equal(ADType.SecondChance, scene.Flow.ClickedButton);
    }

    [Fact]
    public void WithoutAVideoTheSecondChanceLeavesTheFailCardAndShowsTheToast()
    {
        Use(AdBehaviour.Unavailable);
        var panel = Open(win: false, adButtonActive: true);

        panel.SecondChanceButton();

        // The fail card has to stay open here, or a player without a video would be left with no
        // button to press.
        Assert.True(panel.gameEndPanels[GameEndPanel.FAIL_PANEL].ActiveSelf);
        Assert.True(scene.Canvas.toastCanvas!.ActiveSelf);
    }

    /// <summary>
    /// Skipping the video ends just as RetryButton does: the force-quit flag is 1 and level 4 is
    /// played again.
    /// </summary>
    [Fact]
    public void ASkippedSecondChanceFallsBackToRetry()
    {
        Use(AdBehaviour.Skip);
        var panel = Open(win: false, adButtonActive: true);

        panel.SecondChanceButton();
        scene.Test.FinishReload();

        Assert.Equal(1, PrefManager.GetForceQuit());
        Assert.Equal(4, PrefManager.GetLevel());
    }

    [Fact]
    public void TheFailurePlatformMovesTheFailPictureLower()
    {
        var panel = Open(win: false);

        // Called directly, so the check does not depend on the platform the tests run on.
        panel.SetFailImagePosition();

        Assert.Equal(GameEndPanel.FAIL_IMAGE_Y, ((ManeDash.Platform.UI.RectTransform)panel.failImage!).AnchoredPosition.Y);
    }

    /// <summary>
    /// With the remote switch off, one interstitial is shown along with the panel. With it on, the
    /// chance belongs to the buttons, and as none is pressed here the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnInterstitialChanceComesWithThePanelUnlessTheButtonsOfferIt(bool interOnGameEnd, int interstitials)
    {
        scene.Remote.Set(RemoteManager.INTERSTITIAL_ON_GAME_END, interOnGameEnd);
        scene.Test.Store.SetInt(TandrelUtil.INTER_ACTIVATED, 1);
        Open(win: true);
        scene.Test.Host.Frames(2);

        Assert.Equal(interstitials, scene.Ads.InterstitialsShown);
    }

    [Fact]
    public void ASpinningRewardLevelOpensTheSpinningCardForAWin()
    {
        // Built by hand because Use keeps level 4, and the spinning card needs a level that has a
        // spinning reward, such as 6.
        scene.Dispose();
        scene = new InterfaceScene(level: 6);
        var panel = Open(win: true);

        Assert.True(panel.gameEndPanels[GameEndPanel.DYNAMIC_WIN_PANEL].ActiveSelf);
        Assert.False(panel.gameEndPanels[GameEndPanel.WIN_PANEL].ActiveSelf);
    }
}
