namespace ManeDash.Platform.Services.Purchases;

/// <summary>A product the store knows: its id and kind, whether it can be bought now, and the receipt once it is owned.</summary>
public sealed class StoreProduct(string id, ProductType type)
{
    public string Id { get; } = id;

    public ProductType Type { get; } = type;

    public bool AvailableToPurchase { get; internal set; } = true;

    /// <summary>The verified receipt of an owned product, or null.</summary>
    public string? Receipt { get; internal set; }

    public bool HasReceipt => Receipt is not null;
}
