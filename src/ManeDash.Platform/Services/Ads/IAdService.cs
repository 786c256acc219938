namespace ManeDash.Platform.Services.Ads;

/// <summary>
/// The ad service the game talks to: interstitials, rewarded videos, a banner and a cross-promotion widget. Every
/// event and callback is raised on the engine's main loop, never from inside the call that caused it, so a caller
/// may subscribe or change state after asking.
/// </summary>
public interface IAdService
{
    /// <summary>True once the service reported itself initialised.</summary>
    bool IsInitialized { get; }

    /// <summary>The full-screen format on screen, or null.</summary>
    AdFormat? Showing { get; }

    /// <summary>Raised once per ad unit after <see cref="Initialize"/>, with that unit's id.</summary>
    event Action<string>? SdkInitialized;

    /// <summary>An ad unit loaded: its id and, for a banner, its height in density-independent points.</summary>
    event Action<string, float>? AdLoaded;

    /// <summary>The player tapped an ad of this unit.</summary>
    event Action<string>? AdClicked;

    /// <summary>An interstitial left the screen (or could not be shown and will not be).</summary>
    event Action? InterstitialClosed;

    void Initialize(IReadOnlyList<string> rewardedUnitIds, IReadOnlyList<string> bannerUnitIds, IReadOnlyList<string> interstitialUnitIds);

    /// <summary>Where each rewarded video's result goes; one callback at a time.</summary>
    void SetRewardedResultCallback(Action<RewardedAdResult>? callback);

    bool IsRewardedAvailable();

    void ShowRewardedVideo();

    bool IsInterstitialReady();

    void ShowInterstitial();

    void LoadBanner();

    void DestroyBanner();

    void ShowCrossPromo();

    void HideCrossPromo();

    /// <summary>The words of the ads from now on; what is on screen takes them at once.</summary>
    void SetCaptions(AdCaptions captions);
}
