namespace ManeDash.Platform.Services.Ads;

/// <summary>How the house ads behave and how long they run.</summary>
public sealed record HouseAdSettings
{
    public AdBehaviour Behaviour { get; init; } = AdBehaviour.Available;

    /// <summary>
    /// True: nothing is drawn and every full-screen ad ends at the next step (headless runs, so the bot is not slowed).
    /// False: real overlays. Null picks instant on a headless device and overlays elsewhere.
    /// </summary>
    public bool? Instant { get; init; }

    /// <summary>Seconds of real time before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Seconds of real time a rewarded video must play to pay.</summary>
    public float RewardedSeconds { get; init; } = 6f;

    /// <summary>Under <see cref="AdBehaviour.Skip"/>, the share of the video after which it closes itself as skipped.</summary>
    public float SkipAfterShare { get; init; } = 0.4f;

    /// <summary>Banner height in density-independent points, as reported when it loads.</summary>
    public float BannerHeight { get; init; } = 50f;

    /// <summary>When set, a finished overlay closes itself this many seconds after its countdown (unattended window runs).</summary>
    public float? AutoCloseSeconds { get; init; }
}
