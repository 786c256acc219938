using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Services.Ads;

/// <summary>
/// The desktop ad service: "house ads" the game draws itself on a canvas of their own above everything else. An
/// interstitial or rewarded video is a full-screen <see cref="HouseAdOverlay"/> with a countdown in real time; the game
/// is paused (time scale 0) while it is up and the time scale is given back before its callback runs. Closing a
/// rewarded video before its countdown ends reports it skipped. The banner is a <see cref="HouseBanner"/> strip and the
/// cross-promotion a <see cref="HouseCrossPromo"/> widget. <see cref="Behaviour"/> sets availability and outcome; in
/// instant mode nothing is drawn and every full-screen ad ends at the service's next step.
/// <para>
/// Events and callbacks are raised from the service's step in <see cref="EnginePhase.FrameClock"/> (or from the close
/// button's click, in the interface step), never from inside the call that asked for them.
/// </para>
/// </summary>
public sealed class HouseAdService : IAdService
{
    public const string StepName = "HouseAds";

    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasSortingOrder = 30000;

    private readonly Engine engine;
    private readonly List<Action> pending = [];
    private readonly List<Action> running = [];
    private IReadOnlyList<string> rewardedUnits = [];
    private IReadOnlyList<string> bannerUnits = [];
    private IReadOnlyList<string> interstitialUnits = [];
    private Action<RewardedAdResult>? rewardedCallback;
    private SceneObject? canvasRoot;
    private float elapsed;
    private float length;
    private float pausedTimeScale = 1f;
    private int bannerGeneration;

    public HouseAdService(Engine engine, HouseAdSettings? settings = null)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        Settings = settings ?? new HouseAdSettings();
        Behaviour = Settings.Behaviour;
        Instant = Settings.Instant ?? engine.Device.Platform == Device.DevicePlatform.Headless;
        engine.AddSystem(EnginePhase.FrameClock, StepName, Step);
        if (!Instant)
            HouseAdArt.PaintAhead();
    }

    public HouseAdSettings Settings { get; }

    /// <summary>The words the ads show.</summary>
    public AdCaptions Captions { get; private set; } = AdCaptions.English;

    /// <summary>Availability and outcome from now on; tests change it between requests.</summary>
    public AdBehaviour Behaviour { get; set; }

    /// <summary>Nothing is drawn and full-screen ads end at the next step.</summary>
    public bool Instant { get; }

    public bool IsInitialized { get; private set; }

    public AdFormat? Showing { get; private set; }

    public bool BannerLoaded { get; private set; }

    public bool CrossPromoShown { get; private set; }

    /// <summary>Taps on the cross-promotion widget (a store would open the promoted game's page).</summary>
    public int CrossPromoClicks { get; private set; }

    /// <summary>Full-screen ads that went on screen, by format.</summary>
    public int InterstitialsShown { get; private set; }

    public int RewardedShown { get; private set; }

    /// <summary>Real seconds left on the countdown of the ad on screen.</summary>
    public float Remaining => Showing is null ? 0f : Math.Max(length - elapsed, 0f);

    /// <summary>The overlay on screen (never in instant mode).</summary>
    public HouseAdOverlay? Overlay { get; private set; }

    public HouseBanner? Banner { get; private set; }

    public HouseCrossPromo? CrossPromo { get; private set; }

    public event Action<string>? SdkInitialized;

    public event Action<string, float>? AdLoaded;

    public event Action<string>? AdClicked;

    public event Action? InterstitialClosed;

    /// <summary>Makes the service and registers it as the engine's <see cref="IAdService"/> (and under its own type).</summary>
    public static HouseAdService Register(Engine engine, HouseAdSettings? settings = null)
    {
        var service = new HouseAdService(engine, settings);
        engine.Services.Register<IAdService>(service);
        engine.Services.Register(service);
        return service;
    }

    public void Initialize(IReadOnlyList<string> rewardedUnitIds, IReadOnlyList<string> bannerUnitIds, IReadOnlyList<string> interstitialUnitIds)
    {
        rewardedUnits = [.. rewardedUnitIds];
        bannerUnits = [.. bannerUnitIds];
        interstitialUnits = [.. interstitialUnitIds];
        if (IsInitialized)
            return;
        Post(() =>
        {
            IsInitialized = true;
            foreach (string unit in rewardedUnits.Concat(bannerUnits).Concat(interstitialUnits))
                SdkInitialized?.Invoke(unit);
        });
    }

    public void SetRewardedResultCallback(Action<RewardedAdResult>? callback) => rewardedCallback = callback;

    public bool IsRewardedAvailable() => Behaviour != AdBehaviour.Unavailable;

    public bool IsInterstitialReady() => Behaviour != AdBehaviour.Unavailable;

    public void ShowRewardedVideo()
    {
        if (Showing is not null)
        {
            Note("a rewarded video was asked for while an ad is on screen; ignored");
            return;
        }
        if (Behaviour is AdBehaviour.Unavailable or AdBehaviour.Fail)
        {
            Note("the rewarded video failed to show");
            Post(() => rewardedCallback?.Invoke(RewardedAdResult.Failed));
            return;
        }
        RewardedShown++;
        Begin(AdFormat.Rewarded, Settings.RewardedSeconds);
    }

    public void ShowInterstitial()
    {
        if (Showing is not null)
        {
            Note("an interstitial was asked for while an ad is on screen; ignored");
            return;
        }
        switch (Behaviour)
        {
            case AdBehaviour.Unavailable:
                Note("no interstitial is ready");
                return;
            case AdBehaviour.Fail:
                // It was reported ready, so the game waits for it to close: say so at once.
                Note("the interstitial failed to show");
                Post(() => InterstitialClosed?.Invoke());
                return;
        }
        InterstitialsShown++;
        Begin(AdFormat.Interstitial, Settings.InterstitialSeconds);
    }

    public void LoadBanner()
    {
        if (Behaviour is AdBehaviour.Unavailable or AdBehaviour.Fail)
        {
            Note("no banner to load");
            return;
        }
        int generation = ++bannerGeneration;
        Post(() =>
        {
            if (generation != bannerGeneration)
                return;
            BannerLoaded = true;
            if (!Instant && Banner is not { IsAlive: true })
            {
                Banner = new HouseBanner(CanvasRoot(), Settings.BannerHeight, Captions, () => AdClicked?.Invoke(First(bannerUnits)));
                // Under a full-screen ad that is already up.
                Banner.Root.Transform.SetAsFirstSibling();
            }
            AdLoaded?.Invoke(First(bannerUnits), Settings.BannerHeight);
        });
    }

    public void DestroyBanner()
    {
        bannerGeneration++;
        BannerLoaded = false;
        Banner?.Destroy();
        Banner = null;
    }

    public void ShowCrossPromo()
    {
        if (Behaviour is AdBehaviour.Unavailable or AdBehaviour.Fail)
            return;
        CrossPromoShown = true;
        if (!Instant && CrossPromo is not { IsAlive: true })
        {
            CrossPromo = new HouseCrossPromo(CanvasRoot(), Captions, () => CrossPromoClicks++);
            CrossPromo.Root.Transform.SetAsFirstSibling();
        }
    }

    public void HideCrossPromo()
    {
        CrossPromoShown = false;
        CrossPromo?.Destroy();
        CrossPromo = null;
    }

    public void SetCaptions(AdCaptions captions)
    {
        Captions = captions ?? throw new ArgumentNullException(nameof(captions));
        if (Banner is { IsAlive: true } banner)
            banner.Relabel(Captions);
        if (CrossPromo is { IsAlive: true } promo)
            promo.Relabel(Captions);
    }

    /// <summary>
    /// What the close cross does: an interstitial closes once its countdown is over; a rewarded video closes at any
    /// time, finished when its countdown is over and skipped before.
    /// </summary>
    public void Close()
    {
        if (Showing is not AdFormat format)
            return;
        bool over = elapsed >= length;
        if (format == AdFormat.Interstitial && !over)
            return;
        End(over ? RewardedAdResult.Finished : RewardedAdResult.Skipped);
    }

    private void Begin(AdFormat format, float seconds)
    {
        Showing = format;
        elapsed = 0f;
        length = Math.Max(seconds, 0f);
        pausedTimeScale = engine.Time.TimeScale;
        engine.Time.TimeScale = 0f;
        if (Instant)
        {
            var result = Behaviour == AdBehaviour.Skip ? RewardedAdResult.Skipped : RewardedAdResult.Finished;
            if (result == RewardedAdResult.Finished)
                elapsed = length;
            Post(() => End(result));
            return;
        }
        Overlay = new HouseAdOverlay(CanvasRoot(), format, Captions, Close);
        Overlay.Show(elapsed, length, engine.Time.UnscaledTime);
    }

    private void End(RewardedAdResult result)
    {
        if (Showing is not AdFormat format)
            return;
        Showing = null;
        Overlay?.Destroy();
        Overlay = null;
        engine.Time.TimeScale = pausedTimeScale;
        if (format == AdFormat.Interstitial)
            InterstitialClosed?.Invoke();
        else
            rewardedCallback?.Invoke(result);
    }

    private void Step()
    {
        if (pending.Count > 0)
        {
            // Only what was asked before this step: a request made by a callback waits for the next one.
            running.AddRange(pending);
            pending.Clear();
            foreach (var action in running)
                Deliver(action);
            running.Clear();
        }
        if (Showing is AdFormat format && Overlay is { } overlay)
        {
            elapsed += engine.Time.UnscaledDeltaTime;
            if (!overlay.IsAlive)
                Deliver(() => End(elapsed >= length ? RewardedAdResult.Finished : RewardedAdResult.Skipped));
            else if (format == AdFormat.Rewarded && Behaviour == AdBehaviour.Skip && elapsed >= length * Settings.SkipAfterShare)
                Deliver(() => End(RewardedAdResult.Skipped));
            else if (Settings.AutoCloseSeconds is float wait && elapsed >= length + wait)
                Deliver(Close);
            else
                overlay.Show(elapsed, length, engine.Time.UnscaledTime);
        }
        CrossPromo?.Animate(engine.Time.UnscaledTime);
    }

    private void Deliver(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not GameCodeException)
        {
            engine.ReportError("A house-ad callback failed", e);
        }
    }

    private Transform CanvasRoot()
    {
        if (canvasRoot is null || !canvasRoot)
        {
            engine.MakeCurrent();
            canvasRoot = UiObjects.Create("HouseAds");
            canvasRoot.AddComponent(new Canvas { SortingOrder = CanvasSortingOrder });
            EngineObject.DontDestroyOnLoad(canvasRoot);
        }
        return canvasRoot.Transform;
    }

    private void Post(Action action) => pending.Add(action);

    private void Note(string text) => engine.Log.Info("House ads: " + text);

    private static string First(IReadOnlyList<string> units) => units.Count > 0 ? units[0] : "";
}
