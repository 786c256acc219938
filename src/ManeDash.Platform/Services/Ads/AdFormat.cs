namespace ManeDash.Platform.Services.Ads;

/// <summary>The two full-screen formats.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
