/*
 * Tests the ad service's contract with the game, mostly with instant ads that need no watching.
 * Requests return at once, and their results and events arrive at the next engine step, so tests
 * check that nothing was reported before running a frame. The chosen behaviour decides the
 * outcome: whether something is available, finishes, is skipped or fails. While an ad is up the
 * game is paused, and further requests are dropped.
 */
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Platform.Tests.Services.Ads;

public class HouseAdServiceTests
{
    [Fact]
    public void InitialisationIsReportedForEveryUnitAtTheNextStepNotInsideTheCall()
    {
        var rig = new AdRig();

        rig.Initialize();
        // The call only queues the work, which lets a game subscribe after it and still get the
        // reports.
        Assert.False(rig.Ads.IsInitialized);
        Assert.Empty(rig.Events);

        rig.Host.Frame();
        Assert.True(rig.Ads.IsInitialized);
        Assert.Equal(["init rewarded", "init banner", "init interstitial"], rig.Events);
    }

    [Theory]
    [InlineData(AdBehaviour.Available, RewardedAdResult.Finished)]
    [InlineData(AdBehaviour.Skip, RewardedAdResult.Skipped)]
    [InlineData(AdBehaviour.Fail, RewardedAdResult.Failed)]
    public void AnInstantRewardedVideoEndsAtTheNextStepWithTheBehavioursOutcome(AdBehaviour behaviour, RewardedAdResult expected)
    {
        var rig = new AdRig(behaviour);
        // Available even under Fail: that behaviour promises an ad and breaks down only when it is
        // shown.
        Assert.True(rig.Ads.IsRewardedAvailable());

        rig.Ads.ShowRewardedVideo();
        Assert.Empty(rig.Results);

        rig.Host.Frame();
        Assert.Equal([expected], rig.Results);
        Assert.Null(rig.Ads.Showing);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void UnavailableHasNothingReadyAndAForcedShowFails()
    {
        var rig = new AdRig(AdBehaviour.Unavailable);

        Assert.False(rig.Ads.IsRewardedAvailable());
        Assert.False(rig.Ads.IsInterstitialReady());
        rig.Ads.ShowRewardedVideo();
        rig.Ads.ShowInterstitial();
        rig.Host.Frames(3);

        // A rewarded request always needs an answer, so it fails; the interstitial that was never
        // ready reports no close. Neither counts as shown.
        Assert.Equal([RewardedAdResult.Failed], rig.Results);
        Assert.Empty(rig.Events);
        Assert.Equal(0, rig.Ads.RewardedShown + rig.Ads.InterstitialsShown);
    }

    [Theory]
    [InlineData(AdBehaviour.Available, 1)]
    [InlineData(AdBehaviour.Fail, 0)]
    public void AnInterstitialThatWasReadyAlwaysReportsItsClose(AdBehaviour behaviour, int shown)
    {
        var rig = new AdRig(behaviour);

        rig.Ads.ShowInterstitial();
        Assert.Empty(rig.Events);
        rig.Host.Frame();

        // Even an ad that fails to show reports its close, so a game waiting for it can go on.
        // Only the counter tells the cases apart.
        Assert.Equal(["closed"], rig.Events);
        Assert.Equal(shown, rig.Ads.InterstitialsShown);
    }

    [Fact]
    public void TheGameIsPausedWhileAnAdIsUpAndItsTimeScaleGivenBackBeforeTheCallback()
    {
        var rig = new AdRig();
        // A scale other than 1 shows that the earlier value is restored, not a fixed one. The
        // handler reads it inside the callback, which proves it is back by then.
        rig.Engine.Time.TimeScale = 0.5f;
        float seen = -1f;
        rig.Ads.InterstitialClosed += () => seen = rig.Engine.Time.TimeScale;

        rig.Ads.ShowInterstitial();
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        rig.Host.Frame();

        Assert.Equal(0.5f, seen);
    }

    [Fact]
    public void ASecondRequestWhileAnAdIsUpIsIgnored()
    {
        var rig = new AdRig();

        rig.Ads.ShowRewardedVideo();
        // The first video stays up until the next step, so both later requests meet it. They are
        // dropped, not queued: three frames bring one result and no close.
        rig.Ads.ShowRewardedVideo();
        rig.Ads.ShowInterstitial();
        rig.Host.Frames(3);

        Assert.Equal([RewardedAdResult.Finished], rig.Results);
        Assert.Empty(rig.Events);
    }

    [Theory]
    [InlineData(AdBehaviour.Available, true)]
    [InlineData(AdBehaviour.Skip, true)]
    [InlineData(AdBehaviour.Unavailable, false)]
    [InlineData(AdBehaviour.Fail, false)]
    public void TheBannerLoadsWithItsHeightOnlyWhenThereIsFill(AdBehaviour behaviour, bool loads)
    {
        var rig = new AdRig(behaviour);
        rig.Initialize();
        rig.Host.Frame();
        // Removes the initialisation reports, leaving only what the banner adds.
        rig.Events.Clear();

        rig.Ads.LoadBanner();
        rig.Host.Frame();

        Assert.Equal(loads, rig.Ads.BannerLoaded);
        // The reported height is 50. Skip still loads a banner, as it concerns only how a rewarded
        // video ends.
        Assert.Equal(loads ? ["loaded banner 50"] : [], rig.Events);
    }

    [Fact]
    public void DestroyingTheBannerBeforeItLoadsCancelsTheLoad()
    {
        var rig = new AdRig();
        rig.Initialize();

        rig.Ads.LoadBanner();
        // The load is still waiting for the next step, so destroying the banner must cancel it.
        // Two frames give a late load the chance to show itself.
        rig.Ads.DestroyBanner();
        rig.Host.Frames(2);

        Assert.False(rig.Ads.BannerLoaded);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("loaded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AdBehaviour.Available, true)]
    [InlineData(AdBehaviour.Unavailable, false)]
    public void TheCrossPromotionShowsOnlyWithFillAndHides(AdBehaviour behaviour, bool shows)
    {
        var rig = new AdRig(behaviour);

        rig.Ads.ShowCrossPromo();
        // Shown within the call, with no frame in between, unlike the banner.
        Assert.Equal(shows, rig.Ads.CrossPromoShown);

        // Without fill nothing was shown, and hiding must still work.
        rig.Ads.HideCrossPromo();
        Assert.False(rig.Ads.CrossPromoShown);
    }
}
