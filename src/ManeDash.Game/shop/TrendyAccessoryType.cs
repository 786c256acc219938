namespace ManeDash.Game.Shop;

/// <summary>Accessories of the Trendy tab.</summary>
public enum TrendyAccessoryType
{
    Bag2 = 0,
    HotAccessory5 = 1,
    TrendyAccessory4 = 2,
    TrendyAccessory3 = 3,
    Bag3 = 4,
    TrendyAccessory5 = 5,
}
