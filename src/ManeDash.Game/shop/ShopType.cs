namespace ManeDash.Game.Shop;

/// <summary>The four kinds of shop items; the names double as the selection keys of the store.</summary>
public enum ShopType
{
    Hair = 0,
    Player = 1,
    Accessory = 2,
    HairStyle = 3,
}
