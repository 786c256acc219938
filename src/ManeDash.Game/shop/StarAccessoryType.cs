namespace ManeDash.Game.Shop;

/// <summary>Accessories of the Star tab.</summary>
public enum StarAccessoryType
{
    Bag4 = 0,
    TrendyAccessory0 = 1,
    Bag1 = 2,
    TrendyAccessory2 = 3,
    Bag5 = 4,
    TrendyAccessory1 = 5,
}
