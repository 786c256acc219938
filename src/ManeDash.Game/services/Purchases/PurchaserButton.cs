using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Services.Purchases;

/// <summary>The button that offers a product; the no-ads one shows only while the purchase is not made and the remote switch allows it.</summary>
public sealed class PurchaserButton : Behaviour
{
    public PurchaseType purchaseType = PurchaseType.NoAD;

    private Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        bool listens = purchaseType != PurchaseType.NoAD
            || (!PrefManager.IsNoADPurchased() && (RemoteManager.instance?.NoADButtonActive ?? false));
        if (!listens)
        {
            Log.Message("No ad button closed");
            SceneObject.SetActive(false);
            return;
        }
        button?.OnClick.AddListener(OnTap);
    }

    private void OnTap()
    {
        if (purchaseType != PurchaseType.NoAD)
            return;
        if (button is not null)
            button.Interactable = false;
        IAPManager.instance?.NoADButton();
    }
}
