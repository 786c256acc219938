namespace ManeDash.Platform.Services.Purchases;

/// <summary>
/// The in-app store: products registered at initialisation, purchases started by id, owned products carrying their
/// receipts, and a restore that delivers earlier purchases again. Results never arrive inside the call that asked.
/// </summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }

    IReadOnlyList<StoreProduct> Products { get; }

    void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products);

    StoreProduct? FindProduct(string id);

    void InitiatePurchase(string id);

    /// <summary>Delivers every owned product through <see cref="IStoreListener.ProcessPurchase"/>, then reports whether the restore ran.</summary>
    void RestoreTransactions(Action<bool> done);
}
