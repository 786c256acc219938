namespace ManeDash.Game.Shop;

/// <summary>How a sub-shop's items are obtained: rewarded ads, a money draw, or only by playing.</summary>
public enum BuyType
{
    Ad = 0,
    RandomUnlock = 1,
    Progress = 2,
}
