namespace ManeDash.Game.Shop;

/// <summary>Accessories of the Hot tab; HotAccessory0 stands for no accessory.</summary>
public enum HotAccessoryType
{
    HotAccessory0 = 0,
    HotAccessory1 = 1,
    HotAccessory2 = 2,
    HotAccessory3 = 3,
    HotAccessory4 = 4,
    Bag6 = 5,
}
