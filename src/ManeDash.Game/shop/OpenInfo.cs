namespace ManeDash.Game.Shop;

/// <summary>An item to award or show: its kind and its name.</summary>
public sealed record OpenInfo
{
    public ShopType shopType;
    public string name;

    public OpenInfo(ShopType shopType, string name)
    {
        this.shopType = shopType;
        this.name = name;
    }
}
