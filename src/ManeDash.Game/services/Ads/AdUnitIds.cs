namespace ManeDash.Game.Services.Ads;

/// <summary>The ad unit ids of this build: one per format, each 32 lower-case hexadecimal digits.</summary>
public static class AdUnitIds
{
    public const string Interstitial = "c74e28aaef05f2dfd2f5486b170e19f1";
    public const string Rewarded = "00c57c6733529a1b6285d0c4aaa057bc";
    public const string Banner = "15f3e34353397e3194e48c21b60d39a8";
}
