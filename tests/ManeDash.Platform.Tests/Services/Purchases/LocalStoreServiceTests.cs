/*
 * Drives LocalStoreService through a listener that records each callback as text, then checks the
 * order of the callbacks and the receipts left in the data folder. Open creates a store with a
 * chosen behaviour, initializes it with one non-consumable product and runs a frame, because
 * answers arrive during a frame and not inside the call. Opening a second store on the same host
 * plays a new launch over the same saved data.
 */
using ManeDash.Platform.Services.Purchases;

namespace ManeDash.Platform.Tests.Services.Purchases;

public sealed class LocalStoreServiceTests : IDisposable
{
    private const string Product = "com.example.noads";

    private readonly ServiceHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Listener : IStoreListener
    {
        public List<string> Calls { get; } = [];

        public void OnInitialized(IPurchaseService store) => Calls.Add("initialized");

        public void OnInitializeFailed(string reason) => Calls.Add("init failed " + reason);

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            Calls.Add("purchase " + product.Id);
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(StoreProduct product, string reason) => Calls.Add("failed " + reason);
    }

    private (LocalStoreService Store, Listener Listener) Open(StoreBehaviour behaviour)
    {
        var store = new LocalStoreService(host.Engine, behaviour);
        var listener = new Listener();
        store.Initialize(listener, [(Product, ProductType.NonConsumable)]);
        // Delivers the answer to Initialize, so a test starts with that callback already in the
        // list.
        host.Host.Frame();
        return (store, listener);
    }

    [Fact]
    public void AnswersNeverComeInsideTheCallAndAPurchaseIsSignedIntoTheReceipts()
    {
        var (store, listener) = Open(StoreBehaviour.Confirm);
        Assert.Equal(["initialized"], listener.Calls);

        store.InitiatePurchase(Product);
        // The list still holds only "initialized": the answer to the purchase must wait for the
        // next frame.
        Assert.Single(listener.Calls);
        host.Host.Frame();

        Assert.Equal("purchase " + Product, listener.Calls[^1]);
        Assert.True(store.FindProduct(Product)!.HasReceipt);
        // A new ReceiptBook has to load the receipt from disk, which shows it was saved and not
        // just held by the store.
        var receipts = new ReceiptBook(host.Data, host.Log).Load();
        Assert.Equal(Product, Assert.Single(receipts).ProductId);
        Assert.False(string.IsNullOrEmpty(host.Data.ReadAllText(ReceiptBook.KeyFile)));
    }

    [Theory]
    [InlineData(StoreBehaviour.Cancel, "failed UserCancelled")]
    [InlineData(StoreBehaviour.Fail, "failed PaymentDeclined")]
    public void ACancelOrAFailureIsReportedAndWritesNoReceipt(StoreBehaviour behaviour, string call)
    {
        var (store, listener) = Open(behaviour);
        store.InitiatePurchase(Product);
        host.Host.Frame();

        Assert.Equal(call, listener.Calls[^1]);
        Assert.False(host.Data.Exists(ReceiptBook.ReceiptsFile));
        Assert.False(store.FindProduct(Product)!.HasReceipt);
    }

    [Fact]
    public void ARestoreOnANewLaunchDeliversTheOwnedProductAgain()
    {
        var (first, _) = Open(StoreBehaviour.Confirm);
        first.InitiatePurchase(Product);
        host.Host.Frame();

        // With Cancel as the behaviour, ownership can only come from the saved receipt.
        var (second, listener) = Open(StoreBehaviour.Cancel);
        Assert.True(second.FindProduct(Product)!.HasReceipt);
        // Starts as null so that a callback that never runs fails the check just as a false result
        // does.
        bool? done = null;
        second.RestoreTransactions(ok => done = ok);
        host.Host.Frame();

        Assert.True(done);
        Assert.Equal("purchase " + Product, listener.Calls[^1]);
    }

    [Fact]
    public void AReceiptSignedWithAnotherSecretIsRefusedWithAnError()
    {
        var (first, _) = Open(StoreBehaviour.Confirm);
        first.InitiatePurchase(Product);
        host.Host.Frame();
        // Replaces the key after the receipt was signed, so the next store finds a signature that
        // no longer matches and must not treat the product as owned.
        host.Data.WriteAllText(ReceiptBook.KeyFile, Convert.ToBase64String(new byte[32]));

        var (second, _) = Open(StoreBehaviour.Confirm);

        Assert.False(second.FindProduct(Product)!.HasReceipt);
        Assert.Contains(host.Lines(ManeDash.Platform.Diagnostics.LogLevel.Error), l => l.Contains("is refused", StringComparison.Ordinal));
    }
}
