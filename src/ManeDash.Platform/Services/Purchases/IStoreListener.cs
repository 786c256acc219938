namespace ManeDash.Platform.Services.Purchases;

/// <summary>What the purchase service tells the game; every call arrives on the engine's main loop.</summary>
public interface IStoreListener
{
    void OnInitialized(IPurchaseService store);

    void OnInitializeFailed(string reason);

    /// <summary>A purchase completed, or an earlier one was restored.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, string reason);
}
