/*
 * Checks that a press counts for the place where it began, using a whole game driven through a
 * simulated finger. Two tests play to the win card and aim at its ad button, one with a finger
 * that was already down and one with a fresh tap. The third taps the promotion widget and then the
 * middle of the start screen.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Rewards.Panels;

namespace ManeDash.Game.Tests.Interface.Hud;

public sealed class PressOriginTests
{
    [Fact]
    public void AHoldCarriedThroughTheFinishAndLetGoOverTheMultiplyButtonStartsNoVideo()
    {
        using var game = new MainGame();
        game.GrowHair(20);
        game.RunToFinish();
        Assert.True(game.Host.Until(() => GameEndPanel.instance!.adButton!.ActiveInHierarchy, 25), "the win card opened");
        game.Host.Seconds(1);
        var over = GameEndPanel.instance!.adButton!.Transform.Position;

        // The finger is still down from the run and only slides onto the button here. Since the
        // press did not begin on it, letting go there must not count as a click.
        game.Finger.Set(true, new Vector2(over.X, over.Y));
        game.Host.Frames(3);
        game.Release();
        game.Finger.Set(false, new Vector2(over.X, over.Y));
        game.Host.Seconds(1);

        Assert.Equal(0, game.Ads.RewardedShown);
        Assert.Equal(0, game.Publisher.Count("claimx3_button_tapped"));
        Assert.Equal(GameStatus.GameEndPanel, game.Flow.ActiveStatus);
    }

    [Fact]
    public void ATapOnMoreGamesDoesNotStartTheRunAndATapBesideItDoes()
    {
        // Ads drawn as in a window, so the start screen shows the widget.
        using var game = new MainGame(instantAds: false);
        var promo = game.Ads.CrossPromo;
        Assert.NotNull(promo);
        var at = promo.Root.Transform.Position;

        game.Tap(promo.Root.Transform.GetChild(0));
        Assert.Equal(GameStatus.Start, game.Flow.ActiveStatus);
        Assert.Equal(1, game.Ads.CrossPromoClicks);

        game.Finger.Set(true, MainGame.Middle);
        game.Host.Frames(2);
        Assert.Equal(GameStatus.InGame, game.Flow.ActiveStatus);
        // Guards the test's own premise: if the widget sat in the middle of the screen, the second
        // press would not be beside it.
        Assert.NotEqual(new Vector2(at.X, at.Y), MainGame.Middle);
    }

    [Fact]
    public void APressAndReleaseInsideOneFrameClicksTheButtonUnderIt()
    {
        using var game = new MainGame();
        game.GrowHair(20);
        game.RunToFinish();
        // Lifts the finger held during the run, so the tap below is a new press that begins on the
        // button.
        game.Release();
        Assert.True(game.Host.Until(() => GameEndPanel.instance!.adButton!.ActiveInHierarchy, 25), "the win card opened");
        game.Host.Seconds(1);
        var over = GameEndPanel.instance!.adButton!.Transform.Position;

        // Down and up between two frames, as a touchpad tap comes.
        game.Finger.Tap(new Vector2(over.X, over.Y));
        // The finger is already up when these frames run, so the click is seen only if the input
        // keeps a press that began and ended between two frames.
        game.Host.Frames(3);

        Assert.Equal(1, game.Ads.RewardedShown);
    }
}
