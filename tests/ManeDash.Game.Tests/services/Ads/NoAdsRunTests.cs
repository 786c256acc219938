/*
 * Requests every kind of ad for every button type while no ad is available, and checks that
 * nothing is shown or reported.
 */
using ManeDash.Game.Services.Ads;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Tests.Services.Ads;

public sealed class NoAdsRunTests : IDisposable
{
    private readonly AdScene scene = new(AdBehaviour.Unavailable);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void WithAdsUnavailableNoRequestOfAnyButtonSendsAnAdEvent()
    {
        scene.Load();
        scene.Glue.Init();
        scene.Glue.SetInterstitialPref(1);

        foreach (var type in Enum.GetValues<ADType>())
        {
            scene.Flow.ShowRewardedAD(type, null, null);
            scene.Flow.ShowInter(type, null);
            scene.Flow.RequestRewarded();
            scene.Settle();
        }

        Assert.Empty(scene.AdEvents);
        Assert.Equal(0, scene.Ads.RewardedShown + scene.Ads.InterstitialsShown);
        // One build means that no refused request, not even SecondChance or RetryButton, reloaded
        // the level.
        Assert.Equal(1, scene.Builds);
    }
}
