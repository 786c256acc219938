/*
 * Carries purchases between the game's listener and the receipt file. Initialize fills the
 * catalogue and has to come first, since a purchase without a listener or with an unknown id is
 * dropped. Initialisation, restores and automatic answers are queued by Post and run by Step in
 * the engine's FrameClock phase, while the sheet's buttons act directly when clicked. Complete
 * stores a receipt before it tells the listener, and LoadReceipts rebuilds ownership from the
 * file.
 */
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services.Dialogs;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Services.Purchases;

/// <summary>
/// The desktop store: a purchase opens a sheet over the game (confirm or cancel); a confirmed one is signed into the
/// <see cref="ReceiptBook"/> in the data folder, so a restore finds it again after the game's own settings are lost.
/// <see cref="Behaviour"/> can answer for the player (tests, headless runs, <c>--store</c>). Listener calls come from
/// the service's frame step or from the sheet's buttons, never from inside the call that asked.
/// </summary>
public sealed class LocalStoreService : IPurchaseService
{
    public const string StepName = "LocalStore";

    private readonly Engine engine;
    private readonly ReceiptBook? receipts;
    private readonly List<Action> pending = [];
    private readonly List<Action> running = [];
    private readonly List<StoreProduct> products = [];
    private IStoreListener? listener;

    public LocalStoreService(Engine engine, StoreBehaviour behaviour)
    {
        this.engine = engine;
        Behaviour = behaviour;
        // Stays null when the engine's data is not a DataFolder; Initialize then reports
        // NoDataFolder and a confirmed purchase ends as ReceiptNotStored.
        receipts = engine.Data is DataFolder data ? new ReceiptBook(data, engine.Log) : null;
        engine.AddSystem(EnginePhase.FrameClock, StepName, Step);
    }

    public StoreBehaviour Behaviour { get; set; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>The purchase sheet on screen, or null.</summary>
    public ServiceDialog? Sheet { get; private set; }

    /// <summary>The purchase sheet's words; the game sets them from the active language.</summary>
    public PurchaseSheetCaptions Captions { get; set; } = PurchaseSheetCaptions.English;

    /// <summary>
    /// Registered under the interface and under the concrete type, so callers can also reach
    /// Behaviour, Captions and Sheet.
    /// </summary>
    public static LocalStoreService Register(Engine engine, StoreBehaviour behaviour)
    {
        var service = new LocalStoreService(engine, behaviour);
        engine.Services.Register<IPurchaseService>(service);
        engine.Services.Register(service);
        return service;
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> catalogue)
    {
        this.listener = listener;
        // An id already in the list is skipped, so a repeated id or a second call keeps the first
        // StoreProduct and its type.
        foreach (var (id, type) in catalogue)
            if (FindProduct(id) is null)
                products.Add(new StoreProduct(id, type));
        Post(() =>
        {
            if (receipts is null)
            {
                listener.OnInitializeFailed("NoDataFolder");
                return;
            }
            // Loaded before the callback, so the listener already sees HasReceipt on owned
            // products.
            LoadReceipts();
            IsInitialized = true;
            listener.OnInitialized(this);
        });
    }

    public StoreProduct? FindProduct(string id) => products.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    public void InitiatePurchase(string id)
    {
        var product = FindProduct(id);
        if (product is null || listener is null)
            return;
        // Sheet keeps its reference after the dialog closes, so the test is on IsAlive and not on
        // null alone.
        if (Sheet is { IsAlive: true })
        {
            Note($"a purchase of {id} was asked for while the purchase sheet is open; ignored");
            return;
        }
        switch (Behaviour)
        {
            case StoreBehaviour.Confirm:
                Post(() => Complete(product));
                break;
            case StoreBehaviour.Cancel:
                Post(() => listener.OnPurchaseFailed(product, "UserCancelled"));
                break;
            case StoreBehaviour.Fail:
                Post(() => listener.OnPurchaseFailed(product, "PaymentDeclined"));
                break;
            default:
                // The captions are read as the sheet opens; setting Captions later affects only
                // the next sheet. No Post is needed here, because the answer comes with a later
                // click.
                var words = Captions;
                Sheet = ServiceDialog.Show(engine, "PurchaseSheet", words.Title, words.Body,
                    (words.Cancel, false, () => listener.OnPurchaseFailed(product, "UserCancelled")),
                    (words.Buy, true, () => Complete(product)));
                break;
        }
    }

    public void RestoreTransactions(Action<bool> done)
    {
        Post(() =>
        {
            if (!IsInitialized || listener is null)
            {
                done(false);
                return;
            }
            LoadReceipts();
            // ToList takes a snapshot, so a listener that calls Initialize from ProcessPurchase
            // cannot change the list being walked. With nothing owned, done still gets true.
            foreach (var product in products.Where(p => p.HasReceipt).ToList())
                listener.ProcessPurchase(product);
            done(true);
        });
    }

    private void Complete(StoreProduct product)
    {
        if (listener is null)
            return;
        // A non-consumable already owned is delivered again without writing a second receipt.
        if (product.Type == ProductType.NonConsumable && product.HasReceipt)
        {
            listener.ProcessPurchase(product);
            return;
        }
        var receipt = receipts?.Add(product.Id, DateTimeOffset.UtcNow);
        // Covers both a missing receipt book and a failed write; nothing is delivered unless its
        // receipt was stored.
        if (receipt is null)
        {
            listener.OnPurchaseFailed(product, "ReceiptNotStored");
            return;
        }
        // A consumable keeps no receipt in memory, so it can be bought again and a restore passes
        // over it.
        if (product.Type == ProductType.NonConsumable)
            product.Receipt = receipt.TransactionId;
        listener.ProcessPurchase(product);
    }

    /// <summary>
    /// Overwrites the ownership of each non-consumable from the file: without a valid receipt it
    /// goes back to null, and with several the first one counts.
    /// </summary>
    private void LoadReceipts()
    {
        if (receipts is null)
            return;
        var valid = receipts.Load();
        foreach (var product in products)
            if (product.Type == ProductType.NonConsumable)
                product.Receipt = valid.FirstOrDefault(r => r.ProductId == product.Id)?.TransactionId;
    }

    private void Step()
    {
        // The batch moves to a second list before it runs, so an action that posts more work fills
        // pending without disturbing the loop; that work waits for the next step.
        running.AddRange(pending);
        pending.Clear();
        foreach (var action in running)
            action();
        running.Clear();
    }

    private void Post(Action action) => pending.Add(action);

    private void Note(string text) => engine.Log.Info("Local store: " + text);
}
