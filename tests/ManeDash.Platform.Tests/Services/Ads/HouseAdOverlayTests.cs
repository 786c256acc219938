/*
 * Plays ads with their real on-screen overlay, as opposed to the instant kind, and follows them
 * through countdown, closing and result. A test asks the service for an ad, lets the rig's host
 * run some seconds, taps the overlay where needed and reads what the rig recorded. Other tests
 * check how the ads' canvas relates to the game: it takes the touches, sits at the right height
 * and survives a scene load.
 */
using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.Services.Ads;

public class HouseAdOverlayTests
{
    [Fact]
    public void AnInterstitialCanOnlyBeClosedOnceItsCountdownHasRunOut()
    {
        var rig = new AdRig(instant: false);
        rig.Ads.ShowInterstitial();
        var overlay = rig.Ads.Overlay!;
        rig.Host.Seconds(1.0);

        Assert.Equal(AdFormat.Interstitial, rig.Ads.Showing);
        Assert.False(overlay.CloseButton.SceneObject.ActiveInHierarchy);
        // One of the 3 s has passed, so about 2 remain; the range allows for frame steps.
        Assert.InRange(rig.Ads.Remaining, 1.9f, 2.05f);
        // The service refuses to close too early as well, so hiding the button is not the only
        // guard.
        rig.Ads.Close();
        Assert.Equal(AdFormat.Interstitial, rig.Ads.Showing);

        // Brings the total to 3.1 s, just past the countdown.
        rig.Host.Seconds(2.1);
        Assert.True(overlay.CloseButton.SceneObject.ActiveInHierarchy);
        rig.Tap(overlay.CloseButton.Rect());

        Assert.Equal(["closed"], rig.Events);
        Assert.Null(rig.Ads.Showing);
        Assert.False(overlay.IsAlive);
    }

    [Fact]
    public void TheCountdownRunsInRealTimeWhileTheGameIsFrozen()
    {
        var rig = new AdRig(instant: false);
        double gameTime = rig.Engine.Time.Time;

        rig.Ads.ShowRewardedVideo();
        rig.Host.Seconds(2.0);

        // Game time stands still while the ad is up, yet the countdown has gone from 4 s to about
        // 2 s. The progress bar shows the share watched, 2 / 4 = 0.5.
        Assert.Equal(gameTime, rig.Engine.Time.Time, 6);
        Assert.InRange(rig.Ads.Remaining, 1.9f, 2.05f);
        var fill = rig.Ads.Overlay!.Root.GetComponentsInChildren<Image>().Single(i => i.Name == "Fill");
        Assert.InRange(fill.FillAmount, 0.47f, 0.52f);
    }

    [Fact]
    public void ClosingARewardedVideoBeforeItsEndSkipsIt()
    {
        var rig = new AdRig(instant: false);
        rig.Ads.ShowRewardedVideo();
        var overlay = rig.Ads.Overlay!;
        rig.Host.Seconds(1.0);

        // Unlike an interstitial, a rewarded video can be closed from early on; the price is the
        // Skipped result.
        Assert.True(overlay.CloseButton.SceneObject.ActiveInHierarchy);
        rig.Tap(overlay.CloseButton.Rect());

        Assert.Equal([RewardedAdResult.Skipped], rig.Results);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void ARewardedVideoWatchedToItsEndFinishesWhenClosed()
    {
        var rig = new AdRig(instant: false);
        rig.Ads.ShowRewardedVideo();
        var close = rig.Ads.Overlay!.CloseButton.Rect();
        rig.Host.Seconds(4.2);
        // The 4 s are over, but the result waits for the ad to be closed.
        Assert.Empty(rig.Results);

        rig.Tap(close);

        Assert.Equal([RewardedAdResult.Finished], rig.Results);
    }

    [Fact]
    public void UnderSkipARewardedVideoClosesItselfAsSkipped()
    {
        var rig = new AdRig(AdBehaviour.Skip, instant: false);
        rig.Ads.ShowRewardedVideo();

        rig.Host.Seconds(1.0);
        Assert.Empty(rig.Results);
        // Nobody taps here: under Skip the video ends by itself between the first and the second
        // second.
        rig.Host.Seconds(1.0);

        Assert.Equal([RewardedAdResult.Skipped], rig.Results);
        Assert.Null(rig.Ads.Overlay);
    }

    [Fact]
    public void WithAutoCloseAFinishedAdClosesItself()
    {
        var rig = new AdRig(instant: false, autoClose: 1f);
        rig.Ads.ShowRewardedVideo();

        // The video ends at 4 s and closes 1 s later, at 5 s. The checks at 4.5 s and 5.5 s lie on
        // either side.
        rig.Host.Seconds(4.5);
        Assert.Empty(rig.Results);
        rig.Host.Seconds(1.0);

        Assert.Equal([RewardedAdResult.Finished], rig.Results);
    }

    [Fact]
    public void TheOverlayTakesEveryTouchSoNothingUnderItCanBePressed()
    {
        var rig = new AdRig(instant: false);
        var canvas = UiObjects.Create("Game");
        // The game's canvas has a high sorting order, which the ad has to beat to receive the
        // taps.
        canvas.AddComponent(new Canvas { SortingOrder = 100 });
        int clicks = 0;
        var play = UiObjects.Create("Play", canvas.Transform, new Vector2(0.5f), new Vector2(400f, 200f));
        play.AddComponent(new Image());
        play.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        rig.Ads.ShowRewardedVideo();
        rig.Tap(play.Rect());
        rig.Tap(play.Rect());

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheBannerIsAStripAtTheBottomThatReportsTaps()
    {
        var rig = new AdRig(instant: false);
        rig.Initialize();
        rig.Ads.LoadBanner();
        rig.Host.Frame();
        var banner = rig.Ads.Banner!;
        UiSystem.For(rig.Engine).UpdateLayout();

        var strip = banner.Root.Rect().ScreenRect;
        // Screen Y starts at the bottom edge, so a minimum of 0 means the strip touches it. It
        // spans the full 1080 pixels.
        Assert.Equal(0f, strip.YMin, 2);
        Assert.Equal(150f, strip.Height, 2);
        Assert.Equal(1080f, strip.Width, 2);

        rig.Tap(banner.Root.Rect());
        Assert.Contains("clicked banner", rig.Events);
    }

    [Fact]
    public void TheAdsCanvasOutlivesASceneLoad()
    {
        var rig = new AdRig(instant: false);
        rig.Engine.Scenes.Register("Level", () => new SceneObject("Level"));
        rig.Host.Load("Level");
        rig.Initialize();
        rig.Ads.LoadBanner();
        rig.Ads.ShowCrossPromo();
        rig.Host.Frame();

        // Loads the scene again after the ads were created, so they must not belong to the scene
        // being replaced.
        rig.Engine.Scenes.LoadScene("Level");
        rig.Host.Frames(2);

        Assert.True(rig.Ads.Banner!.IsAlive);
        Assert.True(rig.Ads.CrossPromo!.IsAlive);
    }

    [Fact]
    public void AnAdOpenedOverTheBannerIsDrawnAboveIt()
    {
        var rig = new AdRig(instant: false);
        rig.Initialize();
        // The interstitial is opened first, so that the banner is the newer object and creation
        // order alone would not put the ad on top.
        rig.Ads.ShowInterstitial();
        rig.Ads.LoadBanner();
        rig.Host.Frame();

        // The point lies inside the banner's 150 pixel strip, so the hit tells which of the two is
        // above.
        var hit = UiSystem.For(rig.Engine).Input.Raycast(new Vector2(540f, 40f));

        Assert.NotNull(hit);
        Assert.Equal("Backdrop", hit!.Name);
    }
}
