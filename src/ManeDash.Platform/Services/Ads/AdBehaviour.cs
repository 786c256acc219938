namespace ManeDash.Platform.Services.Ads;

/// <summary>What the house ads do when asked, for play-testing and tests (the command line's --ads).</summary>
public enum AdBehaviour
{
    /// <summary>Every format is ready; a rewarded video pays when watched to its end.</summary>
    Available,

    /// <summary>No fill: nothing is ready, no banner loads, no cross-promotion shows.</summary>
    Unavailable,

    /// <summary>Ready, but every rewarded video closes as skipped before its end.</summary>
    Skip,

    /// <summary>Reported ready, but every interstitial and rewarded video fails to show, and the banner fails to load.</summary>
    Fail,
}
