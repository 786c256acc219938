namespace ManeDash.Game.Shop;

/// <summary>The three tabs of every kind.</summary>
public enum SubShopType
{
    Hot = 0,
    Trendy = 1,
    Star = 2,
}
