/*
 * Checks when an interstitial is shown at once, owed for the next occasion or left out, and what
 * becomes of the button that asked for it. Requests go through Flow.ShowInter, whose callback
 * receives a bool. An owed advertisement is kept as a 1 that InterActivated reads, and
 * interCounter measures the seconds of play towards the time limit. Settle or FinishReload lets an
 * open advertisement close and its follow-up run, so checks placed before them see the state while
 * it is still showing.
 */
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Tests.Services.Ads;

public sealed class AdPacingTests : IDisposable
{
    private AdScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TwoQuickLevelsOweTheInterstitialAtTheFirstEndAndShowItAtTheSecond()
    {
        scene.Load();
        scene.Glue.Init();
        // Two levels of 5 s stay well under the 30 s limit, so the second end shows an
        // advertisement only because one is owed.
        scene.Test.Host.Seconds(5);
        var answers = new List<bool>();

        scene.Flow.ShowInter(ADType.None, answers.Add);
        Assert.Equal(0, scene.Ads.InterstitialsShown);
        Assert.Equal(1, scene.InterActivated);

        scene.Flow.NextLevel();
        // The reload must be finished before Init, which starts the next level on the
        // advertisement side.
        scene.Test.FinishReload();
        scene.Glue.Init();
        scene.Test.Host.Seconds(5);
        scene.Flow.ShowInter(ADType.None, answers.Add);
        scene.Settle();

        // True is answered both times, though only the second request showed anything: it means
        // the caller may go on, not that an advertisement was seen.
        Assert.Equal([true, true], answers);
        Assert.Equal(1, scene.Ads.InterstitialsShown);
        Assert.Equal(0, scene.InterActivated);
        Assert.Equal(["int_ad_impression", "int_ad_completed"], scene.AdEvents);
        Assert.Contains("HasInter Active", scene.Test.Log.Recent.Select(l => l.Text));
    }

    [Fact]
    public void OnLevelOneWithTheDefaultsNoInterstitialIsShownOrOwed()
    {
        scene.Dispose();
        scene = new AdScene(level: 1).Load();
        scene.Glue.Init();

        scene.Flow.ShowInter(ADType.None, null);
        // Asked twice, because a debt left by the first request would show up as an interstitial
        // at the second.
        scene.Flow.ShowInter(ADType.None, null);
        scene.Settle();

        Assert.Equal(0, scene.Ads.InterstitialsShown);
        Assert.Equal(0, scene.InterActivated);
        Assert.Empty(scene.AdEvents);
    }

    [Fact]
    public void ThirtySecondsOfPlayMakeTheNextOccasionShowOneButTheStartScreenDoesNotCount()
    {
        scene.Dispose();
        scene = new AdScene(withRunner: true).Load();
        scene.Glue.Init();

        // Longer than the limit of 30 s, yet the counter stays at 0 because the runner has not had
        // its first click.
        scene.Test.Host.Seconds(40);
        Assert.Equal(0f, scene.Glue.interCounter);
        Assert.False(scene.Glue.HasPassedTimeOut());

        scene.Runner!.MovementController!.FirstClick = true;
        // The wait allows 31 s, one more than the limit, so a counter that runs slow fails here.
        Assert.True(scene.Test.Host.Until(scene.Glue.HasPassedTimeOut, 31));
        scene.Flow.ShowInter(ADType.None, null);

        Assert.Equal(AdFormat.Interstitial, scene.Ads.Showing);
    }

    [Fact]
    public void AnOwedInterstitialAtRetryRestartsTheLevelWhenItCloses()
    {
        scene.Load();
        scene.Glue.SetInterstitialPref(1);
        // Cleared so that the 1 found after the reload can only come from the restart.
        PrefManager.SetForceQuit(0);

        scene.Flow.ShowInter(ADType.RetryButton, null);
        Assert.Equal(AdFormat.Interstitial, scene.Ads.Showing);
        // Still 0 while the advertisement is open: the restart waits until it closes.
        Assert.Equal(0, PrefManager.GetForceQuit());
        scene.Test.FinishReload();

        // One build comes from Load and one from the restart.
        Assert.Equal(2, scene.Builds);
        Assert.Equal(1, PrefManager.GetForceQuit());
        Assert.Equal(["int_ad_impression", "int_ad_completed"], scene.AdEvents);
    }

    [Fact]
    public void ARetryBeforeAnInterstitialIsDueRestartsAtOnceAndOwesOne()
    {
        scene.Load();
        PrefManager.SetForceQuit(0);

        // Nothing is owed yet, so the level restarts without an advertisement and the debt is
        // written for next time.
        scene.Flow.ShowInter(ADType.RetryButton, null);
        scene.Test.FinishReload();

        Assert.Equal(2, scene.Builds);
        Assert.Equal(1, PrefManager.GetForceQuit());
        Assert.Equal(1, scene.InterActivated);
        Assert.Equal(["retry_button_tapped"], scene.Publisher.Events);
        // The remembered button is cleared once its action has been carried out.
        Assert.Equal(ADType.None, scene.Flow.ClickedButton);
    }

    /// <summary>
    /// With 0 owed the 80 are paid straight away. With 1 owed the money stays at 0 while the
    /// interstitial is open and becomes 80 once Settle has let it close.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheClaimPaysAtOnceOrWhenItsInterstitialCloses(int owed, bool shown)
    {
        scene.Dispose();
        scene = new AdScene(withPanel: true).Load();
        scene.Glue.SetInterstitialPref(owed);
        scene.Flow.GameWinMoney = 80;

        scene.Flow.ShowInter(ADType.ClaimButton, null);
        Assert.Equal(shown ? 0 : 80, PrefManager.GetMoney());
        scene.Settle();

        Assert.Equal(80, PrefManager.GetMoney());
        Assert.Equal(shown ? 1 : 0, scene.Ads.InterstitialsShown);
        Assert.Contains("transaction level_completed", scene.Publisher.Events);
        // The tap is reported only when the claim is paid without an advertisement.
        Assert.Equal(!shown, scene.Publisher.Events.Contains("claim_button_tapped"));
    }

    [Fact]
    public void WithInterstitialsSwitchedOffAnOwedOneIsNeitherShownNorCleared()
    {
        // Set before Load, so the toggle is in place when the scene starts.
        scene.Remote.Set(RemoteManager.INTERSTITIAL_TOGGLE, false);
        scene.Load();
        scene.Glue.SetInterstitialPref(1);

        scene.Flow.ShowInter(ADType.RetryButton, null);
        scene.Settle();

        Assert.Equal(0, scene.Ads.InterstitialsShown);
        Assert.Equal(1, scene.InterActivated);
        // Only the build from Load: with interstitials off, this retry does not restart the level
        // either.
        Assert.Equal(1, scene.Builds);
    }

    [Fact]
    public void WithNoInterstitialReadyTheCallerHearsSoAndNothingElseHappens()
    {
        scene.Dispose();
        scene = new AdScene(AdBehaviour.Unavailable).Load();
        scene.Glue.SetInterstitialPref(1);
        var answers = new List<bool>();

        scene.Flow.ShowInter(ADType.RetryButton, answers.Add);
        scene.Settle();

        // False tells the caller that an advertisement was due but could not be shown.
        Assert.Equal([false], answers);
        Assert.Equal(1, scene.Builds);
        // The button stays remembered, because its action was not carried out.
        Assert.Equal(ADType.RetryButton, scene.Flow.ClickedButton);
        Assert.Empty(scene.Publisher.Events);
    }

    [Fact]
    public void ARewardedVideoDuringALevelResetsTheCounterAndClearsTheOwedInterstitial()
    {
        scene.Load();
        // Both kinds of progress are set first, 25 of the 30 s and an owed interstitial, so that
        // clearing them can be seen.
        scene.Glue.interCounter = 25f;
        scene.Glue.SetInterstitialPref(1);

        scene.Flow.ShowRewardedAD(ADType.x3ADButton, null, null);
        scene.Settle();

        Assert.Equal(0f, scene.Glue.interCounter);
        Assert.Equal(0, scene.InterActivated);
    }
}
