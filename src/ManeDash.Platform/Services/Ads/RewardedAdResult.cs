namespace ManeDash.Platform.Services.Ads;

/// <summary>How a rewarded video ended, as the ad service reports it.</summary>
public enum RewardedAdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
