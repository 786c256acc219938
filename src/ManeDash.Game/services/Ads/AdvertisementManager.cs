using System.Collections;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Services.Ads;

/// <summary>
/// The game's one bridge to the ad service: it initialises the service with the build's ad units, keeps the
/// interstitial pacing counter and the owed-interstitial flag "InterActivated", and routes every rewarded-video
/// result back to the feature that asked for it by <c>GameManager.ClickedButton</c>. The first instance lives across
/// scene loads; the copy each later load makes removes itself.
/// </summary>
public sealed partial class AdvertisementManager : Behaviour
{
    /// <summary>The interstitial time-out until the remote value is read.</summary>
    public const float DefaultInterCounterMax = 30f;

    [ThreadStatic] private static AdvertisementManager? current;

    /// <summary>Seconds of play since the level started or the last rewarded result.</summary>
    public float interCounter;

    public float interCounterMax = DefaultInterCounterMax;

    public string[] interstitialAdUnits = [AdUnitIds.Interstitial];
    public string[] rewardedAdUnits = [AdUnitIds.Rewarded];
    public string[] bannerAdUnits = [AdUnitIds.Banner];

    private IAdService? adService;
    private GameManager? gameManager;
    private Routine? counterRoutine;
    private bool sdkInitialized;
    private bool bannerLoaded;

    /// <summary>The live instance of this engine, or none.</summary>
    public static AdvertisementManager? Instance =>
        current is { } known && known && known.SceneObject.Engine == Engine.Current ? known : null;

    /// <summary>The ad service this manager talks to (the game flow shows interstitials and the cross-promotion through it).</summary>
    public IAdService? Service => adService;

    public bool SdkIsInitialized => sdkInitialized;

    public bool BannerLoaded => bannerLoaded;

    protected override void Awake()
    {
        if (Instance is { } first && first != this)
        {
            Destroy(SceneObject);
            return;
        }
        current = this;
        DontDestroyOnLoad(SceneObject.Transform.Root.SceneObject);

        var engine = SceneObject.Engine;
        // Without a registered service the game still gets real house ads (instant ones on a headless device).
        adService = engine.Services.Find<IAdService>() ?? HouseAdService.Register(engine);
        adService.Initialize(rewardedAdUnits, bannerAdUnits, interstitialAdUnits);
        adService.SetRewardedResultCallback(RewardedAdResultCallback);
        adService.SdkInitialized += OnSDKInitialized;
    }

    protected override void Start()
    {
        // A duplicate is only destroyed at the end of a later frame, so it may still get here.
        if (Instance != this || adService is null)
            return;
        adService.AdLoaded += OnBannerLoad;
        adService.AdClicked += OnBannerTapped;
        adService.InterstitialClosed += InterstitialCallBack;
    }

    protected override void OnDestroy()
    {
        if (current != this || adService is null)
            return;
        adService.SdkInitialized -= OnSDKInitialized;
        adService.AdLoaded -= OnBannerLoad;
        adService.AdClicked -= OnBannerTapped;
        adService.InterstitialClosed -= InterstitialCallBack;
        adService.SetRewardedResultCallback(null);
        current = null;
    }

    /// <summary>Once per level, when the start screen's first-touch controller starts.</summary>
    public void Init()
    {
        gameManager = GameManager.instance;
        UpdateCaptions();
        interCounter = 0f;
        interCounterMax = RemoteManager.instance?.InterstitialTimeOut
            ?? RemoteManager.Service.GetInt(RemoteManager.INTERSTITIAL_TIMEOUT, (int)DefaultInterCounterMax);
        if (InterToggle)
        {
            StopCoroutine(counterRoutine);
            interCounter = 0f;
            counterRoutine = StartCoroutine(CountPlayTime());
        }
        if (sdkInitialized && adService is not null)
        {
            if (CrossToggle && gameManager?.ActiveStatus == GameStatus.Start && !DebugActive)
                adService.ShowCrossPromo();
            else
                adService.HideCrossPromo();
        }
    }

    public bool HasRewarded() => adService?.IsRewardedAvailable() ?? false;

    public bool HasInterstitial() => adService?.IsInterstitialReady() ?? false;

    /// <summary>Shows a rewarded video if one is available; its result comes back in <see cref="RewardedAdResultCallback"/>.</summary>
    public void RequestRewardedAD()
    {
        if (HasRewarded())
            adService!.ShowRewardedVideo();
    }

    /// <summary>Puts an interstitial on screen; the occasion's action follows in <see cref="InterstitialCallBack"/>.</summary>
    public void ShowInterstitial() => adService?.ShowInterstitial();

    public bool HasPassedTimeOut() => interCounter >= interCounterMax;

    public int GetInterstitialPref() => Engine.Current.Store.GetInt(TandrelUtil.INTER_ACTIVATED, 0);

    public void SetInterstitialPref(int value) => Engine.Current.Store.SetInt(TandrelUtil.INTER_ACTIVATED, value);

    private IEnumerator CountPlayTime()
    {
        while (true)
        {
            // Only play counts: the start screen, before the first touch, does not.
            if (PlayerController.instance?.MovementController is { FirstClick: true })
            {
                yield return new WaitForSeconds(1f);
                interCounter += 1f;
            }
            else
            {
                yield return null;
            }
        }
    }

    private void OnSDKInitialized(string adUnitId)
    {
        if (adService is null)
            return;
        if (bannerAdUnits.Length > 0 && adUnitId == bannerAdUnits[0] && !DebugActive && BannerToggle)
            adService.LoadBanner();
        if (CrossToggle && GameManager.instance?.ActiveStatus == GameStatus.Start && !DebugActive && !PrefManager.IsNoADPurchased())
            adService.ShowCrossPromo();
        sdkInitialized = true;
    }

    private void OnBannerLoad(string adUnitId, float height)
    {
        if (BannerToggle && !PrefManager.IsNoADPurchased())
            SizeBannerArea(height);
        else if (PrefManager.IsNoADPurchased())
            adService?.DestroyBanner();
        bannerLoaded = true;
    }

    private void OnBannerTapped(string adUnitId) => Analytics_Init.instance?.AdvertisementEvent(AdvertisementEventStatus.banner_ad_tapped);

    private static bool InterToggle => RemoteManager.instance?.InterToggle ?? RemoteManager.Service.GetBool(RemoteManager.INTERSTITIAL_TOGGLE, true);

    private static bool BannerToggle => RemoteManager.instance?.BannerToggle ?? RemoteManager.Service.GetBool(RemoteManager.BANNER_TOGGLE, true);

    private static bool CrossToggle => RemoteManager.instance?.CrossToggle ?? RemoteManager.Service.GetBool(RemoteManager.CROSS_TOGGLE, true);

    private static bool DebugActive => GameManager.instance?.debugActive ?? false;
}
