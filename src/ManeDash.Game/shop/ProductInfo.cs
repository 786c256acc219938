namespace ManeDash.Game.Shop;

/// <summary>Where an item sits in the catalogue: its tab and its index in that tab.</summary>
public record struct ProductInfo
{
    public SubShopType subShopType;
    public int index;

    public ProductInfo(SubShopType subShopType, int index)
    {
        this.subShopType = subShopType;
        this.index = index;
    }
}
