/*
 * Gives the ad tests a ready engine, a scripted pointer and the house ad service, and writes down
 * what the service reports. The constructor subscribes before a test can request an ad, so no
 * report is missed. Rewarded outcomes go to Results and all other reports to Events as short
 * strings that tests compare literally.
 */
using System.Numerics;
using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Storage;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.Services.Ads;

/// <summary>A bare headless engine on a 1080 × 1920 screen with the house ads and a record of what they reported.</summary>
internal sealed class AdRig
{
    public AdRig(AdBehaviour behaviour = AdBehaviour.Available, bool instant = true, float? autoClose = null)
    {
        var device = new MachineDeviceInfo(headless: true);
        device.SetScreen(1080, 1920, MachineDeviceInfo.HeadlessDpi);
        // Script is already set here, because property initialisers run before the constructor
        // body.
        Host = new HeadlessHost(new EngineOptions
        {
            RethrowErrors = true,
            Log = new EngineLog(writeToStderr: false),
            Store = new MemoryStore(),
            Input = Script,
            Device = device,
        });
        // Tests measure countdowns against these lengths, 3 s for an interstitial and 4 s for a
        // rewarded video; changing them breaks those tests.
        Ads = HouseAdService.Register(Engine, new HouseAdSettings
        {
            Behaviour = behaviour,
            Instant = instant,
            InterstitialSeconds = 3f,
            RewardedSeconds = 4f,
            AutoCloseSeconds = autoClose,
        });
        Ads.SetRewardedResultCallback(r => Results.Add(r));
        Ads.SdkInitialized += id => Events.Add("init " + id);
        Ads.AdLoaded += (id, height) => Events.Add($"loaded {id} {height}");
        Ads.AdClicked += id => Events.Add("clicked " + id);
        Ads.InterstitialClosed += () => Events.Add("closed");
    }

    public ScriptedInput Script { get; } = new();

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public HouseAdService Ads { get; }

    public List<RewardedAdResult> Results { get; } = [];

    public List<string> Events { get; } = [];

    /// <summary>
    /// The order of the units matters: the service reports them as initialised in this order, and
    /// the names reappear in Events.
    /// </summary>
    public void Initialize() => Ads.Initialize(["rewarded"], ["banner"], ["interstitial"]);

    /// <summary>A press and release at the centre of <paramref name="rect"/> on screen.</summary>
    public void Tap(RectTransform rect)
    {
        // The layout is brought up to date first, or ScreenRect could still hold the place from
        // before the last change.
        UiSystem.For(Engine).UpdateLayout();
        // The tap is scheduled in unscaled time, since an open ad sets the game's time scale to 0.
        // It starts 0.02 s ahead and is released at 0.07 s, well within the 0.15 s then run.
        Script.Tap(Engine.Time.UnscaledTime + 0.02, rect.ScreenRect.Center, hold: 0.05);
        Host.Seconds(0.15);
    }

    public void Tap(Vector2 screen)
    {
        Script.Tap(Engine.Time.UnscaledTime + 0.02, screen, hold: 0.05);
        Host.Seconds(0.15);
    }
}
