namespace ManeDash.Game.Services.Ads;

/// <summary>Which button asked for an ad; kept in <c>GameManager.ClickedButton</c> until the ad ends.</summary>
public enum ADType
{
    SecondChance = 0,
    x3ADButton = 1,
    ShopADButton = 2,
    AddMoneyButton = 3,
    ClaimButton = 4,
    None = 5,
    ProgressClaimButton = 6,
    ChestADButton = 7,
    RetryButton = 8,
    DynamicRewardButton = 9,
    LongHairRewardButton = 10,
    FeverRewardADButton = 11,
}
