/*
 * Checks how the advertisement manager survives scene loads and when the banner and the cross
 * promotion are on screen. The tests work on an AdScene, whose Load builds the usual scene; those
 * that need other objects, or a change before the advertisements start, load a scene of their own
 * and then call Settle. Glue is the game's manager and Ads the service behind it, and the two are
 * checked separately because their states can differ.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Services.Ads;

public sealed class AdLifecycleTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test may dispose it and put a differently configured one in its
    /// place; Dispose then clears up whichever is current.
    /// </summary>
    private AdScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheManagerMadeByAReloadRemovesItselfAndChangesNothing()
    {
        scene.Load();
        var first = scene.Glue;
        // Marks the first manager with a value that a newly made one would not have.
        first.interCounter = 9f;

        scene.Flow.RestartLevel();
        scene.Test.FinishReload();
        scene.Settle();

        Assert.Same(first, AdvertisementManager.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<AdvertisementManager>());
        Assert.Equal(9f, first.interCounter);

        scene.Flow.ShowRewardedAD(ADType.x3ADButton, null, null);
        scene.Settle();
        // Exactly one event is expected; a second manager still listening would report the
        // completion twice.
        Assert.Single(scene.AdEvents, "rw_ad_completed");
    }

    [Fact]
    public void OnTheStartScreenTheBannerLoadsAndTheCrossPromotionShows()
    {
        scene.Load();

        Assert.True(scene.Glue.SdkIsInitialized);
        Assert.True(scene.Ads.BannerLoaded);
        Assert.True(scene.Glue.BannerLoaded);
        Assert.True(scene.Ads.CrossPromoShown);
    }

    [Fact]
    public void AfterTheNoAdsPurchaseTheBannerIsDestroyedWhenItLoadsAndTheCrossPromotionStaysHidden()
    {
        // Loaded by hand so that the purchase can be stored after the scene is made but before
        // Settle lets the banner load.
        scene.Test.LoadScene(() =>
        {
            new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
            new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
            new SceneObject(nameof(AdvertisementManager)).AddComponent<AdvertisementManager>();
        });
        PrefManager.SetNoAdPurchase(1);
        scene.Settle();

        // The manager still records that the banner loaded, although the service no longer holds
        // one.
        Assert.True(scene.Glue.BannerLoaded);
        Assert.False(scene.Ads.BannerLoaded);
        Assert.False(scene.Ads.CrossPromoShown);
    }

    [Fact]
    public void InDebugModeNeitherTheBannerNorTheCrossPromotionAppears()
    {
        scene.Test.LoadScene(() =>
        {
            new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
            new SceneObject(nameof(GameManager)).AddComponent(new GameManager { debugActive = true });
            new SceneObject(nameof(AdvertisementManager)).AddComponent<AdvertisementManager>();
        });
        scene.Settle();

        Assert.False(scene.Ads.BannerLoaded);
        Assert.False(scene.Ads.CrossPromoShown);
    }

    /// <summary>
    /// The first row meets all three conditions: asked for, on the start screen, and allowed by the
    /// remote toggle. Each of the other rows breaks just one of them.
    /// </summary>
    [Theory]
    [InlineData(true, GameStatus.Start, true, true)]
    [InlineData(false, GameStatus.Start, true, false)]
    [InlineData(true, GameStatus.InGame, true, false)]
    [InlineData(true, GameStatus.Start, false, false)]
    public void TheCrossPromotionShowsOnlyOnTheStartScreenWhenAllowed(bool active, GameStatus status, bool crossToggle, bool shown)
    {
        scene.Remote.Set(RemoteManager.CROSS_TOGGLE, crossToggle);
        scene.Load();
        scene.Flow.SetStatusDirectly(status);

        // The start screen shows the promotion on its own when allowed, so the rows that expect
        // false with the toggle on also check that it goes away.
        scene.Flow.CrossPromo(active);

        Assert.Equal(shown, scene.Ads.CrossPromoShown);
    }

    [Fact]
    public void TappingTheBannerIsReported()
    {
        scene.Dispose();
        scene = new AdScene(instant: false).Load();
        var banner = scene.Ads.Banner!.Root.Rect();
        // The layout is brought up to date by hand, so that the banner's screen rectangle is valid
        // when its centre is read for the tap.
        UiSystem.For(scene.Test.Engine).UpdateLayout();

        // The tap is scheduled 0.02 s ahead of the present time, and the 0.2 s run that follows
        // covers it.
        scene.Script.Tap(scene.Test.Engine.Time.UnscaledTime + 0.02, banner.ScreenRect.Center);
        scene.Test.Host.Seconds(0.2);

        Assert.Equal(["banner_ad_tapped"], scene.AdEvents);
    }
}
