/*
 * Connects the game to the store for the no-ads product. Start registers the product through
 * InitializePurchasing, and the service answers in OnInitialized, which opens the way for buying
 * and restoring; until then both only log. A tap goes through NoADButton and BuyProductID to the
 * service, whose answer arrives in ProcessPurchase or OnPurchaseFailed. A completed purchase and a
 * receipt found by a restore end in NoADPurchasedProcess, which stores the flag that the rest of
 * the game reads.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Settings;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Purchases;

namespace ManeDash.Game.Services.Purchases;

/// <summary>
/// The store listener of the one product, the no-ads purchase: registers it, buys it from the no-ads button,
/// recognises a completed or restored purchase and then switches the ads off for good. Lives across scene loads; the
/// copy each later load makes removes itself.
/// </summary>
public sealed class IAPManager : Behaviour, IStoreListener
{
    /// <summary>
    /// The id under which the product is registered, bought and looked for among the receipts.
    /// </summary>
    public const string NO_ADS_PRODUCT = "com.tandrel.manedash.noads";
    /// <summary>
    /// A second id that ProcessPurchase accepts for the same product; it is not registered with the
    /// service.
    /// </summary>
    public const string NO_ADS_PRODUCT_APPLE = "NoAds";

    [ThreadStatic] private static IAPManager? current;

    private IPurchaseService? storeController;
    private IPurchaseService? storeExtensionProvider;

    public static IAPManager? instance =>
        current is { } known && known && known.SceneObject.Engine == Engine.Current ? known : null;

    /// <summary>
    /// OnInitialized sets both fields together, so this turns true in one step and stays false
    /// after a failed initialisation.
    /// </summary>
    public bool IsInitialized => storeController is not null && storeExtensionProvider is not null;

    protected override void Awake()
    {
        if (instance is { } first && first != this)
        {
            Destroy(SceneObject);
            return;
        }
        current = this;
        DontDestroyOnLoad(SceneObject.Transform.Root.SceneObject);
    }

    protected override void Start()
    {
        if (storeController is null)
            InitializePurchasing();
    }

    protected override void OnDestroy()
    {
        // Only the live instance clears the field; a duplicate that is destroyed must leave the
        // first one in place.
        if (ReferenceEquals(current, this))
            current = null;
    }

    /// <summary>
    /// Does nothing once the store has answered. After a failure it can be called again, because
    /// the fields are still null.
    /// </summary>
    public void InitializePurchasing()
    {
        if (IsInitialized)
            return;
        // Without a registered service the game still gets our local store, as it gets house ads.
        var engine = SceneObject.Engine;
        var service = engine.Services.Find<IPurchaseService>() ?? LocalStoreService.Register(engine, StoreBehaviour.Ask);
        service.Initialize(this, [(NO_ADS_PRODUCT, ProductType.NonConsumable)]);
    }

    public void NoADButton() => BuyProductID(NO_ADS_PRODUCT);

    /// <summary>
    /// Takes one of two ways: on a Mac desktop the store is asked and answers through the callback,
    /// elsewhere the receipts at hand are searched at once.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            Log.Message("RestorePurchases FAIL. Not initialized.");
            return;
        }
        var platform = SceneObject.Engine.Device.Platform;
        if (platform == DevicePlatform.MacDesktop)
        {
            Log.Message("RestorePurchases started ...");
            storeExtensionProvider!.RestoreTransactions(result =>
            {
                Log.Message("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
                // The answer comes through a callback, and the player may have left the settings
                // by then; the message belongs beside their restore button, so it is shown only
                // while that panel is open.
                if (GameManager.instance?.ActiveStatus == GameStatus.SettingPanel)
                    Toast(result ? TandrelUtil.RESTORE_SUCCESSFULLY_TEXT : TandrelUtil.RESTORE_FAILED_TEXT);
            });
            return;
        }
        // Our own store keeps its receipts beside the game, as Google Play does: look through them.
        bool found = false;
        foreach (var product in storeController!.Products)
        {
            if (product.HasReceipt && product.Id == NO_ADS_PRODUCT)
            {
                NoADPurchasedProcess();
                found = true;
            }
        }
        // A receipt counts as found even when the purchase was applied before:
        // NoADPurchasedProcess then returns early, yet the player still reads that the restore
        // succeeded.
        Toast(found ? TandrelUtil.RESTORE_SUCCESSFULLY_TEXT : TandrelUtil.ALREADY_RESTORED_TEXT);
    }

    /// <summary>Applies the purchase once: the flag, the event, the banner and the no-ads button gone, the ad toggles off.</summary>
    public void NoADPurchasedProcess()
    {
        // Purchase and restore can both deliver the same product, repeatedly; this keeps the
        // success event from being sent again.
        if (PrefManager.IsNoADPurchased())
            return;
        // The flag has to be stored first, because RemoteManager.CloseADPurchased reads it and
        // leaves the toggles on without it.
        PrefManager.SetNoAdPurchase(1);
        Analytics_Init.instance?.NoAdSuccessEvent();
        CanvasManager.instance?.CloseBanner();
        RemoteManager.instance?.CloseADPurchased();
    }

    public void OnInitialized(IPurchaseService store)
    {
        Log.Message("OnInitialized: PASS");
        storeController = store;
        storeExtensionProvider = store;
    }

    public void OnInitializeFailed(string reason) => Log.Message("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        // Either id is accepted, compared exactly and with regard to case, so "noads" would be
        // logged as a failure.
        if (string.Equals(product.Id, NO_ADS_PRODUCT_APPLE, StringComparison.Ordinal) || string.Equals(product.Id, NO_ADS_PRODUCT, StringComparison.Ordinal))
            NoADPurchasedProcess();
        else
            Log.Message("Purchase Failed " + product.Id);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason)
    {
        Log.Message("Purchase Failed " + product.Id + " Error Mesage  : " + reason);
        // When the purchase is already owned, a failure is only logged: the button is not touched
        // and no fail event is sent.
        if (product.Id == NO_ADS_PRODUCT && !PrefManager.IsNoADPurchased())
        {
            CanvasManager.instance?.ControlNoADButton(true);
            Analytics_Init.instance?.NoAdFailEvent();
        }
    }

    private void BuyProductID(string productId)
    {
        if (!IsInitialized)
        {
            Log.Message("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = storeController!.FindProduct(productId);
        if (product is null || !product.AvailableToPurchase)
        {
            Log.Message("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Message(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
        // Handed over at each purchase, so that the local store's sheet uses the language active
        // at this tap.
        DialogCaptions.HandOver(SceneObject.Engine);
        storeController.InitiatePurchase(product.Id);
    }

    private static void Toast(string text) => CanvasManager.instance?.ToastMessage(text, SettingPanelController.instance?.restoreButtonRect);
}
