using System.Globalization;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Shop;

/// <summary>
/// One item slot of the grid. Slot k of page p shows item p × 6 + k of the visible sub-shop, by the sub-tab's buy
/// type: ad items with their count of watched ads, money and play items as a picture or a question mark. A tap wears
/// an owned item, or starts an ad towards an ad item.
/// </summary>
public sealed class ShopButton : Behaviour
{
    public const string AD_BADGE = "ADButton";
    public const string LOCK_IMAGE = "LockImage";
    public const string AD_SUFFIX = "/3";
    public const int ADS_TO_UNLOCK = 3;
    public const float CLOSED_ALPHA = 0.6f;
    public const float LOCKED_ALPHA = 0.5f;

    public ShopController? shopController;
    public int buttonIndex;
    public ShopType shopType;
    public SubShopType subShopType;
    public BuyType buyType;
    public Color buttonColor = Color.White;
    public bool isBuy;
    public bool isActive;
    public SceneObject? adButton;
    public SceneObject? lockImage;
    public UiText? adText;
    public Image? adImage;
    public ShopObjectsController? shopObjectsController;
    public Button? button;
    public Image? buttonImage;
    public Image? thumbnail;
    public int pageItemCount = ShopController.PAGE_ITEM_COUNT;

    /// <summary>The catalogue name in this slot; empty when the slot is closed.</summary>
    public string ItemName { get; private set; } = "";

    protected override void Awake()
    {
        var page = Transform.Parent;
        buttonIndex = Transform.GetSiblingIndex() + (page?.GetSiblingIndex() ?? 0) * pageItemCount;
        button = GetComponent<Button>();
        buttonImage = GetComponent<Image>();
        if (Transform.ChildCount > 0)
            thumbnail = Transform.GetChild(0).SceneObject.GetComponent<Image>();
        adButton = Transform.Find(AD_BADGE)?.SceneObject;
        lockImage = Transform.Find(LOCK_IMAGE)?.SceneObject;
        if (adButton is not null && adButton.Transform.ChildCount > 1)
        {
            adImage = adButton.Transform.GetChild(0).SceneObject.GetComponent<Image>();
            adText = adButton.Transform.GetChild(1).SceneObject.GetComponent<UiText>();
        }
        button?.OnClick.AddListener(ButtonClick);
    }

    private ShopController? Controller => shopController ? shopController : shopController = ShopController.instance;

    public void SetButton(ShopType kind, SubShopType subShop, BuyType buy, Color colour)
    {
        shopType = kind;
        subShopType = subShop;
        buyType = buy;
        buttonColor = colour;
        if (buttonImage is not null)
            buttonImage.Color = colour;
        if (adImage is not null)
            adImage.Color = colour;
        if (thumbnail is not null)
            thumbnail.Color = Color.White;

        if (buttonIndex >= ShopPrefManager.GetShopTypeEntries(kind, subShop))
        {
            CloseSlot();
            return;
        }
        OpenSlot();
        UpdateButton();
        if (ItemName == ShopPrefManager.GetActiveItem(kind))
            Controller?.SetLighter(Transform);
    }

    /// <summary>Fills the slot from the stored ownership and ad count.</summary>
    public void UpdateButton()
    {
        if (!isActive)
            return;
        ItemName = ShopPrefManager.GetProductName(shopType, subShopType, buttonIndex);
        isBuy = ShopPrefManager.GetIsBuy(ItemName);
        if (buyType == BuyType.Ad)
        {
            // A count stored out of range reads as the nearest sensible one; enough ads watched means owned.
            int count = Math.Max(0, ShopPrefManager.GetAdCount(ItemName));
            if (!isBuy && count >= ADS_TO_UNLOCK)
            {
                ShopPrefManager.SetBuy(ItemName);
                isBuy = true;
            }
            lockImage?.SetActive(false);
            SetThumbnail(ItemArt.ForShop(shopType, ItemName), 1f);
            adButton?.SetActive(!isBuy);
            if (adText is not null)
                adText.Content = count.ToString(CultureInfo.InvariantCulture) + AD_SUFFIX;
            return;
        }

        adButton?.SetActive(false);
        bool visible = RemoteManager.instance?.ShopVisible ?? RemoteManager.Service.GetBool(RemoteManager.SHOP_VISIBLE, false);
        if (!visible || subShopType != SubShopType.Hot)
        {
            lockImage?.SetActive(false);
            SetThumbnail(isBuy ? ItemArt.ForShop(shopType, ItemName) : ItemArt.Question, 1f);
            return;
        }
        lockImage?.SetActive(!isBuy);
        SetThumbnail(ItemArt.ForShop(shopType, ItemName), isBuy ? 1f : LOCKED_ALPHA);
    }

    /// <summary>A tap: an owned item is worn; a not-owned ad item starts a video. Ignored while the pages slide.</summary>
    public void ButtonClick()
    {
        if (!isActive || Controller is not { } controller || controller.IsSliding)
            return;
        if (isBuy)
        {
            SelectItem();
            return;
        }
        if (buyType == BuyType.Ad)
            controller.WatchAd(this);
    }

    public void SelectItem()
    {
        if (ShopPrefManager.GetActiveItem(shopType) == ItemName)
            return;
        ShopPrefManager.SetActiveItem(shopType, ItemName);
        Controller?.AddChangeList(shopType);
        Controller?.SetLighter(Transform);
        (shopObjectsController ? shopObjectsController : ShopObjectsController.instance)?.CreatePreview(shopType, ItemName);
        Analytics_Init.instance?.ShopEquippedEvent(shopType, ItemName, EventInfoType.shop);
    }

    /// <summary>A video towards this item was watched: the third unlocks and wears it.</summary>
    public void RewardAd()
    {
        if (!isActive || isBuy)
            return;
        int count = Math.Max(0, ShopPrefManager.GetAdCount(ItemName)) + 1;
        ShopPrefManager.SetAdCount(ItemName, count);
        if (count >= ADS_TO_UNLOCK)
        {
            Unlock();
            return;
        }
        UpdateButton();
    }

    /// <summary>Owned and worn; reported as an unlock from the shop.</summary>
    public ShopType Unlock()
    {
        ShopPrefManager.SetBuy(ItemName);
        isBuy = true;
        Analytics_Init.instance?.ShopUnlockEvent(shopType, ItemName, ShopPrefManager.RemainProduct(shopType), EventInfoType.shop);
        SelectItem();
        UpdateButton();
        return shopType;
    }

    private void SetThumbnail(ManeDash.Platform.UI.Sprites.Sprite sprite, float alpha)
    {
        if (thumbnail is null)
            return;
        thumbnail.Sprite = sprite;
        var tint = ItemArt.IsPlaceholder(sprite) && Controller is { } c ? c.NoThumbnailColor(subShopType) : Color.White;
        thumbnail.Color = tint with { A = alpha };
    }

    private void OpenSlot()
    {
        isActive = true;
        adButton?.SetActive(true);
        lockImage?.SetActive(true);
        if (thumbnail is not null)
        {
            thumbnail.Enabled = true;
            thumbnail.Alpha = 1f;
        }
        if (button is not null)
            button.Interactable = true;
        if (buttonImage is not null)
            buttonImage.Alpha = 1f;
        if (Transform.GetSiblingIndex() == 0)
            Transform.Parent?.SceneObject.SetActive(true);
    }

    private void CloseSlot()
    {
        isActive = false;
        ItemName = "";
        adButton?.SetActive(false);
        lockImage?.SetActive(false);
        if (thumbnail is not null)
            thumbnail.Enabled = false;
        if (button is not null)
            button.Interactable = false;
        if (buttonImage is not null)
            buttonImage.Alpha = CLOSED_ALPHA;
        // A page without items vanishes from the pages.
        if (Transform.GetSiblingIndex() == 0)
            Transform.Parent?.SceneObject.SetActive(false);
    }
}
